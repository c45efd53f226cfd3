using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI;

/// <summary>
/// A key binding with its caption, such as "F11: Fullscreen". The label is authored with the
/// key and a divider; each time it is enabled the caption after the divider is written afresh
/// in the current language.
/// </summary>
public sealed class DesktopControlsInfoTextElement : Component
{
    private UiText? _text;

    /// <summary>The caption's localisation key.</summary>
    public string ItemName { get; set; } = "";

    public string Divider { get; set; } = ":";

    public bool AddSpace { get; set; } = true;

    /// <summary>The label; when not set, the text on the same scene object.</summary>
    internal UiText? Text
    {
        get => _text is { IsAlive: true } ? _text : _text = GetComponent<UiText>();
        set => _text = value;
    }

    public void UpdateView()
    {
        if (Text is not { } label)
            return;
        label.Text = Compose(label.Text, Divider, AddSpace, LocalizationManager.GetText(ItemName));
    }

    /// <summary>
    /// Keeps the text up to and including the first character of the last divider (nothing when
    /// the divider does not occur), then the space and the caption.
    /// </summary>
    public static string Compose(string current, string divider, bool addSpace, string caption)
    {
        var at = divider.Length == 0 ? -1 : current.LastIndexOf(divider, StringComparison.Ordinal);
        var kept = at < 0 ? "" : current[..(at + 1)];
        return kept + (addSpace ? " " : "") + caption;
    }

    protected override void OnEnabled() => UpdateView();
}
