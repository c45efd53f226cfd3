using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Content.Menu;

/// <summary>Turns the display car slowly, in real time so it keeps turning when the game is paused.</summary>
internal sealed class Turntable : Component
{
    private const float DegreesPerSecond = 14f;

    protected override void OnFrame() =>
        Transform.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * Time.UnscaledDeltaTime));
}
