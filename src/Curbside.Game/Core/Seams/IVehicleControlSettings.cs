namespace Curbside.Game.Core.Seams;

/// <summary>The vehicle package's global settings the menu writes at start.</summary>
public interface IVehicleControlSettings
{
    /// <summary>On-screen driving controls instead of the keyboard.</summary>
    bool MobileControlsEnabled { get; set; }
}
