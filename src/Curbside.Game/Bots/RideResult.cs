using System.Globalization;
using System.Text.RegularExpressions;
using Curbside.Game.UI.Taxi;

namespace Curbside.Game.Bots;

/// <summary>
/// What a ride's result panel tells the player: the fare, its combo multiplier and reward, the
/// tips, the damage charge and the total; read off the panel's texts as they are shown.
/// </summary>
public sealed partial record RideResult(int Fare, int Combo, int Reward, int Tips, int Penalty, int Total)
{
    /// <summary>Reads an open result panel; null when its texts are not as the panel writes them.</summary>
    public static RideResult? Read(TaxiOrderCompletePanel panel)
    {
        if (panel.RewardText?.Text is not { } reward || RewardLine().Match(reward) is not { Success: true } match)
            return null;
        if (Number(panel.TipsText?.Text) is not { } tips || Number(panel.PenaltyText?.Text) is not { } penalty || Number(panel.TotalText?.Text) is not { } total)
            return null;
        return new RideResult(Int(match.Groups[1].Value), Int(match.Groups[2].Value), Int(match.Groups[3].Value), tips, Math.Abs(penalty), total);
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>"fare &lt;color=white&gt;x combo&lt;/color&gt; = reward".</summary>
    [GeneratedRegex(@"^(\d+)\s.*?x(\d+).*?=\s*(\d+)$")]
    private static partial Regex RewardLine();
}
