using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Cars;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI.Widgets;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Stations;

namespace Curbside.Game.Content.Stations;

/// <summary>
/// Builds a gas station on each station place, in the place's own frame (its forward, -Z, faces
/// the road about a dozen metres ahead): a paved forecourt, a canopy on four pillars, a pump island
/// with the pump and its button, the display board over the island, a kiosk at the back, and the
/// car detector, which reaches out over the kerb lane so a car stopped at the roadside is served too.
/// </summary>
internal static class GasStationBuilder
{
    public const string RefuelKey = "Gas_Refuel";
    public const string FullTankKey = "Gas_FullTankPrice";

    /// <summary>The pump's button, on the island's road side.</summary>
    public static readonly Vector3 PumpPoint = new(0f, 0f, -7.2f);

    private const float IslandZ = -6f;
    private const float DetectorFront = -21f;
    private const float DetectorBack = 3f;
    private const float DetectorHalfWidth = 14f;
    private const float DisplayPixelsPerMetre = 250f;
    private static readonly Vector2 DisplaySize = new(300f, 150f);
    private const float DisplayPostHeight = 0.35f;

    /// <summary>Where the station display hangs: on its post over the pump, level with a standing player's gaze a few steps away.</summary>
    public static readonly Vector3 DisplayCentre = new(0f, 0.2f + 1.8f + DisplayPostHeight + DisplaySize.Y / DisplayPixelsPerMetre / 2f, IslandZ - 0.05f);

    private static readonly Color Forecourt = new(132, 134, 138, 255);
    private static readonly Color Kerb = new(196, 196, 190, 255);
    private static readonly Color CanopyWhite = new(236, 236, 232, 255);
    private static readonly Color Stripe = new(214, 40, 36, 255);
    private static readonly Color PumpBody = new(214, 40, 36, 255);
    private static readonly Color PumpFace = new(40, 44, 52, 255);
    private static readonly Color Kiosk = new(220, 214, 196, 255);
    private static readonly Color KioskGlass = new(70, 110, 140, 255);

