using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Dev;

/// <summary>One teleport button of the developer panel: shows its place's name and, clicked, sends the player there and closes the panel.</summary>
public sealed class DevTeleportButton : Component
{
    private UiButton? _btn;

    public UiText? LocationName { get; set; }

    public TeleportLocationInfo? Location { get; private set; }

    private UiButton? Btn => Cached(ref _btn);

    public void Init(TeleportLocationInfo location)
    {
        Location = location;
        if (LocationName != null)
            LocationName.Text = location.Name;
    }

    public void Enable(bool enable) => SceneObject.SetActive(enable);

    protected override void OnFirstFrame()
    {
        if (Btn is { } button)
            button.OnClick += OnClick;
    }

    private void OnClick()
    {
        if (Location is { } location)
            TeleportSystem.Instance?.Teleport(location);
        UiManager.Instance?.ShowDevPanel(false);
    }
}
