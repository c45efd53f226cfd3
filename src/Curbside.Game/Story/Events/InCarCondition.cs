using Curbside.Game.Player;

namespace Curbside.Game.Story.Events;

/// <summary>Holds while the player sits in a car or, with <see cref="OutCar"/>, while they are on foot.</summary>
public sealed class InCarCondition : ConditionCheck
{
    private bool _outCar;

    internal bool OutCar
    {
        get => _outCar;
        set => _outCar = value;
    }

    protected override bool CheckCondition() =>
        PlayerController.Instance is { } player && player.IsPlayerInCar != _outCar;
}
