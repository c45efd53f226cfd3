using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// One thing a story beat does to the world: <see cref="Play"/> does it, <see cref="Stop"/> undoes
/// it when the owner (a stage, quest, step) ends. Owners play and stop their lists in order.
/// </summary>
public abstract class MyAction : Component, IScriptedAction
{
    /// <summary>Keeps what <see cref="Play"/> did after the owner ends, for the actions that honour it.</summary>
    public bool IgnoreStop { get; internal set; }

    public abstract void Play();

    public virtual void Stop()
    {
    }

    internal static void PlayAll(IReadOnlyList<MyAction> actions)
    {
        foreach (var action in actions)
            action.Play();
    }

    internal static void StopAll(IReadOnlyList<MyAction> actions)
    {
        foreach (var action in actions)
            action.Stop();
    }
}
