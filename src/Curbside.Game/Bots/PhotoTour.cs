using System.Diagnostics;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Settings;
using Curbside.Game.World.Plan;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>
/// The look-and-speed tour of the City for the window: the same six views every run (the start,
/// the central junction, the river, the driver's seat, a warehouse, the City from above), each
/// held still, its frame rate measured and its screenshot saved, then a drive through the centre
/// with the frame rate measured on the way; the README's street and aerial pictures are taken on
/// the way, without the HUD.
/// One line per view goes to the bot's output.
/// </summary>
public static class PhotoTour
{
    /// <summary>Seconds a view is held before measuring, so new meshes are uploaded and the traffic has come round.</summary>
    private const float SettleSeconds = 2f;

    private const float MeasureSeconds = 4f;

    /// <summary>Seconds of the drive through the centre that are measured.</summary>
    private const float DriveSeconds = 20f;

    /// <summary>How far the centre drive goes: from the start down the avenue past the central junction.</summary>
    private static readonly Vector3 DriveGoal = new(0f, 0f, -160f);

    private static readonly Vector3 AerialEye = new(90f, 80f, 480f);
    private static readonly Vector3 AerialTarget = new(0f, 0f, 290f);

    public static IEnumerable<object?> Play(BotPlayer bot, string folder)
    {
        Directory.CreateDirectory(folder);
        var renderer = bot.Runtime.Drawer is RaylibFrameDrawer drawer ? drawer.Renderer : "";
        bot.Output.WriteLine($"photos: drawn by {(renderer.Length > 0 ? renderer : "an unknown renderer")}, textures {(SurfaceTexturesSetting.IsShown(bot.Runtime) ? "on" : "off")}");
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        foreach (var step in Shoot(bot, folder, "start"))
            yield return step;

        foreach (var step in CarBoarding.Board(bot))
            yield return step;
        var car = GameManager.Instance?.ActiveCar ?? throw new BotFailedException("the player sits in no car");
        var cameras = CamerasManager.Instance ?? throw new BotFailedException("the scene has no cameras");
        if (cameras.State != GameCameraType.Driver)
            cameras.SwitchDriverCam();
        foreach (var step in Shoot(bot, folder, "driver"))
            yield return step;
        cameras.SwitchDriverCam();

        foreach (var step in Drive(bot, car))
            yield return step;
        // The README's street picture: the car where the drive left it, from the chase camera, the City alone without the HUD.
        var hud = UiManager.Instance?.MainPanel?.SceneObject;
        hud?.SetActive(false);
        foreach (var step in Shoot(bot, folder, "street"))
            yield return step;
        hud?.SetActive(true);

        var scene = bot.Runtime.Scenes.Active;
        var plan = scene.GetRequiredService<CityPlan>();
        var camera = new SceneObject("PhotoCamera", scene: scene).AddComponent<Camera>();
        foreach (var view in Views(plan))
        {
            RoadDrive.Hold(bot);
            PlayerController.Instance?.TeleportPlayer(view.Car, view.CarHeading);
            camera.Transform.SetPositionAndRotation(view.Eye, MathUtil.LookRotation(view.Target - view.Eye, Vector3.UnitY));
            foreach (var step in Shoot(bot, folder, view.Name))
                yield return step;
        }

        // The README's aerial picture: downtown over the river, without the HUD.
        hud?.SetActive(false);
        camera.Transform.SetPositionAndRotation(AerialEye, MathUtil.LookRotation(AerialTarget - AerialEye, Vector3.UnitY));
        foreach (var step in Shoot(bot, folder, "aerial"))
            yield return step;
        hud?.SetActive(true);
        camera.SceneObject.Destroy();
    }

    /// <summary>The four views shot through the tour's own camera, each with the player's car parked near it so the traffic lives there.</summary>
    private static IEnumerable<TourView> Views(CityPlan plan)
    {
        var centre = plan.Junctions.MinBy(junction => junction.Area.Centre.LengthSquared())!.Area.Centre;
        yield return new TourView("junction", Eye(centre, -12f, 9f, 34f), Ground(centre), CarNear(plan, centre + new Vector2(0f, 30f), bridge: false));

        var bridge = plan.Roads.Where(road => road.IsBridge).MinBy(road => MathF.Abs(road.Start.X))!;
        var middle = (bridge.Start + bridge.End) * 0.5f;
        yield return new TourView("river", Eye(middle, 70f, 8f, -60f), Ground(middle), CarNear(plan, middle, bridge: true));

        var warehouse = plan.Places.First(place => place.Kind == PlaceKind.Warehouse);
        var lot = warehouse.Lot?.Centre ?? warehouse.Ground;
        yield return new TourView("warehouse", Eye(lot, -28f, 8f, 26f), Ground(lot), CarNear(plan, warehouse.Ground, bridge: false));

        yield return new TourView("above", Eye(centre, 90f, 190f, 260f), Ground(centre + new Vector2(0f, 120f)), CarNear(plan, centre, bridge: false));
    }

