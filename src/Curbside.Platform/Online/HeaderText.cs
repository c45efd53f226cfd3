namespace Curbside.Platform.Online;

/// <summary>
/// What may go into a request header as a key or token: visible ASCII only. A line break would
/// end the header and start another one of the sender's choosing.
/// </summary>
public static class HeaderText
{
    public static bool CanCarry(string value) => value.All(letter => letter is >= '!' and <= '~');
}
