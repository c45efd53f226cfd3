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
    private const string CarControlsKey = "CarControls";
    private const string LookSenseKey = "LookSense";
    private const string IsLanguageSelectedKey = "IsLanguageSelected";
    private const string LanguageKey = "Language";
    private const string IsPolicyPanelShownKey = "IsPolicyPanelShown";
    private const string IsTargetAdAllowedKey = "IsTargetAdAllowed";
    private const string MusicVolumeKey = "MusicVolume";
    private const string SoundVolumeKey = "SoundVolume";
    private const string IsFullscreenKey = "IsFullscreen";
    private const string IsVSyncKey = "IsVSync";
    private const string IsCrowdShownKey = "IsCrowdShown";
    private const string SurfaceTexturesKey = "SurfaceTextures";
    private const string IsDayCycleKey = "IsDayCycle";
    private const string WarehouseExpLevelKey = "WarehouseExpLevel";
    private const string WarehouseExperienceKey = "WarehouseExperience";

    /// <summary>The look sensitivity a settings slider may give; anything else in a save is damage.</summary>
    public const float MinLookSense = 0.05f;
    public const float MaxLookSense = 10f;
    public const float DefaultLookSense = 1f;
    public const float DefaultMusicVolume = 0.7f;
    public const float DefaultSoundVolume = 1f;

    // The total experience of higher levels no longer fits the int a save holds it in.
    private const int MaxWarehouseExpLevel = 5900;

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

    /// <summary>Adds a payout (or, when negative, a cost) to the money; the sum saturates. Every job pays through here.</summary>
    public static int AddMoney(int amount)
    {
        var money = SaturatingSum.Add(Money, amount);
        Money = money;
        return money;
    }

    /// <summary>Takes <paramref name="price"/> from the money when the player has that much; false and nothing taken otherwise.</summary>
    public static bool TrySpendMoney(int price)
    {
        if (price < 0 || Money < price)
            return false;
        Money = SaturatingSum.Difference(Money, price);
        return true;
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
        get => Store.GetFloat(LookSenseKey, DefaultLookSense);
        set
        {
            Store.SetFloat(LookSenseKey, value);
            Store.Save();
        }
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
        get => Store.GetFloat(MusicVolumeKey, DefaultMusicVolume);
        set => SaveFloat(MusicVolumeKey, value);
    }

    /// <summary>Loudness of every other sound in [0, 1].</summary>
    public static float SoundVolume
    {
        get => Store.GetFloat(SoundVolumeKey, DefaultSoundVolume);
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

    /// <summary>The City's pedestrians walk the streets; on unless the player switched them off.</summary>
    public static bool IsCrowdShown
    {
        get => Store.GetInt(IsCrowdShownKey, 1) == 1;
        set => SaveBool(IsCrowdShownKey, value);
    }

    /// <summary>Whether the player wants the surface textures; null until they choose (or for a damaged value), when the graphics decide.</summary>
    public static bool? SurfaceTexturesChoice
    {
        get => Store.GetInt(SurfaceTexturesKey, -1) switch
        {
            0 => false,
            1 => true,
            _ => null,
        };
        set => SaveInt(SurfaceTexturesKey, value switch
        {
            null => -1,
            true => 1,
            false => 0,
        });
    }

    /// <summary>The City's hours run from day to night and back; off unless the player turned it on.</summary>
    public static bool IsDayCycle
    {
        get => GetBool(IsDayCycleKey);
        set => SaveBool(IsDayCycleKey, value);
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

    /// <summary>Adds experience (a reward minus a penalty) with the level-up rule; the sum saturates.</summary>
    public static void AddWarehouseExperience(int amount) => WarehouseExperience = SaturatingSum.Add(WarehouseExperience, amount);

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
            total = SaturatingSum.Add(total, GetLevelExp(below));
        return total;
    }

    /// <summary>
    /// Looks over the saved numbers once at start-up: one no game could have written is logged and
    /// put back to its default. Negative money can be earned (a ride's damage can cost more than its
    /// fare), so it is only logged, and kept.
    /// </summary>
    public static void CheckSavedValues(Log log)
    {
        var money = Money;
        if (money < 0)
            log.Warning(FormattableString.Invariant($"The saved money is negative ({money}); it is kept, but the save may be damaged."));
        var lookSense = LookSense;
        if (!float.IsFinite(lookSense) || lookSense < MinLookSense || lookSense > MaxLookSense)
        {
            log.Warning(FormattableString.Invariant($"The saved look sensitivity {lookSense} is outside {MinLookSense} to {MaxLookSense}; it is set back to {DefaultLookSense}."));
            LookSense = DefaultLookSense;
        }
        if (!Enum.IsDefined(CarControls))
        {
            log.Warning(FormattableString.Invariant($"The saved car controls {(int)CarControls} name no control scheme; they are set back to {CarControlsType.Arrows}."));
            CarControls = CarControlsType.Arrows;
        }
        if (!IsVolume(MusicVolume))
        {
            log.Warning(FormattableString.Invariant($"The saved music volume {MusicVolume} is outside 0 to 1; it is set back to {DefaultMusicVolume}."));
            MusicVolume = DefaultMusicVolume;
        }
        if (!IsVolume(SoundVolume))
        {
            log.Warning(FormattableString.Invariant($"The saved sound volume {SoundVolume} is outside 0 to 1; it is set back to {DefaultSoundVolume}."));
            SoundVolume = DefaultSoundVolume;
        }
        if (TaxiOrdersCounter < 0)
        {
            log.Warning(FormattableString.Invariant($"The saved taxi ride count {TaxiOrdersCounter} is negative; it is set back to 0."));
            TaxiOrdersCounter = 0;
        }
        var level = WarehouseExpLevel;
        if (level < 0 || level > MaxWarehouseExpLevel)
        {
            log.Warning(FormattableString.Invariant($"The saved warehouse level {level} is outside 0 to {MaxWarehouseExpLevel}; it is set back to 0."));
            WarehouseExpLevel = 0;
        }
    }

    private static PreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>NaN fails every comparison, so it is refused with the rest.</summary>
    private static bool IsVolume(float volume) => volume is >= 0f and <= 1f;

    // Rounded in single precision, halves to even, so the numbers match the ones players already have.
    private static int GetLevelExp(int level) => SaturatingSum.Add(BaseLevelExp, (int)MathF.Round(level * BaseLevelExp * LevelExpGrowth));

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
