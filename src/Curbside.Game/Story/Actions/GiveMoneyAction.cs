using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Actions;

/// <summary>Tops the player's money up to at least an amount, as pocket money for a first purchase; a player who has it gets nothing.</summary>
public sealed class GiveMoneyAction : Component, IScriptedAction
{
    public int AtLeast { get; internal set; }

    public void Play()
    {
        var money = PlayerData.Money;
        if (money < AtLeast)
            PlayerData.AddMoney(AtLeast - money);
    }
}
