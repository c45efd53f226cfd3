/*
 * Builds one warehouse as scene objects under a place marker, in the marker's local space, where
 * positive Z runs inward from the marker to the shed. Build makes two main branches: the site,
 * which holds the drawn and solid parts, and the building root at the shed's centre, which holds
 * the entry point. Walls, Desk and Pallet fill them, Stack piles goods on a pallet, and BuildShed
 * and BuildBay make meshes that all warehouses share. Static parts must be under the site before
 * Build combines it in its last step.
 */
using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Warehouse;

/// <summary>
/// One warehouse on its lot, laid out from the place marker, whose forward faces the road: a
/// parking bay for a car with its trunk to the door, the shed with a wide doorway, the order desk
/// just inside, and a pallet of each good along the back wall with a light over it.
/// </summary>
internal static class WarehouseSite
{
    public const string OrdersKey = "Warehouse_Orders";
    public const string PickUpKey = "Hud_PickUp";

    /// <summary>How far in from the place marker the shed's front wall stands; the bay lies between.</summary>
    public const float FrontWall = 14f;

    /// <summary>
    /// Measured inward from FrontWall, so the back wall stands at Z 14 + 14 = 28. The colliders and
    /// the drawn shed read the same constants, so a change here moves both together.
    /// </summary>
    public const float Depth = 14f;
    public const float HalfWidth = 9f;
    public const float Height = 6f;
    public const float DoorHalfWidth = 2.5f;
    /// <summary>
    /// Walls are centred on their lines, with half the thickness to each side: a side wall at X 9
    /// runs from 8.85 to 9.15.
    /// </summary>
    public const float WallThickness = 0.3f;

    /// <summary>Where a car stands in the bay, trunk to the door: in from the marker, facing the road.</summary>
    public static readonly Vector3 BayCentre = new(0f, 0f, 7f);

    private static readonly Color WallColor = new(150, 160, 172, 255);
    private static readonly Color RoofColor = new(96, 104, 116, 255);
    private static readonly Color FloorColor = new(120, 118, 112, 255);
    private static readonly Color PaintColor = new(250, 250, 250, 255);
    private static readonly Color PalletWood = new(168, 128, 80, 255);
    private static readonly Material SiteMaterial = new("Warehouse", Color.White);
    private static readonly Material PaintMaterial = new("Warehouse paint", Color.White) { Unlit = true };
    private static readonly Material GlowMaterial = new("Pallet light", new Color(255, 220, 90, 255)) { Unlit = true };
    private static readonly Material DeskMarkerMaterial = new("Desk marker", new Color(60, 130, 230, 255)) { Emissive = new Color(30, 80, 160, 255) };
    /// <summary>
    /// The lazy meshes are built on first use and then shared by later warehouses. The shed and bay
    /// have their distances from the marker baked into the vertices, so the object that draws them
    /// must stay at the marker's origin.
    /// </summary>
    private static readonly Lazy<Mesh> ShedMesh = new(BuildShed);
    private static readonly Lazy<Mesh> BayMesh = new(BuildBay);
    private static readonly Lazy<Mesh> PalletMesh = new(() => MeshShapes.Box(new Vector3(1.3f, 0.15f, 1.1f), PalletWood));
    private static readonly Lazy<Mesh> DeskMesh = new(() => MeshShapes.Box(new Vector3(1.6f, 0.9f, 0.7f), new Color(110, 80, 56, 255)));
    private static readonly Lazy<Mesh> BeamMesh = new(() => MeshShapes.Cylinder(0.7f, 0.05f, 20));

