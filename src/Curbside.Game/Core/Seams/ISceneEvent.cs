namespace Curbside.Game.Core.Seams;

/// <summary>A scene event of the story (a trigger, a condition met) as the analytics trigger sees it.</summary>
public interface ISceneEvent
{
    event Action? ActivationEvent;
}
