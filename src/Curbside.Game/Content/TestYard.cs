/*
 * Assembles a test scene from code. Build sets the light, places the fixed geometry under one yard
 * object and merges it, then adds invisible box colliders, loose crates, a door, characters, a
 * camera and a screen overlay. Fixed parts go through Place, which marks them static, while crates
 * go through NewCrate, which gives each its own collider and body. Drawn shapes and colliders are
 * separate lists of numbers that have to be kept in step by hand. The overlay's button finds the
 * crate stack by name in the current scene when clicked.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Characters;
using Curbside.Game.Player.Interaction;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content;

/// <summary>
/// A small walled yard to try the engine in: an asphalt pad with painted bays on a lawn,
/// concrete and brick walls, shipping containers, barrels, a lamp, a tree, a kerb, a stack of
/// crates in the middle that physics can knock over, a door that opens from its world button, and
/// the taxi clients lined up, each in one of their motions. The fixed geometry is merged into batches.
/// </summary>
public static class TestYard
{
    public const string SceneName = "TestYard";
    public const int BuildIndex = 3;

    /// <summary>Edge length of one crate in the stack, in metres.</summary>
    public const float CrateSize = 1f;

    /// <summary>
    /// These colours are written into mesh vertices, not materials, which lets differently coloured
    /// parts share one white material.
    /// </summary>
    private static readonly Color Lawn = new(92, 140, 70, 255);
    private static readonly Color Asphalt = new(78, 80, 86, 255);
    private static readonly Color Paint = new(232, 230, 214, 255);
    private static readonly Color Concrete = new(186, 180, 166, 255);
    private static readonly Color Brick = new(156, 78, 58, 255);
    private static readonly Color Kerb = new(160, 160, 156, 255);
    /// <summary>
    /// Built on first use and then shared by all crates, so another dropped crate adds no new mesh.
    /// </summary>
    private static readonly Lazy<Mesh> CrateMesh = new(BuildCrate);
    private static readonly Material CrateMaterial = new("Crate", Color.White);

    /// <summary>
    /// The three geometry steps must come before the merge, since they fill the yard object that
    /// the batcher is given. Crates and the door hang outside the yard and so stay separate,
    /// movable objects.
    /// </summary>
    public static void Build(Scene scene)
    {
        var lighting = Lighting.Of(scene);
        lighting.SunDirection = new Vector3(-0.5f, -1f, -0.35f);
        lighting.FogColor = new Color(176, 200, 230, 255);
        lighting.FogStart = 45f;
        lighting.FogEnd = 220f;

        var yard = new SceneObject("Yard", scene: scene);
        var surfaces = new Material("Yard surfaces", Color.White);
        AddGround(yard, surfaces);
        AddWalls(yard, surfaces);
        AddProps(yard, surfaces);
        StaticBatcher.Combine(yard);

        AddColliders(yard);
        AddCrateStack(scene);
        AddDoor(scene);
        CharacterShowcase.Add(scene, new Vector3(-1f, 0.1f, 7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        AddCamera(scene);
        AddOverlay();
    }

    /// <summary>The solid parts of the yard: ground, walls, the brick shed and the containers.</summary>
    private static void AddColliders(SceneObject yard)
    {
        // The box is centred at -0.5 and 1.2 high, so its top lies at 0.1, level with the top of
        // the asphalt pad. Its 200 by 200 extent matches the lawn.
        SceneParts.AddBoxCollider(yard, "Ground collider", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1.2f, 200f));
        // The wall and shed boxes repeat the centres and sizes used in AddWalls; change both
        // places together, or things will collide with air or pass through brick.
        SceneParts.AddBoxCollider(yard, "Back wall collider", new Vector3(0f, 1.25f, -18.25f), new Vector3(40f, 2.5f, 0.5f));
        SceneParts.AddBoxCollider(yard, "Side wall collider", new Vector3(20.25f, 1.25f, 0f), new Vector3(0.5f, 2.5f, 37f));
        SceneParts.AddBoxCollider(yard, "Shed collider", new Vector3(-8f, 1.75f, -16f), new Vector3(8f, 3.5f, 4f));
        // One box covers all three containers. Turned by 90 degrees they are 2.4 wide, spanning x
        // from 12.8 to 18.2, hence the width of 5.4; the narrow gap between the lower two is solid
        // too.
        SceneParts.AddBoxCollider(yard, "Containers collider", new Vector3(15.5f, 2.6f, -8f), new Vector3(5.4f, 5.2f, 6f));
    }

    /// <summary>A caption and a button that drops a fresh crate onto the stack.</summary>
    private static void AddOverlay()
    {
        var canvas = UiFactory.ScreenCanvas("Overlay");
        var caption = UiFactory.Label(canvas.SceneObject, "Caption", "<color=#FFC428>Curbside</color> test yard", 30f, Engine.UI.Text.HorizontalAlignment.Left);
        caption.Rect.Place(Vector2.Zero, new Vector2(24f, 20f), new Vector2(600f, 44f));
        var drop = UiFactory.Button(canvas.SceneObject, "DropCrateButton", "Drop a crate", new Color(255, 196, 40, 255), 26f);
        drop.Rect.Place(new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(240f, 56f));
        // Relies on the button factory naming its text child "Label". If that name changes, the
        // lookup gives null and building the overlay throws.
        drop.SceneObject.FindChild("Label")!.GetComponent<UiText>()!.Color = new Color(24, 24, 30, 255);
        drop.OnClick += DropCrate;
    }

    /// <summary>
    /// The stack is looked up at click time, so the name must match the one given in AddCrateStack.
    /// The drop height of 8 is well above the stacked crates, whose top is at 4.1.
    /// </summary>
    private static void DropCrate() => DropCrate(Scene.Current.FindByName("Crate stack")!, new Vector3(0.3f, 8f, 0.2f));

    private static void DropCrate(SceneObject stack, Vector3 from)
    {
        var crate = NewCrate(stack, "Dropped crate");
        crate.Transform.Position = from;
        // The tilt is derived from the start position, so different spots tumble differently yet
        // the same on each run. The button's crate gets a yaw of 0.3, a pitch of 0.06 and a roll
        // of 0.2 radians.
        crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(from.X, from.Z * 0.3f, 0.2f);
    }

    private static void AddGround(SceneObject yard, Material material)
    {
        var lawn = new MeshBuilder();
        // Twenty tiles of 10 in each direction cover -100 to 100; the added 5 moves from a tile's
        // corner to its centre.
        for (var x = -10; x < 10; x++)
        {
            for (var z = -10; z < 10; z++)
            {
                // Mown stripes: alternate tiles a shade apart so the lawn is not one flat colour.
                var shade = (x + z) % 2 == 0 ? 1f : 0.9f;
                lawn.Color = SceneParts.Shade(Lawn, shade);
                lawn.AddPlane(new Vector3(x * 10f + 5f, 0f, z * 10f + 5f), 10f, 10f);
            }
        }
        Place(yard, "Lawn", lawn.Build("Lawn"), material, Vector3.Zero);

        var pad = new MeshBuilder { Color = Asphalt };
        // The pad spans heights 0 to 0.1. Other parts that stand on it use 0.1 as their floor
        // level.
        pad.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(40f, 0.1f, 36f));
        pad.Color = Paint;
        for (var i = -3; i <= 3; i++)
            pad.AddBox(new Vector3(i * 4f, 0.105f, -13f), new Vector3(0.15f, 0.01f, 5f));
        // The line closing the bays is 24 plus one line width of 0.15 long, so it reaches the
        // outer edges of the first and last lines.
        pad.AddBox(new Vector3(0f, 0.105f, -10.5f), new Vector3(24.15f, 0.01f, 0.15f));
        Place(yard, "Pad", pad.Build("Pad"), material, Vector3.Zero);

        var kerb = new MeshBuilder { Color = Kerb };
        // An L-shaped outline in ground coordinates, x then z: it follows the pad's left edge,
        // turns the front corner and stops at x = -6. It straddles the pad's edge and rises 0.08
        // above its surface.
        Vector2[] outline = [new(-20.4f, 18.4f), new(-20.4f, -18.4f), new(-19.6f, -18.4f), new(-19.6f, 17.6f), new(-6f, 17.6f), new(-6f, 18.4f)];
        kerb.AddExtrusion(outline, 0f, 0.18f);
        Place(yard, "Kerb", kerb.Build("Kerb"), material, Vector3.Zero);
    }

    private static void AddWalls(SceneObject yard, Material material)
    {
        var walls = new MeshBuilder { Color = Concrete };
        walls.AddBox(new Vector3(0f, 1.25f, -18.25f), new Vector3(40f, 2.5f, 0.5f));
        walls.AddBox(new Vector3(20.25f, 1.25f, 0f), new Vector3(0.5f, 2.5f, 37f));
        walls.Color = SceneParts.Shade(Concrete, 0.85f);
        // Nine caps from x = -18 to 18 sit on the back wall, whose top is at 2.5; they are wider
        // than the wall, so they overhang it.
        for (var i = -4; i <= 4; i++)
            walls.AddBox(new Vector3(i * 4.5f, 2.6f, -18.25f), new Vector3(0.7f, 0.2f, 0.7f));
        walls.Color = Brick;
        walls.AddBox(new Vector3(-8f, 1.75f, -16f), new Vector3(8f, 3.5f, 4f));
        walls.Color = SceneParts.Shade(Brick, 0.7f);
        walls.AddBox(new Vector3(-8f, 3.6f, -16f), new Vector3(8.4f, 0.2f, 4.4f));
        walls.Color = new Color(70, 96, 130, 255);
        // The door panel's front lies at z = -13.955, slightly ahead of the shed's face at -14,
        // and its back is sunk into the wall so no gap shows.
        walls.AddBox(new Vector3(-8f, 1.1f, -13.98f), new Vector3(2.4f, 2.2f, 0.05f));
        Place(yard, "Walls", walls.Build("Walls"), material, Vector3.Zero);
    }

    private static void AddProps(SceneObject yard, Material material)
    {
        // One box shape serves all three containers, with the colour coming from the tint. The
        // lower two are centred at 1.4 to rest on the pad at 0.1, and the top one is exactly one
        // height of 2.6 above them.
        var container = MeshShapes.Box(new Vector3(6f, 2.6f, 2.4f));
        Place(yard, "Container blue", container, material, new Vector3(14f, 1.4f, -8f), 90f, new Color(48, 96, 160, 255));
        Place(yard, "Container red", container, material, new Vector3(17f, 1.4f, -8f), 90f, new Color(170, 56, 44, 255));
        Place(yard, "Container top", container, material, new Vector3(15.5f, 4f, -8f), 90f, new Color(212, 150, 48, 255));

        var barrel = MeshShapes.Cylinder(0.45f, 1.2f, 14);
        // A barrel is 1.2 high, so a centre at 0.7 puts its bottom on the pad.
        Vector3[] barrels = [new(12f, 0.7f, 6f), new(13f, 0.7f, 6.4f), new(12.5f, 0.7f, 7.3f), new(-14f, 0.7f, 9f)];
        foreach (var spot in barrels)
            Place(yard, "Barrel", barrel, material, spot, 0f, new Color(222, 184, 40, 255));

        var lamp = new MeshBuilder { Color = new Color(60, 62, 66, 255) };
        lamp.AddCylinder(new Vector3(0f, 3f, 0f), 0.12f, 6f, 10);
        lamp.AddBox(new Vector3(0.6f, 6f, 0f), new Vector3(1.4f, 0.15f, 0.3f));
        Place(yard, "Lamp post", lamp.Build("Lamp post"), material, new Vector3(-17f, 0f, 2f));
        // The bulb needs its own material because it glows, which the shared yard material does
        // not.
        var bulb = new Material("Lamp bulb", new Color(255, 240, 200, 255)) { Emissive = new Color(120, 110, 80, 255) };
        // The bulb is a separate part placed in yard coordinates: it hangs 1.1 along the arm from
        // the post at x = -17, so moving the lamp means moving both.
        Place(yard, "Lamp bulb", MeshShapes.Sphere(0.25f, 12, 8), bulb, new Vector3(-15.9f, 5.8f, 2f));

        var tree = new MeshBuilder { Color = new Color(104, 74, 50, 255) };
        tree.AddCylinder(new Vector3(0f, 1.5f, 0f), 0.25f, 3f, 10);
        tree.Color = new Color(62, 118, 56, 255);
        tree.AddSphere(new Vector3(0f, 4f, 0f), 2f, 14, 10);
        tree.Color = new Color(76, 134, 62, 255);
        tree.AddSphere(new Vector3(0.9f, 4.9f, 0.4f), 1.3f, 12, 8);
        var treeMesh = tree.Build("Tree");
        // All of these spots lie beyond the pad, so the trunks start at lawn height 0 and not at
        // 0.1.
        Vector3[] trees = [new(-13f, 0f, -25f), new(4f, 0f, -27f), new(12f, 0f, -24f), new(-27f, 0f, -8f), new(-30f, 0f, 6f)];
        foreach (var spot in trees)
            Place(yard, "Tree", treeMesh, material, spot);

        var bollard = MeshShapes.Capsule(0.15f, 1.1f, 10, 6);
        for (var i = 0; i < 5; i++)
            Place(yard, "Bollard", bollard, material, new Vector3(-4f + i * 2f, 0.55f, 17f), 0f, new Color(230, 230, 226, 255));
    }

    /// <summary>
    /// A door standing on the pad near the camera. There is no walking player in the yard to bring
    /// its button up, so the button is shown from the start.
    /// </summary>
    private static void AddDoor(Scene scene)
    {
        // The height of 0.1 stands the door on the pad's surface.
        var door = DoorTemplate.Build(new SceneObject("Doors", scene: scene), "Door", new Vector3(1.5f, 0.1f, 11f), 40f);
        door.Show(true);
    }

    /// <summary>A pyramid of crates in the middle of the pad, separate objects so each can fall on its own.</summary>
    private static void AddCrateStack(Scene scene)
    {
        var stack = new SceneObject("Crate stack", scene: scene);
        var number = 0;
        for (var layer = 0; layer < 4; layer++)
        {
            // Layers hold 4, 3, 2 and 1 crates, ten in all.
            var count = 4 - layer;
            for (var i = 0; i < count; i++)
            {
                // Centres each layer on x = 0 with gaps of 0.02 between crates. The bottom layer
                // lands at -1.53, -0.51, 0.51 and 1.53, and each higher layer shifts by half a
                // step, so a crate rests across two below.
                var x = (i - (count - 1) * 0.5f) * (CrateSize + 0.02f);
                var crate = NewCrate(stack, $"Crate {++number}");
                crate.Transform.LocalPosition = new Vector3(x, 0.1f + CrateSize * (layer + 0.5f), 0f);
                // A small fixed twist from 0 to 0.12 radians makes the stack look hand-laid
                // without random numbers. The second crate of the bottom layer gives 7 % 5 = 2, so
                // 0.06.
                crate.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll((i * 7 + layer * 3) % 5 * 0.03f, 0f, 0f);
            }
        }
        // A few crates start in the air and tumble onto the stack.
        Vector3[] falling = [new(0.4f, 6f, 0.3f), new(-1.2f, 8.5f, -0.4f), new(2.5f, 5f, 1.5f), new(-2.8f, 7f, 2f)];
        foreach (var from in falling)
            DropCrate(stack, from);
    }

    /// <summary>
    /// Makes a crate at the stack's origin, so callers must position it straight away. Unlike Place
    /// it doesn't mark the renderer static, because the body moves the crate.
    /// </summary>
    private static SceneObject NewCrate(SceneObject stack, string name)
    {
        var crate = new SceneObject(name, stack);
        SceneParts.AddRenderer(crate, CrateMesh.Value, CrateMaterial);
        crate.AddComponent<BoxCollider>().Size = new Vector3(CrateSize);
        crate.AddComponent<Rigidbody>().Mass = 25f;
        return crate;
    }

    /// <summary>A wooden crate: a body with darker slats along its edges.</summary>
    private static Mesh BuildCrate()
    {
        var crate = new MeshBuilder { Color = new Color(176, 128, 72, 255) };
        crate.AddBox(Vector3.Zero, new Vector3(CrateSize * 0.96f));
        crate.Color = new Color(122, 84, 46, 255);
        // Slat centres sit at 0.46, so with a thickness of 0.09 they end at 0.505, close to the
        // collider's face at 0.5 and proud of the body at 0.48. The slat sizes are fixed and don't
        // scale with CrateSize.
        var h = CrateSize * 0.5f - 0.04f;
        // Runs once for the bottom and once for the top, adding four slats each time; the upright
        // edges have none.
        foreach (var y in new[] { -h, h })
        {
            crate.AddBox(new Vector3(0f, y, h), new Vector3(CrateSize, 0.09f, 0.09f));
            crate.AddBox(new Vector3(0f, y, -h), new Vector3(CrateSize, 0.09f, 0.09f));
            crate.AddBox(new Vector3(h, y, 0f), new Vector3(0.09f, 0.09f, CrateSize));
            crate.AddBox(new Vector3(-h, y, 0f), new Vector3(0.09f, 0.09f, CrateSize));
        }
        return crate.Build("Crate");
    }

    private static void AddCamera(Scene scene)
    {
        var camera = new SceneObject("Camera", scene: scene);
        camera.Transform.Position = new Vector3(9f, 8f, 18f);
        // Aiming has to follow the positioning, since the direction is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0f, 1.2f, -3f));
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // A spectator's view from across the yard, so its buttons reach farther than a walker's.
        camera.AddComponent<MyRaycaster>().Reach = 40f;
    }

    /// <summary>
    /// Adds a fixed part to the yard and marks it static for the merge. Without a tint the mesh
    /// keeps its own vertex colours; with one, all of them are replaced, so tints suit
    /// single-coloured shapes.
    /// </summary>
    private static void Place(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yawDegrees = 0f, Color? tint = null)
    {
        var placed = new SceneObject(name, parent);
        placed.Transform.LocalPosition = position;
        placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        SceneParts.AddRenderer(placed, tint is { } color ? Recolor(mesh, color) : mesh, material, isStatic: true);
    }

    /// <summary>The same shape in another vertex colour, so it can share the batched material.</summary>
    private static Mesh Recolor(Mesh mesh, Color color)
    {
        // One colour per vertex is needed to match the position list. A new mesh is returned and
        // the source keeps its colours, which lets one container shape appear in three colours.
        var colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        return new Mesh(mesh.Positions, mesh.Normals, mesh.Indices, colors, mesh.UVs, mesh.Name);
    }
}
