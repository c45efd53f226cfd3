using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI.Settings;

/// <summary>
/// The settings' crowd switch: a click shows or hides the pedestrians and keeps the choice, so
/// the City starts with the crowd as the player left it. With no crowd in the scene (the menu)
/// it switches the stored choice alone.
/// </summary>
public sealed class DisableWalkersButton : Component
{
    private UiButton? _btn;

    /// <summary>The pedestrians' parent object, when the crowd is in this scene.</summary>
    public SceneObject? Holder { get; set; }

    public UiButton? Btn
    {
        get => Cached(ref _btn);
        set => _btn = value;
    }

    /// <summary>Shows whether the crowd is on, in the current language.</summary>
    public UiText? Label { get; set; }

    /// <summary>Flips the crowd between shown and hidden.</summary>
    public void Toggle()
    {
        var shown = !(Holder is { IsAlive: true } holder ? holder.ActiveSelf : PlayerData.IsCrowdShown);
        if (Holder is { IsAlive: true } crowd)
            crowd.SetActive(shown);
        PlayerData.IsCrowdShown = shown;
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame()
    {
        if (Btn is { } button)
            button.OnClick += Toggle;
        Refresh();
    }

    private void Refresh() => Label?.Text = LocalizationManager.GetText(PlayerData.IsCrowdShown ? SettingsPanel.OnKey : SettingsPanel.OffKey);
}
