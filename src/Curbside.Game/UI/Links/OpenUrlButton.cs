using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Links;

/// <summary>A button that opens a web page in the player's browser; an address that is not plain http or https is refused with one log line.</summary>
public sealed class OpenUrlButton : Component
{
    private UiButton? _button;

    public string? Url { get; set; }

    public UiButton? Button
    {
        get => Cached(ref _button);
        set => _button = value;
    }

    public IUrlOpener Opener { get; set; } = BrowserUrlOpener.Instance;

    public void Open()
    {
        var log = Log;
        if (!WebAddress.IsOpenable(Url))
        {
            log.Warning($"'{Name}' does not open \"{Url}\": only http and https addresses are opened.");
            return;
        }
        Opener.Open(Url!, log.Warning);
    }

    protected override void OnFirstFrame() => Button?.OnClick += Open;

    protected override void OnDestroyed() => Button?.OnClick -= Open;
}
