using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Game.Core;

/// <summary>
/// The player's progress and settings. Nothing is cached: every read goes to the preference
/// store and every write is saved at once, so the store is always the truth.
/// </summary>
public static class PlayerData
{
    public const string DefaultCarId = "default";
    public const int EnglishLanguage = 10;

    private const string MoneyKey = "Money";
    private const string CarIdKey = "CarId";
    private const string CarBoughtPrefix = "IsCarBought";
    // The key's spelling is part of existing saves and must not be corrected.
    private const string CarAdsShownPrefix = "CarAdsSown";
    private const string TaxiOrdersCounterKey = "TaxiOrdersCounter";
    internal const string CarControlsKey = "CarControls";
    internal const string LookSenseKey = "LookSense";
    internal const string IsLanguageSelectedKey = "IsLanguageSelected";
    internal const string LanguageKey = "Language";
    private const string IsPolicyPanelShownKey = "IsPolicyPanelShown";
    private const string IsTargetAdAllowedKey = "IsTargetAdAllowed";
    internal const string MusicVolumeKey = "MusicVolume";
    internal const string SoundVolumeKey = "SoundVolume";
    private const string IsFullscreenKey = "IsFullscreen";
    private const string IsVSyncKey = "IsVSync";
    private const string WarehouseExpLevelKey = "WarehouseExpLevel";
    private const string WarehouseExperienceKey = "WarehouseExperience";

    private const int BaseLevelExp = 600;
    private const float LevelExpGrowth = 0.2f;

    public static event Action<int>? MoneyChangedEvent;

    public static event Action? CarControlsSwitchEvent;

    public static int Money
    {
        get => Store.GetInt(MoneyKey, 0);
        set
        {
            SaveInt(MoneyKey, value);
            MoneyChangedEvent?.Invoke(value);
        }
    }

    public static string CarId
    {
        get => Store.GetString(CarIdKey, DefaultCarId);
        set
        {
            Store.SetString(CarIdKey, value);
            Store.Save();
        }
    }

    public static int TaxiOrdersCounter
    {
        get => Store.GetInt(TaxiOrdersCounterKey, 0);
        set => SaveInt(TaxiOrdersCounterKey, value);
    }

    public static CarControlsType CarControls
    {
        get => (CarControlsType)Store.GetInt(CarControlsKey, (int)CarControlsType.Arrows);
        set
        {
            SaveInt(CarControlsKey, (int)value);
            CarControlsSwitchEvent?.Invoke();
        }
    }

    public static float LookSense
    {
        get => Store.GetFloat(LookSenseKey, SettingRanges.DefaultLookSense);
        set => SaveFloat(LookSenseKey, value);
    }

    public static bool IsLanguageSelected
    {
        get => GetBool(IsLanguageSelectedKey);
        set => SaveBool(IsLanguageSelectedKey, value);
    }

    /// <summary>The runtime's system-language number of the chosen language.</summary>
    public static int Language
    {
        get => Store.GetInt(LanguageKey, EnglishLanguage);
        set => SaveInt(LanguageKey, value);
    }

    /// <summary>Loudness of the music in [0, 1].</summary>
    public static float MusicVolume
    {
        get => Store.GetFloat(MusicVolumeKey, SettingRanges.DefaultMusicVolume);
        set => SaveFloat(MusicVolumeKey, value);
    }

    /// <summary>Loudness of every other sound in [0, 1].</summary>
    public static float SoundVolume
    {
        get => Store.GetFloat(SoundVolumeKey, SettingRanges.DefaultSoundVolume);
        set => SaveFloat(SoundVolumeKey, value);
    }

    public static bool IsFullscreen
    {
        get => GetBool(IsFullscreenKey);
        set => SaveBool(IsFullscreenKey, value);
    }

    /// <summary>Frames wait for the screen's refresh; on unless the player turned it off.</summary>
    public static bool IsVSync
    {
        get => Store.GetInt(IsVSyncKey, 1) == 1;
        set => SaveBool(IsVSyncKey, value);
    }

    public static bool IsPolicyPanelShown
    {
        get => GetBool(IsPolicyPanelShownKey);
        set => SaveBool(IsPolicyPanelShownKey, value);
    }

    /// <summary>Only ever written: the consent is recorded for the advert settings, never read back.</summary>
    public static bool IsTargetAdAllowed
    {
        set => SaveBool(IsTargetAdAllowedKey, value);
    }

    public static int WarehouseExpLevel
    {
        get => Store.GetInt(WarehouseExpLevelKey, 0);
        private set => SaveInt(WarehouseExpLevelKey, value);
    }

    /// <summary>Experience inside the current level; a write that reaches the level's requirement levels up, maybe several times.</summary>
    public static int WarehouseExperience
    {
        get => Store.GetInt(WarehouseExperienceKey, 0);
        set
        {
            SaveInt(WarehouseExperienceKey, value);
            var level = WarehouseExpLevel;
            while (WarehouseExperience >= GetLevelExp(level))
            {
                SaveInt(WarehouseExperienceKey, WarehouseExperience - GetLevelExp(level));
                level++;
                WarehouseExpLevel = level;
            }
        }
    }

    public static float WarehouseLevelProgress => WarehouseExperience / (float)GetLevelExp(WarehouseExpLevel);

    public static bool IsCarBought(string carId) =>
        string.Equals(carId, DefaultCarId, StringComparison.Ordinal) || GetBool(CarBoughtPrefix + carId);

    public static void SetCarBought(string carId) => SaveInt(CarBoughtPrefix + carId, 1);

    public static CarState GetCarState(string carId)
    {
        if (!IsCarBought(carId))
            return CarState.OnSale;
        return string.Equals(carId, CarId, StringComparison.Ordinal) ? CarState.InUse : CarState.Bought;
    }

    public static int GetCarAdsShown(string carId) => Store.GetInt(CarAdsShownPrefix + carId, 0);

    public static void AddCarAdShown(string carId) => SaveInt(CarAdsShownPrefix + carId, GetCarAdsShown(carId) + 1);

    public static bool IsCarUnlockConditionMet(CarUnlockCondition condition, int conditionValue) =>
        condition != CarUnlockCondition.TaxiMissions || TaxiOrdersCounter >= conditionValue;

    public static int GetConditionCompleteCount(CarUnlockCondition condition) =>
        condition == CarUnlockCondition.TaxiMissions ? TaxiOrdersCounter : 0;

    /// <summary>Experience gathered since level 0.</summary>
    public static int GetTotalWarehouseExp() => GetTotalWarehouseExp(WarehouseExpLevel) + WarehouseExperience;

    /// <summary>The total experience at which <paramref name="level"/> is reached.</summary>
    public static int GetTotalWarehouseExp(int level)
    {
        var total = 0;
        for (var below = 0; below < level; below++)
            total += GetLevelExp(below);
        return total;
    }

    private static PreferenceStore Store => Runtime.Current.Preferences;

    // Rounded in single precision, halves to even, so the numbers match the ones players already have.
    private static int GetLevelExp(int level) => BaseLevelExp + (int)MathF.Round(level * BaseLevelExp * LevelExpGrowth);

    private static bool GetBool(string key) => Store.GetInt(key, 0) == 1;

    private static void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    private static void SaveFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        Store.Save();
    }

    private static void SaveInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
