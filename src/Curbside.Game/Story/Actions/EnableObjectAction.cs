using Curbside.Engine.Core;

namespace Curbside.Game.Story.Actions;

/// <summary>Switches a scene object on (or off, with <see cref="Disable"/>) and back when stopped.</summary>
public sealed class EnableObjectAction : MyAction
{
    public bool Disable { get; internal set; }

    public SceneObject? Target { get; internal set; }

    public override void Play() => Target?.SetActive(!Disable);

    public override void Stop()
    {
        if (!IgnoreStop)
            Target?.SetActive(Disable);
    }
}
