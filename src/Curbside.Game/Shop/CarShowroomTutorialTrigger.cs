using Curbside.Engine.Core;
using Curbside.Game.UI;

namespace Curbside.Game.Shop;

/// <summary>A tutorial step switches this object off to point the player at the showroom: the HUD's showroom hint appears.</summary>
public sealed class CarShowroomTutorialTrigger : Component
{
    protected override void OnDisabled() => UiManager.Instance?.MainPanel?.ShowShowroomTutorial();
}
