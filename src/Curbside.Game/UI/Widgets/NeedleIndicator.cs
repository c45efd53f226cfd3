using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>
/// A needle gauge such as the fuel gauge: the needle turns from its empty angles to its full
/// angles with the amount. The UI draws no turned rectangles, so the needle is drawn as its tip,
/// carried round the gauge's centre at <see cref="NeedleLength"/> along the needle's turned up axis.
/// </summary>
public sealed class NeedleIndicator : Component
{
    /// <summary>The needle's tip, placed from the gauge's centre.</summary>
    internal UiRect? NeedleTransform { get; set; }

    /// <summary>Euler angles in degrees of the needle at empty.</summary>
    internal Vector3 MinAngle { get; set; }

    /// <summary>Euler angles in degrees of the needle at full.</summary>
    internal Vector3 MaxAngle { get; set; }

    internal float NeedleLength { get; set; } = 40f;

    /// <summary>Sets the needle at <paramref name="amount"/> (0 empty, 1 full; beyond is held at the ends) and shows the gauge.</summary>
    public void SetAmount(float amount)
    {
        if (NeedleTransform is { } needle)
        {
            var rotation = Quaternion.Lerp(MathUtil.FromEulerDegrees(MinAngle), MathUtil.FromEulerDegrees(MaxAngle), MathUtil.Clamp01(amount));
            needle.Transform.LocalRotation = rotation;
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            // Canvas y runs down the screen.
            needle.AnchoredPosition = new Vector2(up.X, -up.Y) * NeedleLength;
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
