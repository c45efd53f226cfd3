using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.UI;

/// <summary>
/// The single entry point to a scene's panels. Showing or hiding a panel is switching its scene
/// object on or off; the panels themselves are built by the scene.
/// </summary>
public sealed class UiManager : Component, IScreenPanels, IAdPanels
{
    public static UiManager? Instance { get; private set; }

    internal SceneObject? LoadingPanel { get; set; }

    internal SceneObject? MenuPanel { get; set; }

    /// <summary>The in-game HUD of a game scene.</summary>
    public MainPanel? MainPanel { get; internal set; }

    /// <summary>The one-time consent screen the ads manager shows before adverts start.</summary>
    public PoliciesPanel? ConsentPoliciesPanel { get; internal set; }

    public bool ShowConsent(Action granted)
    {
        if (ConsentPoliciesPanel == null)
            return false;
        ConsentPoliciesPanel.Show(granted);
        return true;
    }

    /// <summary>The full-screen car showroom of a game scene.</summary>
    public ICarShowroom? CarShowroomPanel { get; internal set; }

    /// <summary>The pause screen of a game scene.</summary>
    public PausePanel? PausePanel { get; internal set; }

    /// <summary>The settings, opened from the menu and from the pause screen.</summary>
    public SettingsPanel? SettingsPanel { get; internal set; }

    public bool IsPaused => PausePanel is { IsAlive: true } panel && panel.SceneObject.ActiveSelf;

    /// <summary>The countdown before a timer advert.</summary>
    public ITextBlock? AdTimerBlock { get; internal set; }

    /// <summary>The subtitles of voiced dialogue lines.</summary>
    public DialogueUI? DialogueUI { get; internal set; }

    /// <summary>Holds the conversation window; switched on as the manager is made.</summary>
    internal SceneObject? InteractableDialogueHolder { get; set; }

    /// <summary>The conversation window, handed to the scene's dialogue controller on the first frame.</summary>
    internal DialogueWindow? InteractableDialogueUI { get; set; }

    /// <summary>The portrait stage of the speaking character.</summary>
    public Interface3dScene? InterfaceModels { get; internal set; }

    /// <summary>Covers the screen while a scene loads.</summary>
    /// <summary>The developer panel, in developer mode only.</summary>
    public Dev.DevPanel? DevPanel { get; internal set; }

    /// <summary>Opens or closes the developer panel, where the scene has one.</summary>
    public void ShowDevPanel(bool show) => DevPanel?.SceneObject.SetActive(show);

    public void ShowLoadingPanel() => LoadingPanel?.SetActive(true);

    /// <summary>The pause screen is on exactly when <paramref name="pause"/>; while it is on the game stands still.</summary>
    public void ShowPause(bool pause)
    {
        if (!pause)
            SettingsPanel?.Hide();
        PausePanel?.SceneObject.SetActive(pause);
    }

    /// <summary>Leaves only the menu panel on, as the menu scene starts.</summary>
    public void ShowMenuPanel()
    {
        LoadingPanel?.SetActive(false);
        MainPanel?.Enable(false);
        MenuPanel?.SetActive(true);
    }

    /// <summary>Leaves only the in-game HUD on, as play starts.</summary>
    public void ShowMainPanel()
    {
        MainPanel?.Enable(true);
        MenuPanel?.SetActive(false);
        LoadingPanel?.SetActive(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<IScreenPanels>(this);
        SceneObject.Scene.AddService<IAdPanels>(this);
        InteractableDialogueHolder?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (InteractableDialogueUI != null && DialogueSystemController.Of(SceneObject.Scene) is { } dialogues)
            dialogues.DialogueView = InteractableDialogueUI;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
