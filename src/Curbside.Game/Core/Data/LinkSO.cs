namespace Curbside.Game.Core.Data;

/// <summary>A web page the game opens in the player's browser, such as the privacy policy.</summary>
public sealed record LinkSO(string Id, string Url) : IContentRecord
{
    public const string PrivacyPolicyId = "privacy-policy";
}
