namespace Curbside.Game.Core;

/// <summary>The game's camera views; the camera switchboard makes exactly one of them active.</summary>
public enum GameCameraType
{
    Car = 0,
    Ragdoll = 1,
    Fps = 2,
    Driver = 3,
    TaxiClient = 4,
    Cutscene = 5,
    CarShowroom = 6,
}
