namespace Atelier.Engine.Platform;

/// <summary>The language of the POSIX locale environment, as "zh-CN", "en-US", "de".</summary>
public static class EnvironmentLocale
{
    /// <summary>
    /// LC_ALL, else LC_MESSAGES, else LANG decide the locale; a set LANGUAGE list takes precedence with
    /// its first entry unless the locale is "C" or "POSIX". Codeset and modifier are dropped
    /// ("zh_CN.UTF-8" → "zh-CN"). Empty when unset or "C"/"POSIX".
    /// </summary>
    public static string Read(Func<string, string?>? getVariable = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        var locale = First(getVariable, "LC_ALL", "LC_MESSAGES", "LANG");
        if (IsPlain(locale)) return "";
        var languages = getVariable("LANGUAGE");
        if (!string.IsNullOrWhiteSpace(languages))
        {
            var first = languages.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (!IsPlain(first)) locale = first;
        }
        return Normalize(locale!);
    }

    private static string? First(Func<string, string?> getVariable, params string[] names)
    {
        foreach (var name in names)
        {
            var value = getVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return null;
    }

    private static bool IsPlain(string? locale) =>
        string.IsNullOrEmpty(locale) || locale.StartsWith("C.", StringComparison.Ordinal) || locale is "C" or "POSIX";

    private static string Normalize(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        if (end >= 0) locale = locale[..end];
        return locale.Replace('_', '-');
    }
}
