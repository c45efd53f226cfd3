namespace Curbside.Game.Core.Seams;

/// <summary>A notification text on the HUD that hides itself after a while, such as the advert countdown.</summary>
public interface ITextBlock
{
    /// <summary>Shows the text for so many seconds of game time, optionally fading out.</summary>
    void Show(string text, float seconds, bool fade);

    /// <summary>Changes the text while it is shown.</summary>
    void SetText(string text);
}
