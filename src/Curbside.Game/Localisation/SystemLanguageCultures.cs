/*
 * Connects .NET cultures with the game's language values through two fixed tables. FromCulture
 * supplies the device language when LocalizationManager finds no language picked by the player; it
 * goes by ISO code, except for Chinese, where the culture name decides. TextCulture goes the other
 * way and gives TextLocalization the culture for upper-casing. The two directions differ in
 * coverage: many languages are recognised, but only those with a column in the text table have a
 * text culture of their own.
 */
using System.Globalization;

namespace Curbside.Game.Localisation;

/// <summary>Maps the operating system's cultures to the game's language values and back.</summary>
public static class SystemLanguageCultures
{
    /// <summary>
    /// Several codes may share a value: nb, nn and no all give Norwegian, and sr, hr and bs give
    /// SerboCroatian, so this table cannot simply be inverted. Chinese is absent because its one
    /// code stands for two values.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Holds the same nine languages as LocalizationManager.LanguageList; a language added there
    /// needs an entry here, or its texts are upper-cased by English rules. The English entry must
    /// stay, since TextCulture indexes it on every call, even when the requested language is found.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, CultureInfo> TextCultures = new()
    {
        [SystemLanguage.English] = CultureInfo.GetCultureInfo("en"),
        [SystemLanguage.Russian] = CultureInfo.GetCultureInfo("ru"),
        [SystemLanguage.French] = CultureInfo.GetCultureInfo("fr"),
        [SystemLanguage.German] = CultureInfo.GetCultureInfo("de"),
        [SystemLanguage.Spanish] = CultureInfo.GetCultureInfo("es"),
        [SystemLanguage.Arabic] = CultureInfo.GetCultureInfo("ar"),
        [SystemLanguage.Portuguese] = CultureInfo.GetCultureInfo("pt"),
        [SystemLanguage.Indonesian] = CultureInfo.GetCultureInfo("id"),
        [SystemLanguage.Turkish] = CultureInfo.GetCultureInfo("tr"),
    };

    /// <summary>
    /// The language of a culture such as the one .NET builds from LANG on Linux; the invariant
    /// culture (LANG=C) and languages outside the list give <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var code = culture.TwoLetterISOLanguageName;
        // Must come before the table lookup, which has no zh entry and would give Unknown.
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditionalChinese(culture) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        // The explicit default matters: without it a miss would return the enum's zero value. The
        // invariant culture's code, "iv", ends here as Unknown.
        return ByIsoCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    /// <summary>
    /// The culture whose casing rules fit texts shown in a language (Turkish dotted capital I);
    /// languages the table does not carry are shown in English.
    /// </summary>
    public static CultureInfo TextCulture(SystemLanguage language) =>
        TextCultures.GetValueOrDefault(language, TextCultures[SystemLanguage.English]);

    /// <summary>
    /// Decides by script tag or region ending: zh-Hant and zh-TW are traditional, while zh-CN and
    /// plain zh match nothing and count as simplified.
    /// </summary>
    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        var name = culture.Name;
        return name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
    }
}
