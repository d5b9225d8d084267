/*
 * Checks how the language is chosen, how texts fall back to English and what a switch changes. The
 * constructor fills a TableScope with small tables, a test sets the device locale or the stored
 * preference, and Start loads the base tables before the language manager. A language number leads
 * to the table row whose ID is one higher: 15 reads row 16, lang_de. Tests can change or clear the
 * tables as long as they do so before Start.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Tables;

public sealed class LanguageManagerTests : IDisposable
{
    private readonly TableScope _scope = new();

    public LanguageManagerTests()
    {
        // Two rows lead to lang_zh, because numbers 6 and 40 both mean Chinese here. German lacks
        // text 2, which English has, and neither has text 3; the fallback tests depend on these
        // gaps.
        _scope.Table("Table/default_language",
            """{"ID":7,"jsonName":"lang_zh"}""",
            """{"ID":11,"jsonName":"lang_en"}""",
            """{"ID":16,"jsonName":"lang_de"}""",
            """{"ID":41,"jsonName":"lang_zh"}""",
            """{"ID":42,"jsonName":"lang_tw"}""",
            """{"ID":43,"jsonName":"lang_vi"}""");
        _scope.Table("Table/global", """{"ID":1,"stringID":"InitialCoinsNumber","param1":"200"}""");
        _scope.Table("Table/Advertisement", """{"ID":1,"Video_number":"v1","Probability":1,"Link":""}""");
        _scope.Table("Table/lang_en", """{"ID":1,"text":"Start"}""", """{"ID":2,"text":"Settings"}""");
        _scope.Table("Table/lang_de", """{"ID":1,"text":"Spielen"}""", """{"ID":4,"text":"Größe"}""");
        _scope.Table("Table/lang_zh", """{"ID":1,"text":"开始游戏"}""");
        _scope.Table("Table/lang_tw", """{"ID":1,"text":"開始遊戲"}""");
        _scope.Table("Table/lang_vi", """{"ID":1,"text":"Bắt đầu"}""");
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The order matters: CommonData loads the list of language tables that LanguageManager then
    /// uses to find the texts.
    /// </summary>
    private static void Start()
    {
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
    }

    private static string Text(int id) => LanguageManager.Instance.GetText(id);

    [Theory]
    [InlineData("de-DE", 15, "Spielen")]
    [InlineData("zh-CN", 40, "开始游戏")]
    [InlineData("zh", 6, "开始游戏")]
    [InlineData("zh-TW", 41, "開始遊戲")]
    [InlineData("zh-Hant-CN", 41, "開始遊戲")]
    [InlineData("vi-VN", 42, "Bắt đầu")]   // the game files its Vietnamese texts under the catch-all value
    // Languages without texts of their own keep their number and read English.
    [InlineData("nl-NL", 9, "Start")]
    [InlineData("pl_PL", 27, "Start")]
    [InlineData("ar-SA", 1, "Start")]
    [InlineData("nb-NO", 26, "Start")]
    [InlineData("pt-BR", 28, "Start")]
    [InlineData("he-IL", 17, "Start")]
    [InlineData("iw-IL", 17, "Start")]
    [InlineData("sw-KE", 10, "Start")]     // a language the platform does not number
    [InlineData("fil-PH", 10, "Start")]
    [InlineData("", 10, "Start")]          // no locale: the system default
    [InlineData("C.UTF-8", 10, "Start")]
    [InlineData("POSIX", 10, "Start")]
    // Only a locale that names no language gets the catch-all value.
    [InlineData("und", 42, "Bắt đầu")]
    [InlineData("1234", 42, "Bắt đầu")]
    [InlineData("@euro", 42, "Bắt đầu")]
    public void A_fresh_install_shows_the_device_language(string locale, int expected, string start)
    {
        _scope.Platform.SystemInfo.Language = locale;
        Start();
        Assert.Equal(expected, LanguageManager.Instance.TargetLanguage);
        // TargetLanguage keeps the number of the device language, while ShownLanguage is the one
        // whose texts are read. For nl-NL they are 9 and 10, since no row 10 exists and English is
        // number 10.
        Assert.Equal(start == "Start" ? 10 : expected, LanguageManager.Instance.ShownLanguage);
        Assert.Equal(start, Text(1));
        Assert.Equal(start, CommonData.Instance.LanguageData[1].text);
    }

    [Fact]
    public void A_chosen_language_is_stored_and_wins_over_the_device_at_the_next_start()
    {
        _scope.Platform.SystemInfo.Language = "de-DE";
        Start();
        LanguageManager.Instance.changeLanguage(10);
        Assert.Equal(10, Preferences.Current.GetInt("Language"));
        Assert.Equal("Start", Text(1));

        // Resetting the singletons imitates a restart: the manager's state is gone but the stored
        // preference remains. The device language changes too, so reading English can only come
        // from the stored choice.
        SingletonRegistry.ResetAll();
        _scope.Platform.SystemInfo.Language = "zh-CN";
        Start();
        Assert.Equal(10, LanguageManager.Instance.TargetLanguage);
        Assert.Equal("Start", Text(1));
    }

    [Fact]
    public void A_text_the_language_lacks_falls_back_to_English_then_to_empty_logging_each_id_once()
    {
        _scope.Platform.SystemInfo.Language = "de-DE";
        Start();

        // Text 2 is missing in German and comes from English; text 3 is missing in both and is
        // empty. Each gives one warning even though it is read twice. Id 0 means no text and gives
        // none.
        Assert.Equal("Settings", Text(2));
        Assert.Equal("Settings", CommonData.Instance.LanguageData[2].text); // panels that index the map directly
        Assert.Equal("", Text(3));
        Assert.Equal("", Text(3));
        Assert.Equal("", Text(0));

        var warnings = _scope.Problems.Select(p => p.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("text 2") && w.Contains("Table/lang_de"));
        Assert.Contains(warnings, w => w.Contains("text 3"));
    }

    /// <summary>
    /// Counts the calls to CloseAnimation instead of running the panel's own closing, so a test can
    /// see which panels were told to close.
    /// </summary>
    private sealed class MainPanel : PanelBase
    {
        public int Closes;

        public override void CloseAnimation() => Closes++;
    }

    [Fact]
    public void Switching_language_closes_the_main_panel_so_it_is_built_again_with_the_new_texts()
    {
        using var host = new HeadlessHost();
        Start();
        var main = new Node("MakerPanel").AddComponent<MainPanel>();
        var other = new Node("SetPanel").AddComponent<MainPanel>();
        var panels = PanelController.Instance;
        // Both panels are registered the same way; only MainPanelName sets them apart, so the
        // second one shows that other open panels are left alone.
        panels.panels["MakerPanel"] = main;
        panels.panels["SetPanel"] = other;
        panels.MainPanelName = "MakerPanel";

        LanguageManager.Instance.changeLanguage(15);

        Assert.Equal(1, main.Closes);
        Assert.Equal(0, other.Closes);
    }

    [Fact]
    public void Switching_language_replaces_the_texts_and_keeps_the_fallback()
    {
        Start();
        LanguageManager.Instance.changeLanguage(15);
        Assert.Equal("Spielen", Text(1));
        Assert.Equal("Settings", Text(2));
        // The map holds only the language's own texts. The fallback answers on reading, so
        // ContainsKey(2) stays false although Text(2) gives the English text.
        Assert.False(CommonData.Instance.LanguageData.ContainsKey(2));
    }

    [Fact]
    public void A_stored_language_without_a_table_shows_English()
    {
        // Number 99 would need row 100, which the table lacks. The stored number is kept as the
        // target and a warning names it.
        Preferences.Current.SetInt("Language", 99);
        Start();
        Assert.Equal((99, 10), (LanguageManager.Instance.TargetLanguage, LanguageManager.Instance.ShownLanguage));
        Assert.Equal("Start", Text(1));
        Assert.Contains(_scope.Problems, p => p.Level == LogLevel.Warning && p.Message.Contains("99"));
    }

    [Fact]
    public void Id_zero_is_empty_even_without_any_table()
    {
        // Clears the English table as well, so even a valid id has nothing to fall back to and
        // reads as empty.
        _scope.Texts.Clear();
        Start();
        Assert.Equal("", Text(0));
        Assert.Equal("", Text(1));
    }

    [Fact]
    public void The_character_set_holds_the_shown_and_the_fallback_texts()
    {
        _scope.Platform.SystemInfo.Language = "de-DE";
        IReadOnlySet<int>? announced = null;
        void Listen(IReadOnlySet<int> set) => announced = set;
        // Subscribed before Start, because the set is announced while the texts load. The event is
        // static, so the handler is removed in finally and cannot reach into other tests.
        LanguageManager.CharacterSetChanged += Listen;
        try { Start(); }
        finally { LanguageManager.CharacterSetChanged -= Listen; }

        var set = LanguageManager.Instance.CharacterSet;
        Assert.Same(set, announced);
        Assert.Contains((int)'ö', set);
        Assert.Contains((int)'ß', set);
        Assert.Contains((int)'S', set);
        // The German texts contain no 't', so finding it proves that the English texts were added;
        // 'ö' and 'ß' come from the German ones.
        Assert.Contains((int)'t', set);
        Assert.DoesNotContain((int)'开', set);
    }

    [Theory]
    [InlineData("[\n{\"ID\":1,\"text\":\"Hallo\"}\n]")]
    [InlineData("[\n{\"ID\":1,\"text\":\"Hallo\"}\n]\n")]
    public void A_three_line_table_gives_its_one_record_with_or_without_a_final_line_feed(string text)
    {
        // Each record stands on its own line between the brackets. With a final line feed,
        // splitting leaves an extra empty line, which must produce neither a record nor a logged
        // problem.
        _scope.Texts["Table/lang_de"] = text;
        _scope.Platform.SystemInfo.Language = "de";
        Start();
        Assert.Equal(new[] { 1 }, CommonData.Instance.LanguageData.Keys);
        Assert.Equal("Hallo", Text(1));
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void Loading_the_base_tables_again_meets_no_repeated_keys()
    {
        Start();
        CommonData.Instance.Init();
        // Six rows after two loads, not twelve, and no complaint about keys already present.
        Assert.Equal(6, CommonData.Instance.LanguageTable.Count);
        Assert.Empty(_scope.Problems);
    }
}