    private static Vector3 Eye(Vector2 ground, float x, float height, float z) => new(ground.X + x, height, ground.Y + z);

    private static Vector3 Ground(Vector2 point) => new(point.X, 0f, point.Y);

    /// <summary>A spot in the right-hand lane of the road nearest the point, facing along it.</summary>
    private static (Vector3 Position, Quaternion Heading) CarNear(CityPlan plan, Vector2 point, bool bridge)
    {
        var road = plan.Roads.Where(road => road.IsBridge == bridge && road.Length > 30f)
            .MinBy(road => Vector2.DistanceSquared((road.Start + road.End) * 0.5f, point))!;
        var ground = (road.Start + road.End) * 0.5f + road.Right * (road.LaneWidth * 0.5f);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-road.Direction.X, -road.Direction.Y));
        return (new Vector3(ground.X, 1f, ground.Y), heading);
    }

    /// <summary>Drives from where the car stands through the centre with the chase camera, measuring the window's frames on the way.</summary>
    private static IEnumerable<object?> Drive(BotPlayer bot, VehicleController car)
    {
        var clock = new FrameCount();
        foreach (var step in RoadDrive.To(bot, car, () => DriveGoal, "driving through the centre", () => clock.Seconds >= DriveSeconds))
        {
            clock.Count();
            yield return step;
        }
        RoadDrive.Hold(bot);
        bot.Output.WriteLine($"photos: drive through the centre {clock}");
    }

    private static IEnumerable<object?> Shoot(BotPlayer bot, string folder, string name)
    {
        bot.Begin($"taking the {name} photo");
        for (var settle = Stopwatch.StartNew(); settle.Elapsed.TotalSeconds < SettleSeconds;)
            yield return null;
        var clock = new FrameCount();
        while (clock.Seconds < MeasureSeconds)
        {
            clock.Count();
            yield return null;
        }
        var path = Path.Combine(folder, $"{name}.png");
        var saved = bot.Runtime.Window?.SaveScreenshot(path) ?? throw new BotFailedException("photos need the window");
        while (!saved.IsCompleted)
            yield return null;
        if (!saved.Result)
            throw new BotFailedException($"the {name} photo could not be saved to {path}");
        bot.Output.WriteLine($"photos: {name} {clock} -> {path}");
    }

    private sealed record TourView(string Name, Vector3 Eye, Vector3 Target, Vector3 Car, Quaternion CarHeading)
    {
        public TourView(string name, Vector3 eye, Vector3 target, (Vector3 Position, Quaternion Heading) car)
            : this(name, eye, target, car.Position, car.Heading)
        {
        }
    }

    /// <summary>
    /// Frames counted against the wall clock, with the longest one, and the processor time the
    /// whole process (software GL's drawing threads too) spent a frame: on a busy machine the
    /// frame rate swings with the neighbours, the work a frame takes much less.
    /// </summary>
    private sealed class FrameCount
    {
        private readonly Stopwatch _watch = Stopwatch.StartNew();
        private readonly TimeSpan _processorAtStart = ProcessorTime();
        private TimeSpan _last;
        private double _worst;
        private int _frames;

        public double Seconds => _watch.Elapsed.TotalSeconds;

        public void Count()
        {
            var now = _watch.Elapsed;
            if (_frames > 0)
                _worst = Math.Max(_worst, (now - _last).TotalMilliseconds);
            _last = now;
            _frames++;
        }

        public override string ToString()
        {
            var frames = Math.Max(_frames, 1);
            var processor = (ProcessorTime() - _processorAtStart).TotalMilliseconds / frames;
            return $"{_frames / Math.Max(Seconds, 1e-6):F1} fps ({Seconds * 1000.0 / frames:F1} ms mean, {_worst:F1} ms worst, {processor:F1} ms processor time a frame)";
        }

        private static TimeSpan ProcessorTime()
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }
}
