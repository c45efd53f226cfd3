using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Spins a wheel model by the distance its body travelled since the last late tick. The distance
/// has no sign, so the wheel turns the same way forwards and backwards.
/// </summary>
public sealed class WheelRotation : Component
{
    private SceneObject? _body;
    private float _ratio = 90f;
    private Vector3 _rotationAxis = Vector3.UnitX;
    private Vector3 _lastBodyPosition;

    /// <summary>The moving body the wheel belongs to.</summary>
    internal SceneObject? Body
    {
        get => _body;
        set => _body = value;
    }

    /// <summary>Degrees of turn per unit of distance travelled.</summary>
    internal float Ratio
    {
        get => _ratio;
        set => _ratio = value;
    }

    /// <summary>Euler-angle weights of the turn, on the wheel's own axes.</summary>
    internal Vector3 RotationAxis
    {
        get => _rotationAxis;
        set => _rotationAxis = value;
    }

    protected override void OnFirstFrame()
    {
        if (_body != null)
            _lastBodyPosition = _body.Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (_body == null)
            return;
        var position = _body.Transform.Position;
        var distance = Vector3.Distance(_lastBodyPosition, position);
        if (distance > 0f)
            Transform.LocalRotation *= MathUtil.FromEulerDegrees(_rotationAxis * (distance * _ratio));
        _lastBodyPosition = position;
    }
}
