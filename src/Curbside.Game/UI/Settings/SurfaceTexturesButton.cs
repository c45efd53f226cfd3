using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI.Settings;

/// <summary>The settings' textures switch: a click turns the surface textures on or off and keeps the choice.</summary>
public sealed class SurfaceTexturesButton : Component
{
    private UiButton? _btn;

    public UiButton? Btn
    {
        get => Cached(ref _btn);
        set => _btn = value;
    }

    /// <summary>Shows whether the textures are on, in the current language.</summary>
    public UiText? Label { get; set; }

    public void Toggle()
    {
        SurfaceTexturesSetting.Set(Runtime, !SurfaceTexturesSetting.IsShown(Runtime));
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame()
    {
        if (Btn is { } button)
            button.OnClick += Toggle;
        Refresh();
    }

    private void Refresh() => Label?.Text = LocalizationManager.GetText(SurfaceTexturesSetting.IsShown(Runtime) ? SettingsPanel.OnKey : SettingsPanel.OffKey);
}
