/*
 * Builds the small models that PlayerCarBuilder hangs on a car's root: driver, route arrows and
 * plush toy. Each factory method makes a new scene object under the given parent, places it in the
 * parent's local space and gives it a renderer. The meshes are built on first use and then shared,
 * with the materials, by every car, so a change to one shows on all of them. The arrow and toy are
 * returned inactive for the car's handlers to hold, while the driver is left active.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Cars;

/// <summary>The models that ride inside or on a player car: the driver, the route arrows and the trunk's plush toy.</summary>
internal static class CarFittings
{
    private static readonly Lazy<Mesh> DriverMesh = new(BuildDriver);
    private static readonly Lazy<Mesh> ArrowMesh = new(BuildArrow);
    private static readonly Lazy<Mesh> ToyMesh = new(BuildToy);
    /// <summary>
    /// White, because the driver and toy carry their colours in the mesh; the arrow does the
    /// reverse, a white mesh under a green material.
    /// </summary>
    private static readonly Material FittingMaterial = new("Car fitting", Color.White);
    private static readonly Material ArrowMaterial = new("Route arrow", new Color(70, 230, 110, 255)) { Emissive = new Color(30, 140, 60, 255) };

    /// <summary>A seated driver whose origin is the seat cushion.</summary>
    public static SceneObject Driver(SceneObject parent, Vector3 seat)
    {
        var driver = new SceneObject("Driver", parent);
        driver.Transform.LocalPosition = seat;
        SceneParts.AddRenderer(driver, DriverMesh.Value, FittingMaterial);
        return driver;
    }

    /// <summary>A flat arrow pointing along its object's forward (-Z), hidden until a route shows it.</summary>
    public static SceneObject Arrow(SceneObject parent, string name, Vector3 position, float scale)
    {
        var arrow = new SceneObject(name, parent);
        arrow.Transform.LocalPosition = position;
        // The unscaled arrow is about 0.93 long, so the roof arrow at 1.6 is about 1.5 and the
        // dashboard one at 0.4 about 0.37.
        arrow.Transform.LocalScale = new Vector3(scale);
        SceneParts.AddRenderer(arrow, ArrowMesh.Value, ArrowMaterial);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>The blue plush toy a story scene puts in the trunk, hidden until then.</summary>
    public static SceneObject Toy(SceneObject parent, Vector3 position)
    {
        var toy = new SceneObject("Plush toy", parent);
        toy.Transform.LocalPosition = position;
        SceneParts.AddRenderer(toy, ToyMesh.Value, FittingMaterial);
        toy.SetActive(false);
        return toy;
    }

    private static Mesh BuildDriver()
    {
        var builder = new MeshBuilder { Color = new Color(52, 86, 150, 255) };
        builder.AddBox(new Vector3(0f, 0.3f, 0.02f), new Vector3(0.42f, 0.5f, 0.26f));
        builder.Color = new Color(222, 178, 142, 255);
        builder.AddSphere(new Vector3(0f, 0.68f, 0f), 0.12f, 12, 8);
        // The arms reach forward from z -0.07 to -0.37, starting inside the torso, whose front is
        // at -0.11, so no gap shows.
        builder.AddBox(new Vector3(-0.12f, 0.42f, -0.22f), new Vector3(0.08f, 0.08f, 0.3f));
        builder.AddBox(new Vector3(0.12f, 0.42f, -0.22f), new Vector3(0.08f, 0.08f, 0.3f));
        return builder.Build("Car driver");
    }

    private static Mesh BuildArrow()
    {
        var builder = new MeshBuilder { Color = Color.White };
        builder.AddBox(new Vector3(0f, 0f, 0.2f), new Vector3(0.22f, 0.08f, 0.6f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Turns each arm 45 degrees about its own centre, then moves it out; the reverse order
            // would swing the offset too. For side 1 the arm runs from about (0.31, -0.02) in x
            // and z to (-0.05, -0.38), so both arms cross at the tip.
            builder.Transform = Matrix4x4.CreateRotationY(side * MathF.PI * 0.25f) * Matrix4x4.CreateTranslation(side * 0.13f, 0f, -0.2f);
            builder.AddBox(Vector3.Zero, new Vector3(0.16f, 0.08f, 0.5f));
        }
        return builder.Build("Route arrow");
    }

    private static Mesh BuildToy()
    {
        var builder = new MeshBuilder { Color = new Color(40, 70, 200, 255) };
        builder.AddCapsule(new Vector3(0f, 0.3f, 0f), 0.14f, 0.6f, 10, 6);
        builder.AddSphere(new Vector3(0f, 0.72f, 0f), 0.17f, 10, 8);
        builder.Color = new Color(236, 200, 40, 255);
        // Reaches z -0.18, just proud of the head, whose surface at this height is near -0.16.
        builder.AddBox(new Vector3(0f, 0.66f, -0.16f), new Vector3(0.2f, 0.06f, 0.04f));
        return builder.Build("Plush toy");
    }
}
