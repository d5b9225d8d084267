/*
 * Checks the text lookup of Tools against small in-memory tables: the fall back to English, the
 * logging of misses and the filling in of a number. The constructor points TableManager.TextLoader
 * at a dictionary holding a language list and two language tables. Load then runs CommonData.Init,
 * sets the target language and runs LanguageManager.Init, in that order.
 */
using Atelier.Engine;
using Atelier.Game.Tests.Save;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class ToolsTextTests : IDisposable
{
    private readonly SaveScope _scope = new();
    private readonly Dictionary<string, string> _tables = new();

    public ToolsTextTests()
    {
        TableManager.TextLoader = path => _tables.GetValueOrDefault(path);
        // The tests load language 6 to get lang_zh and 10 to get lang_en, so the target language
        // is one less than the ID of its row here.
        Table("Table/default_language", """{"ID":7,"jsonName":"lang_zh"}""", """{"ID":11,"jsonName":"lang_en"}""");
        Table("Table/lang_en", """{"ID":10001,"text":"Start"}""", """{"ID":10002,"text":"Only in English"}""",
            """{"ID":10003,"text":"Character {0}"}""", """{"ID":10004,"text":"{0 gold"}""");
        Table("Table/lang_zh", """{"ID":10001,"text":"开始"}""", """{"ID":10003,"text":"角色{0}"}""");
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The brackets get lines of their own because the table reader skips the first line and a
    /// closing one; a row placed there would be lost.
    /// </summary>
    private void Table(string path, params string[] rows) => _tables[path] = "[\n" + string.Join(",\n", rows) + "\n]";

    private static void Load(int language)
    {
        CommonData.Instance.Init();
        LanguageManager.Instance.TargetLanguage = language;
        LanguageManager.Instance.Init();
    }

    /// <summary>
    /// Matches the id as a plain substring, so ids counted in one test must not contain one
    /// another.
    /// </summary>
    private int MissLines(int id) => _scope.Lines.Count(l => l.Level != LogLevel.Info && l.Message.Contains(id.ToString(), StringComparison.Ordinal));

    [Fact]
    public void Id_zero_is_the_empty_text_even_with_no_texts_loaded()
    {
        Assert.Equal("", Tools.GetLanguage(0));
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void A_text_the_language_lacks_comes_in_English_then_empty_and_each_miss_is_logged_once()
    {
        Load(6);

        Assert.Equal("开始", Tools.GetLanguage(10001));
        Assert.Equal("Only in English", Tools.GetLanguage(10002));
        Assert.Equal("Only in English", Tools.GetLanguage(10002));
        Assert.Equal("", Tools.GetLanguage(99999));
        Assert.Equal("", Tools.GetLanguage(99999));

        Assert.Equal(1, MissLines(10002));
        Assert.Equal(1, MissLines(99999));
        Assert.Equal(0, MissLines(10001));
    }

    [Theory]
    [InlineData(6, 10003, 12, "角色12")]
    [InlineData(10, 10003, 3, "Character 3")]
    [InlineData(10, 10001, 3, "Start")]
    [InlineData(10, 10004, 5, "{0 gold")] // a broken translation still shows
    [InlineData(10, 99998, 5, "")]
    public void A_format_text_gets_its_number(int language, int id, int n, string expected)
    {
        Load(language);
        // 10001 has no placeholder, so its number is dropped; 10004 has an unclosed brace and
        // comes back as it stands instead of raising a format error.
        Assert.Equal(expected, Tools.FormatGetLanguage(id, n));
    }
}
