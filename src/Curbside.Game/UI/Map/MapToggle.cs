using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.UI.Map;

/// <summary>
/// Opens and closes the full map: M on the keyboard, a tap on the minimap, or the map's own close
/// button (Escape closes it through the pause key). It lives on the minimap, so there is no map
/// while the HUD is off.
/// </summary>
public sealed class MapToggle : Component
{
    public const KeyboardKey Key = KeyboardKey.M;

    internal FullMap? Map { get; set; }

    internal UiButton? OpenButton { get; set; }

    internal UiButton? CloseButton { get; set; }

    protected override void OnFirstFrame()
    {
        if (OpenButton != null)
            OpenButton.OnClick += OnOpenClicked;
        if (CloseButton != null)
            CloseButton.OnClick += OnCloseClicked;
    }

    protected override void OnDestroyed()
    {
        if (OpenButton != null)
            OpenButton.OnClick -= OnOpenClicked;
        if (CloseButton != null)
            CloseButton.OnClick -= OnCloseClicked;
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key))
            Map?.Toggle();
    }

    protected override void OnDisabled() => Map?.Close();

    private void OnOpenClicked() => Map?.Open();

    private void OnCloseClicked() => Map?.Close();
}