    /// <summary>
    /// Goods decide the number and order of pallets; an empty list gives a warehouse with no
    /// pallets. Place supplies only the name key and the id.
    /// </summary>
    public static WarehouseBuilding Build(SceneObject marker, Place place, IReadOnlyList<WarehouseItemSO> goods)
    {
        var root = new SceneObject("Warehouse " + place.Id, marker);
        // The root sits at the middle of the shed floor, Z 14 + 7 = 21, while the site keeps the
        // marker's origin. Offsets made for one branch therefore do not fit the other.
        root.Transform.LocalPosition = new Vector3(0f, 0f, FrontWall + Depth * 0.5f);
        var building = root.AddComponent<WarehouseBuilding>();
        building.NameKey = place.Key;
        building.PlaceId = place.Id;
        var site = new SceneObject("Site", marker);
        SceneParts.AddRenderer(site, ShedMesh.Value, SiteMaterial, isStatic: true);
        SceneParts.AddRenderer(new SceneObject("Parking bay", site), BayMesh.Value, PaintMaterial, isStatic: true);
        Walls(site);

        var target = new SceneObject("Overlay marker target", marker);
        // Floats 1.5 above the wall tops, at Y 7.5, over the doorway.
        target.Transform.LocalPosition = new Vector3(0f, Height + 1.5f, FrontWall);
        building.OverlayMarkerTarget = target;
        var door = new SceneObject("Door", marker);
        door.Transform.LocalPosition = new Vector3(0f, 0f, FrontWall);
        building.Door = door;
        building.EntryPoint = Desk(site, root);
        // The collection expression runs the query at once, so the pallets exist before the site
        // is combined below. A query left unevaluated would add them too late.
        building.Pallets = [.. goods.Select((item, i) => Pallet(site, item, i, goods.Count))];
        // The shed, its bay, desk and stacked pallets never move: a few merged meshes draw them.
        StaticBatcher.Combine(site);
        return building;
    }

    /// <summary>
    /// Solid counterparts of the walls that BuildShed draws. Positions and sizes are written out in
    /// both methods, so a wall changed in one must be changed in the other.
    /// </summary>
    private static void Walls(SceneObject site)
    {
        var back = FrontWall + Depth;
        var sideLength = Depth;
        SceneParts.AddBoxCollider(site, "Back wall", new Vector3(0f, Height * 0.5f, back), new Vector3(HalfWidth * 2f, Height, WallThickness));
        SceneParts.AddBoxCollider(site, "Left wall", new Vector3(-HalfWidth, Height * 0.5f, FrontWall + sideLength * 0.5f), new Vector3(WallThickness, Height, sideLength));
        SceneParts.AddBoxCollider(site, "Right wall", new Vector3(HalfWidth, Height * 0.5f, FrontWall + sideLength * 0.5f), new Vector3(WallThickness, Height, sideLength));
        // Each front piece fills the stretch from the doorway to the side wall: 9 - 2.5 = 6.5
        // wide, centred at X 2.5 + 3.25 = 5.75. The gap between the two pieces is the 5 wide
        // doorway.
        var frontPiece = HalfWidth - DoorHalfWidth;
        SceneParts.AddBoxCollider(site, "Front left wall", new Vector3(-(DoorHalfWidth + frontPiece * 0.5f), Height * 0.5f, FrontWall), new Vector3(frontPiece, Height, WallThickness));
        SceneParts.AddBoxCollider(site, "Front right wall", new Vector3(DoorHalfWidth + frontPiece * 0.5f, Height * 0.5f, FrontWall), new Vector3(frontPiece, Height, WallThickness));
    }

    /// <summary>The order desk to the right inside the door; its button is the warehouse's entry point.</summary>
    private static SimpleEvent Desk(SceneObject site, SceneObject root)
    {
        var desk = new SceneObject("Order desk", site);
        // The box is 0.9 high and placed by its centre, so Y 0.45 stands it on the ground. X is
        // 2.5 + 2.5 = 5, beside the doorway and not in the way through it.
        desk.Transform.LocalPosition = new Vector3(DoorHalfWidth + 2.5f, 0.45f, FrontWall + 2f);
        SceneParts.AddRenderer(desk, DeskMesh.Value, SiteMaterial, isStatic: true);
        SceneParts.AddBoxCollider(desk, "Desk solid", Vector3.Zero, new Vector3(1.6f, 0.9f, 0.7f));
        var point = new SceneObject("Entry point", root);
        // Copied as a world position because the point hangs under the root and the desk under the
        // site; a local position would be off by the root's offset.
        point.Transform.Position = desk.Transform.Position;
        var interactable = point.AddComponent<VisualInteractable>();
        var light = new SceneObject("Marker", point);
        light.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        SceneParts.AddRenderer(light, MeshShapes.Sphere(0.14f, 12, 8), DeskMarkerMaterial);
        interactable.View = light;
        interactable.Ui = WorldButtonFactory.Create(point, OrdersKey, new Vector3(0f, 1.2f, 0f));
        var entry = point.AddComponent<InteractableEvent>();
        // The entry point starts switched off, which hides its marker and button with it, while
        // the desk stays visible because it belongs to the site. Whoever uses the returned event
        // has to activate the point.
        point.SetActive(false);
        return entry;
    }

