using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Shop;

/// <summary>
/// A car's picture on a card or in the garage bar: its side view drawn from a few rectangles, all
/// cars at one scale, so a van stands taller and longer than a city car.
/// </summary>
public sealed class CarIconImage : Component
{
    /// <summary>The longest car drawn fills this share of the picture's width.</summary>
    private const float LongestCar = 5.6f;

    private static readonly Color Tyre = new(24, 24, 28, 255);
    private static readonly Color Glass = new(60, 84, 110, 255);

    /// <summary>The side views by icon name, as the car records call them.</summary>
    public IReadOnlyDictionary<string, CarIconShape> Shapes { get; set; } = new Dictionary<string, CarIconShape>();

    public UiImage? Body { get; set; }

    public UiImage? Cabin { get; set; }

    public UiImage? Window { get; set; }

    public UiImage? FrontWheel { get; set; }

    public UiImage? RearWheel { get; set; }

    /// <summary>Draws the car with this icon name; an unknown name leaves the picture empty, with a warning.</summary>
    public void SetIcon(string icon)
    {
        if (!Shapes.TryGetValue(icon, out var shape))
        {
            Log.Warning($"No car picture is called '{icon}'.");
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var frame = GetComponent<UiRect>()?.SizeDelta ?? new Vector2(160f, 80f);
        var scale = frame.X * 0.92f / LongestCar;
        var ground = frame.Y * 0.92f;
        var nose = (frame.X - shape.Length * scale) * 0.5f;
        float X(float share) => nose + (share + 0.5f) * shape.Length * scale;

        var bodyTop = ground - (shape.GroundClearance + shape.BodyHeight) * scale;
        Paint(Body, shape.Paint, new Vector2(nose, bodyTop), new Vector2(shape.Length * scale, shape.BodyHeight * scale));
        var cabinTop = bodyTop - shape.CabinHeight * scale;
        var cabinSize = new Vector2((shape.CabinRear - shape.CabinFront) * shape.Length * scale, shape.CabinHeight * scale + 1f);
        Paint(Cabin, shape.Paint, new Vector2(X(shape.CabinFront), cabinTop), cabinSize);
        Paint(Window, Glass, new Vector2(X(shape.CabinFront) + cabinSize.X * 0.12f, cabinTop + cabinSize.Y * 0.18f), cabinSize * new Vector2(0.76f, 0.6f));
        var radius = shape.WheelRadius * scale;
        var axle = shape.Wheelbase * 0.5f / shape.Length;
        Wheel(FrontWheel, new Vector2(X(-axle), ground - radius), radius);
        Wheel(RearWheel, new Vector2(X(axle), ground - radius), radius);
    }

    private static void Paint(UiImage? image, Color color, Vector2 topLeft, Vector2 size)
    {
        if (image == null)
            return;
        image.Color = color;
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.2f;
        image.Rect.Place(Vector2.Zero, topLeft, size);
    }

    private static void Wheel(UiImage? image, Vector2 centre, float radius)
    {
        if (image == null)
            return;
        image.Color = Tyre;
        image.CornerRadius = radius;
        image.Rect.Place(Vector2.Zero, centre - new Vector2(radius), new Vector2(radius * 2f));
    }
}
