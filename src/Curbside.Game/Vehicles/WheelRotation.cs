using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Spins a wheel model by the distance its body travelled since the last late tick. The distance
/// has no sign, so the wheel turns the same way forwards and backwards.
/// </summary>
public sealed class WheelRotation : Component
{
    private Vector3 _lastBodyPosition;

    /// <summary>The moving body the wheel belongs to.</summary>
    internal SceneObject? Body { get; set; }

    /// <summary>Degrees of turn per unit of distance travelled.</summary>
    internal float Ratio { get; set; } = 90f;

    /// <summary>Euler-angle weights of the turn, on the wheel's own axes.</summary>
    internal Vector3 RotationAxis { get; set; } = Vector3.UnitX;

    protected override void OnFirstFrame()
    {
        if (Body != null)
            _lastBodyPosition = Body.Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (Body == null)
            return;
        var position = Body.Transform.Position;
        var distance = Vector3.Distance(_lastBodyPosition, position);
        if (distance > 0f)
            Transform.LocalRotation *= MathUtil.FromEulerDegrees(RotationAxis * (distance * Ratio));
        _lastBodyPosition = position;
    }
}
