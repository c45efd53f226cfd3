using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Raylib_cs;

namespace Curbside.Game.Player.Interaction;

/// <summary>Builds the world button of an interaction point: a small canvas facing the camera with one labelled button.</summary>
public static class WorldButtonFactory
{
    /// <summary>Canvas units of the button; at <see cref="PixelsPerMetre"/> it is 1.1 m by 0.4 m.</summary>
    public static readonly Vector2 Size = new(220f, 80f);

    public const float PixelsPerMetre = 200f;

    private static readonly Color Background = new(255, 196, 40, 235);
    private static readonly Color LabelColor = new(24, 24, 30, 255);

    /// <summary>
    /// A hidden button holder under <paramref name="parent"/> whose label shows the localised text
    /// of <paramref name="labelKey"/>; the point shows it when the player comes near.
    /// </summary>
    public static InteractionHandlerUI Create(SceneObject parent, string labelKey, Vector3 localPosition)
    {
        var canvas = UiFactory.WorldCanvas("Interaction button", Size, PixelsPerMetre, parent);
        var holder = canvas.SceneObject;
        holder.Transform.LocalPosition = localPosition;
        holder.AddComponent<FaceActiveCamera>();
        var ui = holder.AddComponent<InteractionHandlerUI>();

        var button = UiFactory.Button(holder, "Button", labelKey, Background, 44f);
        button.Rect.Stretch();
        // The scene's raycaster clicks it, with the reach and drag rules; the UI only draws it.
        button.RaycastTarget = false;
        button.GetComponent<UiImage>()!.RaycastTarget = false;
        var label = button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        label.Color = LabelColor;
        label.SceneObject.AddComponent<TextLocalization>().ItemName = labelKey;
        button.SceneObject.AddComponent<MyWorldButton>();

        holder.SetActive(false);
        return ui;
    }
}
