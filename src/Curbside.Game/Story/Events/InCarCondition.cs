using Curbside.Game.Player;

namespace Curbside.Game.Story.Events;

/// <summary>Holds while the player sits in a car or, with <see cref="OutCar"/>, while they are on foot.</summary>
public sealed class InCarCondition : ConditionCheck
{
    internal bool OutCar { get; set; }

    protected override bool CheckCondition() =>
        PlayerController.Instance is { } player && player.IsPlayerInCar != OutCar;
}
