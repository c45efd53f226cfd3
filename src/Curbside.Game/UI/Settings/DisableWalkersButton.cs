using Curbside.Engine.Core;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Settings;

/// <summary>
/// What the settings' crowd switch turns: the pedestrians shown or hidden, and the choice kept, so
/// the City starts with the crowd as the player left it. With no crowd in the scene (the menu)
/// only the stored choice changes. The button beside it is a <see cref="SettingSwitch"/>.
/// </summary>
public sealed class DisableWalkersButton : Component
{
    /// <summary>The pedestrians' parent object, when the crowd is in this scene.</summary>
    public SceneObject? Holder { get; set; }

    public bool IsShown => Holder is { IsAlive: true } holder ? holder.ActiveSelf : PlayerData.IsCrowdShown;

    public void Show(bool shown)
    {
        if (Holder is { IsAlive: true } crowd)
            crowd.SetActive(shown);
        PlayerData.IsCrowdShown = shown;
    }
}
