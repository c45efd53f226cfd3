using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Dev;

/// <summary>
/// The developer panel: a button that adds <see cref="MoneyStep"/> money a click and a teleport
/// button for each of the scene's teleport places, in order; buttons beyond the places stay hidden.
/// </summary>
public sealed class DevPanel : Component
{
    public const int MoneyStep = 10000;

    private DevTeleportButton[] _teleportButtons = [];

    public SceneObject? TeleportButtonsHolder { get; set; }

    public UiButton? AddMoneyButton { get; set; }

    public UiButton? CloseButton { get; set; }

    public IReadOnlyList<DevTeleportButton> TeleportButtons => _teleportButtons;

    protected override void OnFirstFrame()
    {
        AddMoneyButton?.OnClick += () => PlayerData.AddMoney(MoneyStep);
        CloseButton?.OnClick += () => UiManager.Instance?.ShowDevPanel(false);
        _teleportButtons = TeleportButtonsHolder is { } holder ? [.. holder.GetComponentsInChildren<DevTeleportButton>(includeInactive: true)] : [];
        foreach (var button in _teleportButtons)
            button.Enable(false);
        var locations = TeleportSystem.Instance?.Locations ?? [];
        for (var i = 0; i < locations.Count && i < _teleportButtons.Length; i++)
        {
            _teleportButtons[i].Init(locations[i]);
            _teleportButtons[i].Enable(true);
        }
    }
}
