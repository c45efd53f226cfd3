namespace Curbside.Game.Core;

/// <summary>Which addresses the game hands to the browser: absolute http or https ones only, never a file, a program or a bare word.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);
}
