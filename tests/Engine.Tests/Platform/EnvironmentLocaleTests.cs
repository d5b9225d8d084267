/*
 * Feeds EnvironmentLocale.Read from a dictionary instead of the process environment, so the result
 * does not depend on the machine running the test.
 */
using Atelier.Engine.Platform;

namespace Atelier.Engine.Tests.Platform;

public sealed class EnvironmentLocaleTests
{
    /// <summary>
    /// Codeset and modifier are dropped and the underscore becomes a hyphen: sr_RS@latin gives
    /// sr-RS. LANGUAGE goes before LANG, by its first entry, but a C locale ignores it and gives an
    /// empty string, as POSIX does.
    /// </summary>
    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", null, "zh-CN")]
    [InlineData(null, null, "en_US.UTF-8", null, "en-US")]
    [InlineData(null, null, "sr_RS@latin", null, "sr-RS")]
    [InlineData(null, null, "de", null, "de")]
    [InlineData("ja_JP.UTF-8", null, "en_US.UTF-8", null, "ja-JP")]
    [InlineData(null, "ko_KR.UTF-8", "en_US.UTF-8", null, "ko-KR")]
    [InlineData(null, null, "en_US.UTF-8", "fr_FR:en", "fr-FR")]
    [InlineData(null, null, "C.UTF-8", "fr_FR:en", "")]
    [InlineData("POSIX", null, "en_US.UTF-8", null, "")]
    [InlineData(null, null, null, null, "")]
    public void The_locale_variables_give_the_language_in_their_order(string? lcAll, string? lcMessages, string? lang, string? language, string expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll,
            ["LC_MESSAGES"] = lcMessages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        Assert.Equal(expected, EnvironmentLocale.Read(name => variables.GetValueOrDefault(name)));
    }
}
