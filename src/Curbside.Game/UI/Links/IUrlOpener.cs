namespace Curbside.Game.UI.Links;

/// <summary>Hands a checked web address to whatever shows it to the player.</summary>
public interface IUrlOpener
{
    void Open(string url, Action<string> logFailure);
}
