using System.Diagnostics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Bots;
using Curbside.Game.Content;
using Curbside.Game.Core.Scenes;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;

namespace Curbside.Bench;

/// <summary>
/// The headless City with an autopilot playing from the start, timed frame by frame: the taxi
/// bot's rides (its car starts on a fifth of a tank, so the first ride waits for a trip to the
/// pump) or the warehouse bot's deliveries.
/// </summary>
internal static class BotBench
{
    private const int Rides = 3;
    private const int Orders = 3;
    private const int WarmUpFrames = 300;
    private const float Patience = 180f;
    private const float StartingTankShare = 0.2f;

    /// <param name="tracePath">Where to write a state hash a frame, to find the first frame two runs of the seed part; null for none.</param>
    public static void RunTaxi(string? tracePath) => Run($"the taxi bot refuelling and driving {Rides} rides", "riding", lowTank: true, player => TaxiBot.Play(player, Rides), tracePath);

    // The story opens the warehouse job: the bot starts where it is open, as the game's --bot warehouse does.
    public static void RunWarehouse() => Run($"the warehouse bot delivering {Orders} orders", "delivering", lowTank: false, player => WarehouseBot.Play(player, Orders), null,
        runtime => WarehouseBot.OpenTheJob(runtime, Console.Out));

    private static void Run(string what, string doing, bool lowTank, Func<BotPlayer, IEnumerable<object?>> script, string? tracePath, Action<Runtime>? beforeCity = null) => BenchHost.Run(host =>
    {
        GameStartup.Prepare(host.Runtime);
        beforeCity?.Invoke(host.Runtime);
        host.Runtime.Scenes.LoadNow("City");
        var bot = BotPlayer.Start(host.Runtime, host.Input, Console.Out, Patience, script);
        // The start car is there after the first frame, long before the bot has walked to it.
        host.RunFrames(2);
        if (lowTank && GameManager.Instance?.ActiveCar is { } startCar)
            startCar.FuelAmount = startCar.FuelTank.Capacity * StartingTankShare;
        host.RunFrames(WarmUpFrames - 2);
        var frameMs = new List<double>(60 * 60 * 30);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var allocatingFrames = 0;
        var (samples, offRoad) = (0, 0);
        var plan = host.Runtime.Scenes.Active.GetRequiredService<CityPlan>();
        using var trace = tracePath == null ? null : new StateTrace(tracePath);
        while (!bot.IsDone)
        {
            trace?.Write(host.Runtime, frameMs.Count);
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Runtime.RunFrame(host.FrameTime);
            frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (GC.GetAllocatedBytesForCurrentThread() != frameStart)
                allocatingFrames++;
            // Every half second, outside the timing: is the car's middle on the carriageway?
            if (frameMs.Count % 30 == 0 && GameManager.Instance?.ActiveCar is { CanControl: true } car)
            {
                samples++;
                var at = car.Transform.Position;
                if (plan.SurfaceAt(new System.Numerics.Vector2(at.X, at.Z)) != Surface.Road)
                    offRoad++;
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"City with {what}, 60 Hz frames, {(bot.Succeeded ? "done" : "gave up")}");
        Console.WriteLine($"{doing} ({frameMs.Count} frames after a {WarmUpFrames}-frame start): {FrameStatistics.From([.. frameMs], allocated)}");
        // Route searches and report lines allocate; driving along a route should not.
        Console.WriteLine($"frames that allocated: {allocatingFrames} of {frameMs.Count}");
        Console.WriteLine($"car off the road in {offRoad} of {samples} half-second samples while driveable");
        Console.WriteLine($"routes the GPS planned: {host.Runtime.Scenes.Active.Find<GpsNavigator>()?.RoutesPlanned}");
    });
}
