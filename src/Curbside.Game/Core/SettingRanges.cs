namespace Curbside.Game.Core;

/// <summary>The ranges and defaults of the player's settings, and which stored values are usable.</summary>
public static class SettingRanges
{
    public const float MinLookSense = 0.2f;
    public const float MaxLookSense = 3f;
    public const float DefaultLookSense = 1f;
    public const float DefaultMusicVolume = 0.7f;
    public const float DefaultSoundVolume = 1f;

    public static bool IsLookSense(float value) => value is >= MinLookSense and <= MaxLookSense;

    /// <summary>NaN fails every comparison, so it is refused with the rest.</summary>
    public static bool IsVolume(float value) => value is >= 0f and <= 1f;

    public static bool IsCarControls(int value) => Enum.IsDefined((CarControlsType)value);
}
