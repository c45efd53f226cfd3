/*
 * Builds the car from UI images under the given parent, placed by fractions of its rectangle with
 * y running downwards, so the road at 0.9 lies near the bottom and the headlight at x 0.9 makes
 * the car face right. Creation order matters, because later parts cover earlier ones: windows go
 * over the cabin, and wheels over the body.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Ads;

/// <summary>A side view of one of the game's sedans drawn with rounded rectangles, filling its parent's rectangle.</summary>
internal static class HouseAdCarPicture
{
    private static readonly Color Glass = new(168, 212, 240, 255);
    private static readonly Color Tyre = new(28, 28, 32, 255);
    private static readonly Color Hub = new(190, 194, 200, 255);

    public static void Build(SceneObject parent, Color paint)
    {
        Part(parent, "Road", new Color(70, 74, 82, 255), new Vector2(0f, 0.9f), new Vector2(1f, 0.06f), 6f);
        Part(parent, "Cabin", paint, new Vector2(0.22f, 0.18f), new Vector2(0.5f, 0.36f), 40f);
        Part(parent, "RearWindow", Glass, new Vector2(0.27f, 0.24f), new Vector2(0.19f, 0.24f), 18f);
        Part(parent, "FrontWindow", Glass, new Vector2(0.49f, 0.24f), new Vector2(0.19f, 0.24f), 18f);
        // Starts at 0.46 while the cabin reaches down to 0.54, so the two overlap and no gap shows
        // between them.
        Part(parent, "Body", paint, new Vector2(0.04f, 0.46f), new Vector2(0.92f, 0.3f), 30f);
        Part(parent, "Stripe", new Color(255, 255, 255, 90), new Vector2(0.08f, 0.56f), new Vector2(0.84f, 0.04f), 4f);
        Part(parent, "Headlight", new Color(255, 236, 150, 255), new Vector2(0.9f, 0.5f), new Vector2(0.05f, 0.07f), 8f);
        Part(parent, "Taillight", new Color(200, 20, 30, 255), new Vector2(0.045f, 0.5f), new Vector2(0.035f, 0.07f), 6f);
        Wheel(parent, "RearWheel", 0.25f);
        Wheel(parent, "FrontWheel", 0.75f);
    }

    /// <summary>
    /// The tyre is centred on centreX: 0.25 spans 0.16 to 0.34. In the 560 by 260 frame HouseAdView
    /// gives it, that is about 101 by 99, which a corner of 48 makes nearly round. The hub has a
    /// fixed size of 46, and its radius of 23 makes it a circle.
    /// </summary>
    private static void Wheel(SceneObject parent, string name, float centreX)
    {
        var tyre = Part(parent, name, Tyre, new Vector2(centreX - 0.09f, 0.6f), new Vector2(0.18f, 0.38f), 48f);
        var hub = UiFactory.Image(tyre.SceneObject, "Hub", Hub);
        hub.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46, 46));
        hub.CornerRadius = 23f;
    }

    /// <summary>A part placed by fractions of the picture, so the drawing scales with its frame.</summary>
    private static UiImage Part(SceneObject parent, string name, Color color, Vector2 min, Vector2 size, float corner)
    {
        var image = UiFactory.Image(parent, name, color);
        image.RaycastTarget = false;
        image.CornerRadius = corner;
        image.Rect.AnchorMin = min;
        image.Rect.AnchorMax = min + size;
        // With no extra size or offset, the part fills exactly the span between its two anchors.
        image.Rect.SizeDelta = Vector2.Zero;
        image.Rect.AnchoredPosition = Vector2.Zero;
        return image;
    }
}
