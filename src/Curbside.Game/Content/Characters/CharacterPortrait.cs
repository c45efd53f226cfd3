/*
 * Builds a flat portrait from rounded UI images under one root that stretches over its parent.
 * Build picks colours and headwear from the look, and Shape places each image by its offset from
 * the middle, with positive y further down. Shapes are added from back to front, so the order of
 * the calls is the layering.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>A character's head and shoulders drawn in the colours of its look, for the portrait stage.</summary>
internal static class CharacterPortrait
{
    private static readonly Color EyeColor = new(30, 30, 36, 255);
    private static readonly Color MouthColor = new(150, 70, 64, 255);

    public static RenderModel Build(SceneObject parent, CharacterLook look)
    {
        var root = new SceneObject(look.Name + " portrait", parent);
        root.AddComponent<UiRect>().Stretch();
        // Only the shoulders follow Girth: 1.2 makes them 180 wide. Height has no effect on the
        // portrait.
        Shape(root, "Shoulders", look.Coat ?? look.Shirt, new Vector2(0f, 86f), new Vector2(150f * look.Girth, 80f), 30f);
        Shape(root, "Neck", look.Skin, new Vector2(0f, 42f), new Vector2(34f, 30f), 6f);
        // Added before the head so that it lies behind: 104 wide against 86, it shows 9 units on
        // each side.
        if (look.Headwear == Headwear.LongHair)
            Shape(root, "Hair back", look.Hair, new Vector2(0f, 6f), new Vector2(104f, 120f), 44f);
        Shape(root, "Head", look.Skin, new Vector2(0f, -14f), new Vector2(86f, 104f), 43f);
        Shape(root, "Left eye", EyeColor, new Vector2(-17f, -18f), new Vector2(10f, 10f), 5f);
        Shape(root, "Right eye", EyeColor, new Vector2(17f, -18f), new Vector2(10f, 10f), 5f);
        Shape(root, "Mouth", MouthColor, new Vector2(0f, 14f), new Vector2(26f, 6f), 3f);
        // Bald matches no case and adds nothing.
        switch (look.Headwear)
        {
            case Headwear.Cap:
                Shape(root, "Cap", look.Hair, new Vector2(0f, -62f), new Vector2(92f, 34f), 16f);
                break;
            case Headwear.Hat:
                Shape(root, "Hat", look.Hair, new Vector2(0f, -66f), new Vector2(120f, 40f), 12f);
                break;
            case Headwear.ShortHair or Headwear.LongHair:
                Shape(root, "Hair", look.Hair, new Vector2(0f, -58f), new Vector2(92f, 36f), 18f);
                break;
        }
        return root.AddComponent<RenderModel>();
    }

    /// <summary>
    /// A corner of half the shorter side rounds the ends fully, so the 10 by 10 eyes with corner 5
    /// become circles.
    /// </summary>
    private static void Shape(SceneObject parent, string name, Color color, Vector2 centre, Vector2 size, float corner)
    {
        var image = UiFactory.Image(parent, name, color);
        image.CornerRadius = corner;
        image.RaycastTarget = false;
        image.Rect.Place(new Vector2(0.5f, 0.5f), centre, size);
    }
}
