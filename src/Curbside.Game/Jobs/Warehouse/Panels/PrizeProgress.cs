using Curbside.Game.Core;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>The prize bar: full at no experience, empty once the experience reaches the prize level.</summary>
public static class PrizeProgress
{
    public static float Remaining(int totalExperience, int prizeLevel)
    {
        var needed = PlayerData.GetTotalWarehouseExp(prizeLevel);
        return needed <= 0 ? 0f : Math.Clamp(1f - totalExperience / (float)needed, 0f, 1f);
    }
}