    /// <summary>Pallet <paramref name="index"/> of <paramref name="count"/> along the back wall, stacked with its good.</summary>
    private static WarehousePallet Pallet(SceneObject site, WarehouseItemSO item, int index, int count)
    {
        // Splits the width into count + 1 gaps so that the end pallets also keep a gap to the side
        // walls. With five goods the spacing is 18 / 6 = 3 and the pallets stand at X -6, -3, 0, 3
        // and 6.
        var spacing = HalfWidth * 2f / (count + 1);
        var spot = new Vector3(-HalfWidth + spacing * (index + 1), 0f, FrontWall + Depth - 2.2f);
        var palletObject = new SceneObject("Pallet " + item.Id, site);
        palletObject.Transform.LocalPosition = spot;
        SceneParts.AddRenderer(new SceneObject("Boards", palletObject) { Transform = { LocalPosition = new Vector3(0f, 0.075f, 0f) } }, PalletMesh.Value, SiteMaterial, isStatic: true);
        // The look is found by the id of the pickable object, not of the warehouse item. A good
        // without a look leaves the boards bare, but the pallet still gets its collider, light and
        // take point.
        if (GoodsLooks.All.TryGetValue(item.PickableObjectInfo.Id, out var look))
            Stack(palletObject, look);
        // One box from the ground up to 1.2 stands for boards and goods together; the stacked
        // units have no colliders of their own.
        SceneParts.AddBoxCollider(palletObject, "Pallet solid", new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 1.2f, 1.1f));

        var pallet = palletObject.AddComponent<WarehousePallet>();
        pallet.ItemInfo = item;
        // Beam and lamp share this parent so that the task marker on it covers both. Neither is
        // marked static, unlike the boards and goods.
        var lightObject = new SceneObject("Light", palletObject);
        var beam = new SceneObject("Beam", lightObject);
        beam.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        SceneParts.AddRenderer(beam, BeamMesh.Value, GlowMaterial);
        var lamp = new SceneObject("Lamp", lightObject);
        lamp.Transform.LocalPosition = new Vector3(0f, Height - 1.2f, 0f);
        SceneParts.AddRenderer(lamp, MeshShapes.Sphere(0.3f, 12, 8), GlowMaterial);
        pallet.Marker = lightObject.AddComponent<TaskMarker>();

