using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;

namespace Curbside.Game.UI;

/// <summary>
/// The pause screen: while it is on the game stands still and the cursor is free for its
/// buttons; closing it takes the cursor back when play had it. Leaving the scene from here
/// restarts time first, so the next scene runs.
/// </summary>
public sealed class PausePanel : Component
{
    private bool _retakeCursor;

    internal UiButton? ResumeButton { get; set; }

    internal UiButton? MenuButton { get; set; }

    internal UiButton? SettingsButton { get; set; }

    internal UiButton? RestartButton { get; set; }

    protected override void OnFirstFrame()
    {
        ResumeButton?.OnClick += Resume;
        SettingsButton?.OnClick += OpenSettings;
        RestartButton?.OnClick += Restart;
        MenuButton?.OnClick += BackToMenu;
    }

    protected override void OnEnabled()
    {
        GameManager.Instance?.Pause(true);
        var input = Runtime.Input;
        _retakeCursor = input.CursorLocked;
        input.CursorLocked = false;
    }

    protected override void OnDisabled()
    {
        GameManager.Instance?.Pause(false);
        if (_retakeCursor && SceneObject.Scene.IsLoaded)
            Runtime.Input.CursorLocked = true;
        _retakeCursor = false;
    }

    private void Resume() => UiManager.Instance?.ShowPause(false);

    private void OpenSettings() => UiManager.Instance?.SettingsPanel?.Show();

    private void Restart()
    {
        _retakeCursor = false;
        GameManager.Instance?.Pause(false);
        GameManager.Instance?.ReloadScene();
    }

    private void BackToMenu()
    {
        _retakeCursor = false;
        GameManager.Instance?.Pause(false);
        GameManager.Instance?.LoadMenu();
    }
}
