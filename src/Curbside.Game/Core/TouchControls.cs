using Curbside.Engine.Core;

namespace Curbside.Game.Core;

/// <summary>Whether the player uses the on-screen controls: a touch build, or the mouse standing in for a finger.</summary>
internal static class TouchControls
{
    public static bool AreOn(Runtime runtime) => runtime.Options.TouchMode || runtime.Input.MouseIsFinger;
}