        var point = new SceneObject("Take point", palletObject);
        // Lies on the door side of the pallet, 0.9 from its centre. The collider reaches only 0.55
        // that way, so the point is 0.35 clear of it.
        point.Transform.LocalPosition = new Vector3(0f, 0f, -0.9f);
        var take = point.AddComponent<VisualInteractable>();
        // Under the view, so the button shows only while the pallet is live.
        var view = new SceneObject("Marker", point);
        take.View = view;
        take.Ui = WorldButtonFactory.Create(view, PickUpKey, new Vector3(0f, 1.5f, 0f));
        pallet.Interactable = take;
        return pallet;
    }

    /// <summary>Three layers of the good, two by two, on the pallet.</summary>
    private static void Stack(SceneObject pallet, GoodsLook look)
    {
        // Picks the largest uniform scale that keeps a unit within 0.55 across and 0.4 high. A
        // good sized 1.1 by 0.5 by 0.8 gets min(0.5, 0.8) = 0.5, so its step is 0.55 by 0.25 by
        // 0.4.
        var scale = MathF.Min(0.55f / MathF.Max(look.Size.X, look.Size.Z), 0.4f / look.Size.Y);
        var step = new Vector3(look.Size.X, look.Size.Y, look.Size.Z) * scale;
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 4; i++)
            {
                var unit = new SceneObject("Stacked " + look.KindId, pallet);
                // The remainder of i picks the column and its integer half the row, each giving
                // -0.5 or 0.5; the factor 1.05 leaves a narrow gap between neighbours. Heights
                // start from the board top at 0.15, so with a step of 0.25 the layers are centred
                // at 0.275, 0.525 and 0.775.
                unit.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * step.X * 1.05f, 0.15f + step.Y * (layer + 0.5f), (i / 2 - 0.5f) * step.Z * 1.05f);
                unit.Transform.LocalScale = new Vector3(scale);
                SceneParts.AddRenderer(unit, look.Mesh.Value, SiteMaterial, isStatic: true);
            }
        }
    }

    /// <summary>The shed: floor, walls with the doorway, a roof, in one mesh.</summary>
    private static Mesh BuildShed()
    {
        // The builder's colour applies to the boxes added after it is set, so the order of the
        // blocks below matters.
        var builder = new MeshBuilder { Color = FloorColor };
        var centreZ = FrontWall + Depth * 0.5f;
        builder.AddBox(new Vector3(0f, 0.02f, centreZ), new Vector3(HalfWidth * 2f, 0.04f, Depth));
        builder.Color = WallColor;
        builder.AddBox(new Vector3(0f, Height * 0.5f, FrontWall + Depth), new Vector3(HalfWidth * 2f, Height, WallThickness));
        builder.AddBox(new Vector3(-HalfWidth, Height * 0.5f, centreZ), new Vector3(WallThickness, Height, Depth));
        builder.AddBox(new Vector3(HalfWidth, Height * 0.5f, centreZ), new Vector3(WallThickness, Height, Depth));
        var frontPiece = HalfWidth - DoorHalfWidth;
        builder.AddBox(new Vector3(-(DoorHalfWidth + frontPiece * 0.5f), Height * 0.5f, FrontWall), new Vector3(frontPiece, Height, WallThickness));
        builder.AddBox(new Vector3(DoorHalfWidth + frontPiece * 0.5f, Height * 0.5f, FrontWall), new Vector3(frontPiece, Height, WallThickness));
        // The lintel closes the front wall above the doorway from Y 4.5 to 6, leaving an opening
        // 4.5 high.
        builder.AddBox(new Vector3(0f, Height - 0.75f, FrontWall), new Vector3(DoorHalfWidth * 2f, 1.5f, WallThickness));
        builder.Color = RoofColor;
        builder.AddBox(new Vector3(0f, Height + 0.15f, centreZ), new Vector3(HalfWidth * 2f + 0.6f, 0.3f, Depth + 0.6f));
        builder.Color = new Color(60, 130, 230, 255);
        // A blue panel on the road side of the lintel. Half the wall thickness plus half its own
        // 0.04 puts its back flush against the wall face, so it is not buried in the wall.
        builder.AddBox(new Vector3(0f, Height - 0.75f, FrontWall - WallThickness * 0.5f - 0.02f), new Vector3(DoorHalfWidth * 2f - 0.4f, 1f, 0.04f));
        return builder.Build("Warehouse shed");
    }

    /// <summary>White lines round the bay in front of the door.</summary>
    private static Mesh BuildBay()
    {
        var builder = new MeshBuilder { Color = PaintColor };
        const float halfWidth = 1.6f;
        const float halfLength = 3.2f;
        builder.AddBox(BayCentre + new Vector3(-halfWidth, 0.03f, 0f), new Vector3(0.12f, 0.01f, halfLength * 2f));
        builder.AddBox(BayCentre + new Vector3(halfWidth, 0.03f, 0f), new Vector3(0.12f, 0.01f, halfLength * 2f));
        // Only the door end gets a cross line, at Z 7 + 3.2 = 10.2. The road end at 3.8 stays
        // open.
        builder.AddBox(BayCentre + new Vector3(0f, 0.03f, halfLength), new Vector3(halfWidth * 2f, 0.01f, 0.12f));
        return builder.Build("Warehouse bay");
    }
}
