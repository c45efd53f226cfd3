namespace Curbside.Engine.Core;

/// <summary>Names of the component steps, used when a step fails and is logged.</summary>
internal enum StepName
{
    Created,
    Enabled,
    FirstFrame,
    Frame,
    PhysicsStep,
    LateFrame,
    Disabled,
    Destroyed,
}
