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

    /// <summary>The display language for a locale; the catch-all value for one the game does not know.</summary>
    public static int FromLocale(string? locale)
    {
        // No locale, or the POSIX one, means the system speaks its default: English.
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var parts = locale.Trim().Replace('_', '-').Split(['-', '.', '@'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return English;
        return parts[0].ToLowerInvariant() switch
        {
            "c" or "posix" => English,
            "zh" => ChineseVariant(parts),
            "en" => English,
            "fr" => French,
            "de" => German,
            "id" or "in" => Indonesian,
            "it" => Italian,
            "ja" => Japanese,
            "ko" => Korean,
            "pt" => Portuguese,
            "ru" => Russian,
            "es" => Spanish,
            _ => Unknown,
        };
    }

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
