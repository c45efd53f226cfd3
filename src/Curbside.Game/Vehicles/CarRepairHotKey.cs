using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Raylib_cs;

namespace Curbside.Game.Vehicles;

/// <summary>Developer key: F5 takes every dent out of the player's car. Works only in developer mode (--dev).</summary>
public sealed class CarRepairHotKey : Component
{
    public const KeyboardKey RepairKey = KeyboardKey.F5;

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (!runtime.Options.DeveloperMode || !runtime.Input.GetKeyDown(RepairKey))
            return;
        if (GameManager.Instance?.ActiveCar is { IsAlive: true } car)
            car.Repair();
    }
}