    public static void Add(SceneObject places, CityPlan plan)
    {
        var material = new Material("Gas stations", Color.White);
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.GasStation))
        {
            if (places.FindChild(place.Id) is { } marker)
                Build(marker, material);
        }
    }

    public static GasStation Build(SceneObject marker, Material material)
    {
        var root = new SceneObject("Gas station", marker);
        Ground(root, material);
        Canopy(root, material);
        KioskBuilding(root, material);
        var station = root.AddComponent<GasStation>();
        Island(root, material);
        Pump(root, material);
        Display(root, station);
        Detector(root);
        station.StartSound = SceneParts.AddSound(root, "Pump start sound", PumpPoint, PumpSounds.Start.Value, 30f);
        station.IdleSound = SceneParts.AddSound(root, "Pump running sound", PumpPoint, PumpSounds.Running.Value, 30f);
        station.EndSound = SceneParts.AddSound(root, "Pump stop sound", PumpPoint, PumpSounds.Stop.Value, 30f);
        StaticBatcher.Combine(root);
        return station;
    }

    /// <summary>A thin slab a little over the lot's ground, so it never flickers through it, with a painted edge.</summary>
    private static void Ground(SceneObject root, Material material)
    {
        var mesh = new MeshBuilder { Color = Forecourt }.AddBox(Vector3.Zero, new Vector3(30f, 0.02f, 22f));
        mesh.Color = Stripe;
        mesh.AddBox(new Vector3(0f, 0.012f, -10.8f), new Vector3(30f, 0.005f, 0.3f));
        Visual(root, "Forecourt", new Vector3(0f, -0.005f, -1f), mesh.Build("Forecourt"), material);
    }

    private static void Canopy(SceneObject root, Material material)
    {
        var roof = new MeshBuilder { Color = CanopyWhite }.AddBox(Vector3.Zero, new Vector3(18f, 0.5f, 9f));
        roof.Color = Stripe;
        roof.AddBox(new Vector3(0f, -0.05f, -4.52f), new Vector3(18.02f, 0.36f, 0.04f));
        roof.AddBox(new Vector3(0f, -0.05f, 4.52f), new Vector3(18.02f, 0.36f, 0.04f));
        Visual(root, "Canopy", new Vector3(0f, 5.2f, IslandZ), roof.Build("Canopy"), material);
        foreach (var x in new[] { -8f, 8f })
            foreach (var z in new[] { IslandZ - 3.6f, IslandZ + 3.6f })
                Solid(root, "Pillar", new Vector3(x, 2.5f, z), new Vector3(0.4f, 5f, 0.4f), CanopyWhite, material);
    }

    private static void KioskBuilding(SceneObject root, Material material)
    {
        Solid(root, "Kiosk", new Vector3(0f, 1.6f, 6.5f), new Vector3(12f, 3.2f, 5f), Kiosk, material);
        var glass = new MeshBuilder { Color = KioskGlass }.AddBox(Vector3.Zero, new Vector3(8f, 1.6f, 0.05f)).Build("Kiosk windows");
        Visual(root, "Kiosk windows", new Vector3(0f, 1.5f, 3.98f), glass, material);
    }

    /// <summary>The raised island under the canopy; the interaction point stands on its road side.</summary>
    private static void Island(SceneObject root, Material material)
    {
        Solid(root, "Pump island", new Vector3(0f, 0.1f, IslandZ), new Vector3(7f, 0.2f, 1.6f), Kerb, material);
        var holder = new SceneObject("Pump point", root);
        holder.Transform.LocalPosition = PumpPoint;
        var point = holder.AddComponent<VisualInteractable>();
        var marker = new SceneObject("Marker", holder);
        var ring = new MeshBuilder { Color = new Color(255, 196, 40, 255) }.AddCylinder(Vector3.Zero, 0.45f, 0.02f, 20).Build("Pump marker");
        // Shown and hidden with the pump, so it stays out of the station's merged mesh.
        Visual(marker, "Pump marker", new Vector3(0f, 0.02f, 0f), ring, material, isStatic: false);
        point.View = marker;
        point.Ui = WorldButtonFactory.Create(holder, RefuelKey, new Vector3(0f, 1.5f, 0f));
    }

    private static void Pump(SceneObject root, Material material)
    {
        var pump = new MeshBuilder { Color = PumpBody }.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.9f, 1.8f, 0.6f));
        pump.Color = PumpFace;
        pump.AddBox(new Vector3(0f, 1.35f, -0.31f), new Vector3(0.6f, 0.4f, 0.02f));
        pump.AddBox(new Vector3(0.32f, 0.8f, -0.36f), new Vector3(0.1f, 0.3f, 0.12f));
        pump.AddBox(new Vector3(0f, 1.8f + DisplayPostHeight / 2f, 0f), new Vector3(0.12f, DisplayPostHeight, 0.12f));
        var body = Visual(root, "Pump", new Vector3(0f, 0.2f, IslandZ), pump.Build("Pump"), material);
        body.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 1.8f, 0.6f);
        body.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.9f, 0f);
    }

    /// <summary>
    /// The board on a post over the pump, facing the pump point and the kerb lane: the fill bar with
    /// "{0}/{1}" and the price of a full tank, in view of the player at the pump and of the driver.
    /// </summary>
    private static void Display(SceneObject root, GasStation station)
    {
        var canvas = UiFactory.WorldCanvas("Station display", DisplaySize, DisplayPixelsPerMetre, root);
        canvas.Transform.LocalPosition = DisplayCentre;
        canvas.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var board = UiFactory.Image(canvas.SceneObject, "Board", new Color(16, 20, 28, 240));
        board.Rect.Stretch();
        board.CornerRadius = 10f;

        var bar = UiFactory.Image(board.SceneObject, "Fuel bar", new Color(50, 56, 66, 255));
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(270f, 50f));
        var fill = UiFactory.Image(bar.SceneObject, "Fill", new Color(70, 200, 90, 255));
        fill.Rect.Stretch();
        fill.FillAmount = 0f;
        var count = UiFactory.Label(bar.SceneObject, "Count", "", 34f);
        count.Color = Color.White;
        count.Rect.Stretch();
        var slider = bar.SceneObject.AddComponent<MySlider>();
        slider.SliderFillImage = fill;
        slider.CountText = count;
        station.FuelIndicator = slider;

        var label = LocalizedLabel.Create(board.SceneObject, "Price label", FullTankKey, 26f, Engine.UI.Text.HorizontalAlignment.Left);
        label.Color = new Color(200, 200, 200, 255);
        label.Rect.Place(new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(190f, 50f));
        var price = UiFactory.Label(board.SceneObject, "Price", "", 40f, Engine.UI.Text.HorizontalAlignment.Right);
        price.Color = new Color(255, 210, 60, 255);
        price.Rect.Place(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(100f, 50f));
        var priceText = price.SceneObject.AddComponent<TextBlock>();
        priceText.Text = price;
        price.SceneObject.SetActive(false);
        station.PriceText = priceText;
    }

    private static void Detector(SceneObject root)
    {
        var volume = new SceneObject("Car detector", root);
        var depth = DetectorBack - DetectorFront;
        volume.Transform.LocalPosition = new Vector3(0f, 1.5f, (DetectorFront + DetectorBack) * 0.5f);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(DetectorHalfWidth * 2f, 3f, depth);
        trigger.IsTrigger = true;
        volume.AddComponent<CarTriggerDetector>().Tag = PlayerCarBuilder.PlayerCarTag;
    }

    private static SceneObject Visual(SceneObject parent, string name, Vector3 position, Mesh mesh, Material material, bool isStatic = true) =>
        SceneParts.AddPiece(parent, name, position, mesh, material, isStatic);

    private static void Solid(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color, Material material)
    {
        var piece = Visual(parent, name, centre, new MeshBuilder { Color = color }.AddBox(Vector3.Zero, size).Build(name), material);
        piece.AddComponent<BoxCollider>().Size = size;
    }
}
