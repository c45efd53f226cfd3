namespace Curbside.Game.Vehicles.Seams;

/// <summary>The driving HUD's fuel needle and its out-of-gas warning.</summary>
public interface IFuelGauge
{
    /// <summary>Sets the needle: 0 empty, 1 full.</summary>
    void ShowFuel(float share);

    void ShowOutOfGasBlock(bool show);
}
