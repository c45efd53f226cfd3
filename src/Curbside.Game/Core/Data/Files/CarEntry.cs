namespace Curbside.Game.Core.Data.Files;

/// <summary>A car as written in cars.json; checked and resolved into a CarSO.</summary>
internal sealed class CarEntry
{
    public string? Id { get; set; }

    public string? CarTemplate { get; set; }

    public string? Icon { get; set; }

    public int? Price { get; set; }

    public int? AdCount { get; set; }

    public string? UnlockCondition { get; set; }

    public int? ConditionValue { get; set; }

    public string? CargoInfo { get; set; }
}
