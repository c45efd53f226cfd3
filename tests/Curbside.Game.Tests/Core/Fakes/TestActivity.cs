using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;

namespace Curbside.Game.Tests.Core.Fakes;

/// <summary>A city activity that registers in its slot on creation and writes every switch into a shared journal.</summary>
internal sealed class TestActivity : Component, ICityActivity
{
    public required CityActivitySlot Slot { get; init; }

    public required List<string> Journal { get; init; }

    public event Action<bool, ICityActivity>? StartActivityEvent;

    public void SetActive(bool isActive) => Journal.Add($"{Slot} {(isActive ? "on" : "off")}");

    public void RaiseStart(bool started) => StartActivityEvent?.Invoke(started, this);

    protected internal override void OnCreated() => CityActivityRegistry.Of(SceneObject.Scene).Register(Slot, this);
}
