/*
 * Checks the settings panel: its labels, the sound and notice switches, the rating and close
 * buttons, and the language list. OpenSettings boots a game and opens the panel through the
 * controller. A test then clicks, and looks at the nodes, the stored preferences and the managers
 * behind them. Tests of lasting choices boot twice on one temporary directory, disposing the first
 * run before the second starts. The language tests rely on the list's children standing in the
 * order of SetPanel.Languages, because they pick a button by its index.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Settings.PanelHelpers;

namespace Atelier.Game.Tests.Settings;

public class SetPanelTests
{
    private const string Set = Layer + "SetPanel(Clone)";
    private const string List = Set + "/" + SetPanel.LanguageListPath;

    /// <summary>
    /// Opens the panel directly, so these tests do not depend on the start screen's way into the
    /// settings. The frame stepped afterwards comes before any check or click.
    /// </summary>
    private static GameRun OpenSettings(string? dataDir = null, string locale = "en-US")
    {
        var run = new GameRun(dataDir, locale).Boot();
        Assert.NotNull(PanelController.Instance.Open<SetPanel>());
        run.Host.Step();
        return run;
    }

    [Fact]
    public void The_labels_come_from_the_display_language()
    {
        using var run = OpenSettings(locale: "zh-CN");
        Assert.Equal("设置", TextOf(run, Set + "/BG/Tip"));
        Assert.Equal("声音", TextOf(run, Set + "/BG/Sound/Text"));
        Assert.Equal("通知", TextOf(run, Set + "/BG/Notice/Text"));
        Assert.Equal("给我们评分", TextOf(run, Set + "/BG/Evaluate/Text"));
        Assert.Equal("语言", TextOf(run, Set + "/BG/Bg2/title"));
        var content = run.Find(List);
        // Each entry has two labels, the plain one and the one under "open" shown when it is
        // selected. Both need the same text, or the name would change with the selection.
        for (var i = 0; i < SetPanel.Languages.Count; i++)
        {
            var child = content.GetChild(i);
            var label = Tools.GetLanguage(SetPanel.Languages[i].LabelId);
            Assert.Equal(label, child.Find("Text")!.GetComponent<Text>()!.Value);
            Assert.Equal(label, child.Find("open/Text")!.GetComponent<Text>()!.Value);
            Assert.Equal(SetPanel.Languages[i].Language.ToString(), child.Name);
        }
    }

    /// <summary>
    /// With nothing stored, both switches start on. The two cases differ only in node name and
    /// storage key.
    /// </summary>
    [Theory]
    [InlineData("Sound", ConstClass.SoundGameState)]
    [InlineData("Notice", ConstClass.NoticeGameState)]
    public void A_switch_starts_on_turns_off_and_on_and_stays_so_at_the_next_launch(string name, string key)
    {
        var dir = Directory.CreateTempSubdirectory("atelier-set-").FullName;
        try
        {
            using (var run = OpenSettings(dir))
            {
                var mark = run.Find($"{Set}/BG/{name}/open");
                Assert.True(mark.ActiveSelf);
                run.Driver.Click($"{Set}/BG/{name}");
                Assert.False(mark.ActiveSelf);
                // The fallback -1 separates a stored 0 from a value that was never written.
                Assert.Equal(0, Preferences.Current.GetInt(key, -1));
                run.Driver.Click($"{Set}/BG/{name}");
                Assert.True(mark.ActiveSelf);
                Assert.Equal(1, Preferences.Current.GetInt(key, -1));
                // A third click leaves the switch off. Were it left on, the next launch would look
                // the same whether it read the store or used its default.
                run.Driver.Click($"{Set}/BG/{name}");
                run.Host.Step();
            }
            using (var again = OpenSettings(dir))
            {
                Assert.False(again.Find($"{Set}/BG/{name}").Find("open")!.ActiveSelf);
                // The other switch must still be on, which shows that the two do not share a
                // stored value.
                var other = name == "Sound" ? "Notice" : "Sound";
                Assert.True(again.Find($"{Set}/BG/{other}").Find("open")!.ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Turning_the_sound_off_stops_the_music_and_on_starts_it_again()
    {
        using var run = OpenSettings();
        var music = CommonObject.Instance!.bg!;
        // The music is started explicitly, so that the silence after the first click comes from
        // the switch.
        CommonObject.Instance.SetBGSwitch(true);
        Assert.True(music.IsPlaying);
        run.Driver.Click(Set + "/BG/Sound");
        Assert.False(music.IsPlaying);
        Assert.False(GameData.Instance.SoundState);
        run.Driver.Click(Set + "/BG/Sound");
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_rating_button_opens_the_store_page_each_time_and_marks_why_the_player_left()
    {
        using var run = OpenSettings();
        run.Driver.Click(Set + "/BG/Evaluate");
        Assert.Equal(SetPanel.StoreExitId, MakerCommonData.Instance.ExitGameID);
        // The ID is cleared between the clicks, so the second check proves that each click sets it
        // again and not just the first.
        MakerCommonData.Instance.ExitGameID = 0;
        run.Driver.Click(Set + "/BG/Evaluate");
        Assert.Equal(4, MakerCommonData.Instance.ExitGameID);
        var store = GameSettings.Get(Tools.StoreUrlSetting);
        // Without this check, a missing setting could hide behind a comparison of two empty
        // values.
        Assert.False(string.IsNullOrEmpty(store));
        Assert.Equal([store, store], run.Platform.UrlOpener.Urls);
        Assert.True(PanelController.Instance.IsOpen(nameof(SetPanel)));
    }

    [Fact]
    public void The_close_button_closes_the_settings()
    {
        using var run = OpenSettings();
        run.Driver.Click(Set + "/BG/Close");
        run.Host.Step();
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(SetPanel)));
        Assert.Null(run.TryFind(Set));
    }

    /// <summary>
    /// Each case gives the button's place in the list, the language number that must be set and
    /// stored, and the text table that must be loaded. The numbers do not follow the list order:
    /// button 1 stands for 41, button 2 for 10.
    /// </summary>
    [Theory]
    [InlineData(0, 6, "language_Chinese")]
    [InlineData(1, 41, "language_ChineseTraditional")]
    [InlineData(2, 10, "language_English")]
    [InlineData(3, 23, "language_Korean")]
    [InlineData(4, 20, "language_Indonesian")]
    [InlineData(5, 14, "language_French")]
    [InlineData(6, 21, "language_Italian")]
    [InlineData(7, 42, "language_Vietnamese")]
    [InlineData(8, 28, "language_Portuguese")]
    [InlineData(9, 30, "language_Russian")]
    [InlineData(10, 15, "language_German")]
    [InlineData(11, 22, "language_Japanese")]
    [InlineData(12, 34, "language_Spanish")]
    public void Every_language_button_sets_its_language_and_returns_to_the_home_screen(int index, int language, string table)
    {
        // Start from a language none of the buttons picks, so every press is a change.
        using var run = OpenSettings(locale: "zh-CN");
        var button = run.Find(List).GetChild(index);
        var before = run.Lines.Count;
        // A button far down the list may lie outside the visible window, where a click would miss
        // it, so the helper scrolls until it shows.
        ClickInList(run, run.Find(Set + "/BG/Bg2/BtnScroll").GetComponent<ScrollRect>()!, button);
        run.Host.Step();

        Assert.Equal(language, LanguageManager.Instance.TargetLanguage);
        Assert.Equal(language, Preferences.Current.GetInt(StoreKeys.Language, -1));
        Assert.Equal("Table/" + table, CommonData.Instance.LanguageData.TableName);
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        // The home screen must be fully visible, not merely open, so its background list is
        // checked for an alpha of 1.
        Assert.Equal(1f, run.Find("CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.BgListPath).GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(SetPanel)));
        Assert.DoesNotContain(run.Lines.Skip(before), l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_language_choice_closes_the_open_editors_and_shows_the_new_texts_next_time()
    {
        using var run = OpenSettings(locale: "de-DE");
        var controller = PanelController.Instance;
        var character = run.World.CreateRoot("Editors").AddComponent<EditorProbe>();
        var room = character.Node.AddComponent<EditorProbe>();
        // The probes are put into the controller's panel table under the editors' names, which is
        // where the language change looks for them. They stand in for the real editors and count
        // how often they are closed.
        controller.panels["DressPanelNew"] = character;
        controller.panels["RoomPanel"] = room;

        var english = run.Find(List).GetChild(2);
        ClickInList(run, run.Find(Set + "/BG/Bg2/BtnScroll").GetComponent<ScrollRect>()!, english);
        // Exactly one closing is expected; a second call on the same editor would fail too.
        Assert.Equal(1, character.Closings);
        Assert.Equal(1, room.Closings);

        // The choice closed the settings, so they are opened anew, and the title must now be
        // English although the game started in German.
        controller.Open<SetPanel>();
        run.Host.Step();
        Assert.Equal("Settings", TextOf(run, Set + "/BG/Tip"));
    }

    [Fact]
    public void Traditional_Chinese_is_stored_and_the_next_launch_shows_its_texts()
    {
        var dir = Directory.CreateTempSubdirectory("atelier-lang-").FullName;
        try
        {
            using (var run = OpenSettings(dir))
            {
                ClickInList(run, run.Find(Set + "/BG/Bg2/BtnScroll").GetComponent<ScrollRect>()!, run.Find(List).GetChild(1));
                run.Host.Step();
                Assert.Equal(41, Preferences.Current.GetInt(StoreKeys.Language, -1));
            }
            // The second launch runs on an English device, so only the stored choice can bring up
            // Traditional Chinese.
            using var again = OpenSettings(dir, locale: "en-US");
            Assert.Equal(DeviceLanguage.ChineseTraditional, LanguageManager.Instance.TargetLanguage);
            Assert.Equal("Table/language_ChineseTraditional", CommonData.Instance.LanguageData.TableName);
            Assert.Equal(CommonData.Instance.LanguageData.Text(SetPanel.TipTextId), TextOf(again, Set + "/BG/Tip"));
            // The check above would also pass if the table itself held the English title; this one
            // rules that out.
            Assert.NotEqual("Settings", TextOf(again, Set + "/BG/Tip"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The number is the index of the one button that looks selected. Both zh-CN and zh mark button
    /// 0, and a language without a button, such as Dutch, marks English at 2.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh-TW", 1)]
    [InlineData("ja-JP", 11)]
    [InlineData("vi-VN", 7)]
    [InlineData("nl-NL", 2)] // shown in English
    public void Only_the_current_language_looks_selected(string locale, int selected)
    {
        using var run = OpenSettings(locale: locale);
        var content = run.Find(List);
        // The loop covers the whole list, so a second marked button fails as surely as a missing
        // mark.
        for (var i = 0; i < content.ChildCount; i++)
            Assert.Equal(i == selected, content.GetChild(i).Find("open")!.ActiveSelf);
    }
}
