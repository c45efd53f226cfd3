/*
 * Gathers the text keys as compile-time constants, so callers name a member instead of repeating a
 * string.
 */
namespace Curbside.Game.Shop;

/// <summary>The localisation keys of the showroom's texts.</summary>
public static class ShowroomKeys
{
    /// <summary>
    /// The prefixes are mixed, so a key can't be derived from its member's name: Title is
    /// "Showroom_Title" but TopSpeed is "CarShop_TopSpeed". Each value must match the localisation
    /// entry exactly.
    /// </summary>
    public const string Title = "Showroom_Title";
    public const string TopSpeed = "CarShop_TopSpeed";
    public const string CargoSpace = "CarShop_CargoSpace";
    public const string Buy = "Showroom_Buy";
    public const string Locked = "CarShop_Locked";
    public const string WatchAd = "Showroom_WatchAd";
    public const string AdsToUnlock = "CarShop_UnlockByAds";
    public const string TaxiProgress = "Showroom_TaxiProgress";
    public const string TaxiDone = "Showroom_TaxiDone";
    public const string TaxiMission = "Showroom_TaxiMission";
    public const string Go = "Showroom_Go";
    public const string Back = "Showroom_Back";
    public const string UseCar = "CarShop_UseCar";
    public const string Owner = "CarShop_Owner";
    public const string GarageLocked = "Garage_Locked";
}
