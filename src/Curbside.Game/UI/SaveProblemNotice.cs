using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI;

/// <summary>
/// Tells the player, once a run and over every screen, that progress cannot be saved, and names
/// the folder that refuses it, so the loss is never silent. Counts real time, so a paused game
/// still hides it.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string MessageKey = "Notify_SaveFailed";
    public const float ShowSeconds = 12f;

    private bool _shown;
    private float _left;

    /// <summary>The panel switched on while the notice shows.</summary>
    internal SceneObject? Panel { get; set; }

    internal UiText? Text { get; set; }

    /// <summary>True while the notice is on screen.</summary>
    public bool IsShowing => Panel is { ActiveSelf: true };

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (!_shown && runtime.Preferences.LastSaveFailed)
            Show(Path.GetDirectoryName(Path.GetFullPath(runtime.Preferences.FilePath)) ?? runtime.Preferences.FilePath);
        else if (IsShowing)
        {
            _left -= runtime.Clock.UnscaledDeltaTime;
            if (_left <= 0f)
                Panel!.SetActive(false);
        }
    }

    private void Show(string folder)
    {
        _shown = true;
        _left = ShowSeconds;
        if (Text != null)
            Text.Text = LocalizationManager.GetText(MessageKey) + "\n" + folder;
        Panel?.SetActive(true);
    }
}
