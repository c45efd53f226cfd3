using Curbside.Engine.UI;
using Curbside.Game.Cameras.Seams;

namespace Curbside.Game.Player.Seams;

/// <summary>
/// The part of the HUD the player switches between walking and driving, and the throw button
/// of the hands. The main panel registers itself as a scene service under this interface.
/// </summary>
public interface IPlayerHud : IDrivingHud
{
    UiButton? ThrowButton { get; }

    void HideCarUI();

    /// <summary>The controls for walking.</summary>
    void ShowFpsUI();

    void HideFpsUI();

    void ShowThrowButton(bool show);
}
