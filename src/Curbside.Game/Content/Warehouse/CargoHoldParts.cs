using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Player.Interaction;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Warehouse;

/// <summary>
/// A player car's cargo hold: slots laid out on the rear deck under the trunk lid, each able to
/// show any good; the load point behind the trunk; and a volume over the deck that catches goods
/// thrown in.
/// </summary>
internal static class CargoHoldParts
{
    public const string LoadKey = "Hud_Load";

    /// <summary>How far a loaded good may fill its cell.</summary>
    private const float CellFill = 0.9f;

    private static readonly Lazy<AudioClip> LoadClip = new(() => SoundSynth.Tone("Cargo thump", 96f, 0.2f, 0.7f));
    private static readonly Material MarkerMaterial = new("Load point marker", new Color(90, 200, 255, 255)) { Emissive = new Color(30, 110, 160, 255) };

    public static CarCargoHandler Add(SceneObject root, VehicleBlueprint blueprint, RotateInteractable trunk, int slots)
    {
        var hold = root.AddComponent<CarCargoHandler>();
        hold.TrunkInteractable = trunk;
        var waist = blueprint.GroundClearance + blueprint.BodyHeight;
        var deckCentre = new Vector3(0f, waist, blueprint.Length * 0.4f);
        hold.PickableViewsHolder = Slots(root, blueprint, deckCentre, slots);

        var point = new SceneObject("Load point", root);
        point.Transform.LocalPosition = new Vector3(0f, 0f, blueprint.Length * 0.5f + 0.6f);
        var load = point.AddComponent<VisualInteractable>();
        var marker = new SceneObject("Marker", point);
        marker.Transform.LocalPosition = new Vector3(0f, waist + 0.05f, -0.45f);
        SceneParts.AddRenderer(marker, MeshShapes.Box(new Vector3(blueprint.Width * 0.5f, 0.03f, 0.06f)), MarkerMaterial);
        load.View = marker;
        // Under the marker, so the button shows only while the open trunk takes goods.
        load.Ui = WorldButtonFactory.Create(marker, LoadKey, new Vector3(0f, 0.4f, 0.55f));
        hold.Interactable = load;
        hold.LoadCargoSound = SceneParts.AddSound(root, "Load cargo sound", deckCentre, LoadClip.Value, 25f);

        var detector = new SceneObject("Throw-in volume", root);
        detector.Transform.LocalPosition = deckCentre + new Vector3(0f, 0.5f, 0f);
        var volume = detector.AddComponent<BoxCollider>();
        volume.Size = new Vector3(blueprint.Width, 1f, blueprint.Length * 0.3f);
        volume.IsTrigger = true;
        hold.ThrowDetector = detector.AddComponent<CargoThrowDetector>();
        return hold;
    }

    /// <summary>The slots in a grid over the deck, two or three across, two deep, in layers when they do not fit one.</summary>
    private static SceneObject Slots(SceneObject root, VehicleBlueprint blueprint, Vector3 deckCentre, int slots)
    {
        var holder = new SceneObject("Cargo slots", root);
        holder.Transform.LocalPosition = deckCentre;
        var across = slots <= 4 ? 2 : 3;
        const int deep = 2;
        var perLayer = across * deep;
        var cell = MathF.Min(blueprint.Width * 0.8f / across, blueprint.Length * 0.18f / deep);
        for (var i = 0; i < slots; i++)
        {
            var layer = i / perLayer;
            var x = i % across;
            var z = i / across % deep;
            var slotObject = new SceneObject("Slot " + (i + 1), holder);
            slotObject.Transform.LocalPosition = new Vector3((x - (across - 1) * 0.5f) * cell, cell * (layer + 0.5f), (z - (deep - 1) * 0.5f) * cell);
            var slot = slotObject.AddComponent<PickableViewController>();
            slot.ViewsHolder = slotObject;
            foreach (var look in GoodsLooks.All.Values)
                CarryingParts.View(slotObject, new PickableObjectSO(look.KindId, null), look, cell * CellFill / MathF.Max(look.Size.X, MathF.Max(look.Size.Y, look.Size.Z)));
        }
        return holder;
    }
}
