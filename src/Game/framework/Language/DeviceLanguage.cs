namespace Atelier;

/// <summary>
/// The system-language numbers the game keys its display languages by, and the mapping of a device locale
/// ("zh-TW", "pt-BR", "de") onto them.
/// </summary>
public static class DeviceLanguage
{
    public const int Chinese = 6;
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Indonesian = 20;
    public const int Italian = 21;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Portuguese = 28;
    public const int Russian = 30;
    public const int Spanish = 34;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;

    /// <summary>The catch-all value; the game files its Vietnamese texts under it.</summary>
    public const int Unknown = 42;

    /// <summary>Chinese, simplified or traditional: the screens that have Chinese title art show it.</summary>
    public static bool IsChinese(int systemLanguage) => systemLanguage is Chinese or ChineseSimplified or ChineseTraditional;

    /// <summary>The platform's number of each language it knows, by language subtag (old and new codes alike).</summary>
    private static readonly Dictionary<string, int> ByCode = new()
    {
        ["af"] = 0, ["ar"] = 1, ["eu"] = 2, ["be"] = 3, ["bg"] = 4, ["ca"] = 5, ["cs"] = 7, ["da"] = 8,
        ["nl"] = 9, ["en"] = English, ["et"] = 11, ["fo"] = 12, ["fi"] = 13, ["fr"] = French, ["de"] = German,
        ["el"] = 16, ["he"] = 17, ["iw"] = 17, ["hu"] = 18, ["is"] = 19, ["id"] = Indonesian, ["in"] = Indonesian,
        ["it"] = Italian, ["ja"] = Japanese, ["ko"] = Korean, ["lv"] = 24, ["lt"] = 25,
        ["no"] = 26, ["nb"] = 26, ["nn"] = 26, ["pl"] = 27, ["pt"] = Portuguese, ["ro"] = 29, ["ru"] = Russian,
        ["sh"] = 31, ["sr"] = 31, ["hr"] = 31, ["bs"] = 31, ["sk"] = 32, ["sl"] = 33, ["es"] = Spanish,
        ["sv"] = 35, ["th"] = 36, ["tr"] = 37, ["uk"] = 38,
        // The game's Vietnamese texts sit under the catch-all value, so a Vietnamese system reads them.
        ["vi"] = Unknown,
    };

    /// <summary>
    /// The system-language number of a locale. Every language the platform numbers keeps its own number, also one
    /// the game has no texts for (those show English); a language the platform does not number shows English too.
    /// Only a locale that names no language gets the catch-all value.
    /// </summary>
    public static int FromLocale(string? locale)
    {
        // No locale, or the POSIX one, means the system speaks its default: English.
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var parts = locale.Trim().Replace('_', '-').Split(['-', '.', '@'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return Unknown;
        var language = parts[0].ToLowerInvariant();
        if (language is "c" or "posix") return English;
        if (language == "zh") return ChineseVariant(parts);
        if (ByCode.TryGetValue(language, out var number)) return number;
        return NamesALanguage(language) ? English : Unknown;
    }

    // A language subtag is two or three letters ("und" says the language is not known).
    private static bool NamesALanguage(string subtag) =>
        subtag.Length is 2 or 3 && subtag.All(char.IsAsciiLetterLower) && subtag != "und";

    // Script beats region ("zh-Hant-CN" is traditional); a bare "zh" is plain Chinese.
    private static int ChineseVariant(string[] parts)
    {
        var subtags = parts.Skip(1).Select(p => p.ToLowerInvariant()).ToArray();
        if (subtags.Contains("hant")) return ChineseTraditional;
        if (subtags.Contains("hans")) return ChineseSimplified;
        if (subtags.Any(t => t is "tw" or "hk" or "mo")) return ChineseTraditional;
        if (subtags.Any(t => t is "cn" or "sg" or "my")) return ChineseSimplified;
        return Chinese;
    }
}
