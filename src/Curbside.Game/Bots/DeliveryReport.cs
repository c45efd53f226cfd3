using System.Globalization;
using System.Text.RegularExpressions;
using Curbside.Game.Jobs.Warehouse.Panels;

namespace Curbside.Game.Bots;

/// <summary>What a delivery's result panel tells the player: the reward, its combo multiplier and the damage charge, read off the panel's texts.</summary>
public sealed partial record DeliveryReport(int Reward, float Combo, int Penalty, int Total)
{
    /// <summary>Reads an open result panel; null when its texts are not as the panel writes them.</summary>
    public static DeliveryReport? Read(WarehouseOrderCompletePanel panel)
    {
        if (panel.RewardText?.Text is not { } reward || RewardLine().Match(reward) is not { Success: true } match)
            return null;
        if (Number(panel.PenaltyText?.Text) is not { } penalty || Number(panel.TotalText?.Text) is not { } total)
            return null;
        return new DeliveryReport(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), Math.Abs(penalty), total);
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>"reward &lt;color=red&gt;x combo&lt;/color&gt; = multiplied".</summary>
    [GeneratedRegex(@"^(\d+)\s.*?x([\d.]+).*?=\s*(-?\d+)$")]
    private static partial Regex RewardLine();
}
