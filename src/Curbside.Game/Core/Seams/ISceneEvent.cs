namespace Curbside.Game.Core.Seams;

/// <summary>A scene event (a trigger, a button, a condition met) that fires once until reset; implemented by the story's scene events.</summary>
public interface ISceneEvent
{
    event Action? ActivationEvent;
}
