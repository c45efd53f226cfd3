using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Settings;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>
/// The window's settings for the whole run: applies the stored fullscreen, v-sync and textures at start,
/// F11 switches fullscreen, F12 saves a screenshot into the data folder's "screenshots" and says
/// where on screen.
/// </summary>
public sealed class DisplaySettings : Component
{
    public const KeyboardKey FullscreenKey = KeyboardKey.F11;
    public const KeyboardKey ScreenshotKey = KeyboardKey.F12;
    public const string ScreenshotFolder = "screenshots";
    public const string SavedKey = "Notify_ScreenshotSaved";
    public const string FailedKey = "Notify_ScreenshotFailed";
    public const float NoticeSeconds = 3f;

    private Task<bool>? _saving;
    private string _savingPath = "";
    private float _noticeLeft;

    /// <summary>The banner and its line that tell where the screenshot went.</summary>
    internal SceneObject? NoticePanel { get; set; }

    internal UiText? Notice { get; set; }

    public bool IsNoticeShown => NoticePanel is { IsAlive: true, ActiveSelf: true };

    /// <summary>Stores and applies fullscreen; F11 and the settings both come here.</summary>
    public static void SetFullscreen(Runtime runtime, bool fullscreen)
    {
        PlayerData.IsFullscreen = fullscreen;
        runtime.Window?.SetFullscreen(fullscreen);
    }

    /// <summary>Where the next screenshot goes: the time to the second, so none overwrites another.</summary>
    public static string NextScreenshotPath(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, ScreenshotFolder, $"curbside-{now:yyyyMMdd-HHmmss}.png");

    protected override void OnFirstFrame()
    {
        var window = Runtime.Window;
        window?.SetVSync(PlayerData.IsVSync);
        SurfaceTexturesSetting.Apply(Runtime);
        if (PlayerData.IsFullscreen)
            window?.SetFullscreen(true);
        NoticePanel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var runtime = Runtime;
        var input = runtime.Input;
        if (input.GetKeyDown(FullscreenKey))
            SetFullscreen(runtime, !PlayerData.IsFullscreen);
        if (input.GetKeyDown(ScreenshotKey) && _saving == null && runtime.Window is { } window)
        {
            _savingPath = NextScreenshotPath(runtime.Options.DataFolder, DateTime.Now);
            _saving = window.SaveScreenshot(_savingPath);
        }
        if (_saving is { IsCompleted: true } saved)
        {
            _saving = null;
            ShowNotice(LocalizationManager.GetText(saved.Result ? SavedKey : FailedKey) + "\n" + _savingPath);
        }
        // The notice counts real seconds: it must also go away while the game is paused.
        if (_noticeLeft > 0f && (_noticeLeft -= runtime.Clock.UnscaledDeltaTime) <= 0f)
            NoticePanel?.SetActive(false);
    }

    private void ShowNotice(string text)
    {
        Notice?.Text = text;
        NoticePanel?.SetActive(true);
        _noticeLeft = NoticeSeconds;
    }
}
