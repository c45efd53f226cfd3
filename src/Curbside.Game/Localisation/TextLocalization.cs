using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Localisation;

/// <summary>
/// Puts the text of its key, in the current language, into a text widget whenever it is enabled
/// and whenever the settings panel asks after a language change.
/// </summary>
public sealed class TextLocalization : Component
{
    private UiText? _textUI;
    private UiText? _tpmText;

    public string ItemName { get; set; } = "";

    public bool IsUpperCase { get; set; }

    /// <summary>The plain text widget; when not set, the one on the same scene object.</summary>
    public UiText? TextUI
    {
        get => IsUsable(_textUI) ? _textUI : _textUI = GetComponent<UiText>();
        set => _textUI = value;
    }

    /// <summary>The rich text widget written to when there is no plain one; only ever set by the builder.</summary>
    public UiText? TpmText
    {
        get => IsUsable(_tpmText) ? _tpmText : null;
        set => _tpmText = value;
    }

    public void UpdateView()
    {
        var target = TextUI ?? TpmText;
        if (target == null)
        {
            Log.Warning($"TextLocalization on '{Name}' has no text widget for '{ItemName}'.");
            return;
        }
        var text = LocalizationManager.GetText(ItemName);
        if (IsUpperCase)
            text = text.ToUpper(SystemLanguageCultures.TextCulture(LocalizationManager.GetLanguage()));
        target.Text = text;
    }

    protected override void OnEnabled() => UpdateView();

    private static bool IsUsable(UiText? target) => target is { IsAlive: true };
}
