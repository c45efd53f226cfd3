namespace Curbside.Game.Story.Data;

/// <summary>A state that, once it holds, ends a step at once: the step asked for it already.</summary>
public enum SkipCondition
{
    InCar,
    OnFoot,
}
