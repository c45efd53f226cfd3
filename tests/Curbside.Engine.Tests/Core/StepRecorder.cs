/*
 * Gives tests a trace of the order in which a component's steps are called: the overrides append a
 * word for the step and Name, so entries of several objects interleave in call order when they
 * write to one list.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

/// <summary>Writes every step it receives, with its object's name, into a shared journal.</summary>
internal sealed class StepRecorder : Component
{
    /// <summary>
    /// A recorder starts with a list of its own; sharing comes from assigning one list to several.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    protected internal override void OnCreated() => Journal.Add($"created {Name}");
    protected internal override void OnEnabled() => Journal.Add($"enabled {Name}");
    protected internal override void OnFirstFrame() => Journal.Add($"first {Name}");
    protected internal override void OnFrame() => Journal.Add($"frame {Name}");
    protected internal override void OnPhysicsStep() => Journal.Add($"physics {Name}");
    protected internal override void OnLateFrame() => Journal.Add($"late {Name}");
    protected internal override void OnDisabled() => Journal.Add($"disabled {Name}");
    protected internal override void OnDestroyed() => Journal.Add($"destroyed {Name}");
}
