/*
 * Exercises the start screen inside a booted game: its language-dependent art, its pulsing start
 * button, its three buttons, and the materials it releases on closing. Most tests boot a GameRun,
 * click nodes by path through its driver, and then read the panel registry, the node tree, the
 * analytics and the stored data. The repair tests first plant progress with Progress; the
 * accepting one compares the cleaned folder with that of a separate first launch by means of
 * Listing. Game state is reached through static instances, so each run is disposed before the next
 * one boots.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.PanelFramework;

public class StartPanelTests
{
    private const string Start = "CanvasRoot/Canvas/StartPanel(Clone)";
    private const string Ask = "CanvasRoot/Canvas/RepairAskPanel(Clone)";

    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-TW", true)]
    [InlineData("en-US", false)]
    [InlineData("de-DE", false)]
    public void The_title_art_follows_the_display_language(string locale, bool chinese)
    {
        using var run = new GameRun(locale: locale).Boot();
        var bg = run.Find(Start + "/BG");
        Assert.Equal(chinese, bg.Find("CN")!.ActiveSelf);
        Assert.Equal(!chinese, bg.Find("EN")!.ActiveSelf);
        var texts = CommonData.Instance.LanguageData;
        Assert.Equal(texts.Text(StartPanel.StartTextId), run.Find(Start + "/BG/StartButton/Text").GetComponent<Text>()!.Value);
        Assert.Equal(texts.Text(StartPanel.RepairTextId), run.Find(Start + "/BG/ClearAllDataBtn/Text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_start_button_pulses_between_its_size_and_a_fifth_larger()
    {
        using var run = new GameRun().Boot();
        var button = run.Find(Start + "/BG/StartButton");
        var scales = new List<float>();
        // By the ranges below a second is about 60 steps, so 150 steps cover the rise, the fall
        // and roughly half of the second rise. That is why the last scale is expected above 1.1
        // but not at its peak.
        for (var i = 0; i < 150; i++)
        {
            run.Host.Step();
            scales.Add(button.LocalScale.X);
        }
        // A second up to 1.2, a second back to 1, and up again: it loops.
        var peak = scales.IndexOf(scales.Max());
        Assert.InRange(scales[peak], 1.199f, 1.2f);
        Assert.InRange(peak, 52, 62);
        // The inner index counts from the peak, so the peak is added back to get a position in the
        // whole list: a peak at 57 and a relative index of 60 give 117.
        var low = peak + scales.Skip(peak).ToList().IndexOf(scales.Skip(peak).Min());
        Assert.InRange(scales[low], 1f, 1.001f);
        Assert.InRange(low - peak, 55, 65);
        Assert.True(scales[^1] > 1.1f);
    }

    [Fact]
    public void The_start_button_leads_to_the_home_screen_and_closes_the_start_screen()
    {
        using var run = new GameRun().Boot();
        run.Driver.Click(Start + "/BG/StartButton");
        Assert.Equal("MakerPanel", PanelController.Instance.MainPanelName);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(StartPanel)));
        Assert.Null(run.TryFind(Start));
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        var started = Assert.Single(run.Analytics, r => r.Name == "vexa_gamestart");
        Assert.Equal("game_start", started.Properties["game_start"]);
    }

    [Fact]
    public void The_developer_button_opens_the_developer_panel_and_hides_itself()
    {
        using var run = new GameRun().Boot();
        run.Driver.Click(Start + "/BG/GM");
        Assert.True(PanelController.Instance.IsOpen(nameof(GMPanel)));
        Assert.False(run.Find(Start + "/BG").Find("GM")!.ActiveSelf);
        Assert.True(PanelController.Instance.IsOpen(nameof(StartPanel)));
    }

    [Fact]
    public void Declining_the_repair_closes_the_question_and_changes_nothing()
    {
        using var run = new GameRun().Boot();
        // Progress needs the booted game, and it runs before the click so that there is something
        // the repair could wrongly remove.
        var saved = Progress(run);

        run.Driver.Click(Start + "/BG/ClearAllDataBtn");
        Assert.Equal(CommonData.Instance.LanguageData.Text(StartPanel.RepairQuestionId), run.Find(Ask + "/BG/toast").GetComponent<Text>()!.Value);
        Assert.Single(run.Analytics, r => r.Name == "vexa_fix");
        run.Driver.Click(Ask + "/BG/NoButton");

        Assert.Null(run.TryFind(Ask));
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(RepairAskPanel)));
        Assert.True(File.Exists(saved.File));
        // The gold is checked both in memory and in the stored preferences, since a repair could
        // clear one and leave the other.
        Assert.Equal(777, GameData.Instance.Gold);
        Assert.Equal(777, Preferences.Current.GetInt("Gold"));
    }

    [Fact]
    public void Accepting_the_repair_leaves_exactly_a_first_launch_without_a_restart()
    {
        // What a first launch leaves at the start screen, to compare with.
        string[] fresh, freshKeys;
        // Preferences.Current is static, so the keys and the listing are copied into arrays before
        // this run is disposed and the second one boots.
        using (var first = new GameRun().Boot())
        {
            // Flushing first makes the listing show what has been written to disk; the second run
            // does the same before it is compared.
            GameStorage.Flush();
            fresh = Listing(first.DataDir);
            freshKeys = Preferences.Current.Keys.Order().ToArray();
        }

        using var run = new GameRun().Boot();
        var saved = Progress(run);
        // The expected gold is read from the game's table, so the test still holds when the
        // starting amount changes.
        var initialGold = int.Parse(MakerCommonData.Instance.GlobalTable["InitialCoinsNumber"].param1);
        // A stored language that differs from the one expected afterwards makes the English check
        // below meaningful: it can only pass if this preference no longer counts.
        Preferences.Current.SetInt(StoreKeys.Language, DeviceLanguage.Chinese);

        run.Driver.Click(Start + "/BG/ClearAllDataBtn");
        run.Driver.Click(Ask + "/BG/YesButton");

        Assert.Null(run.TryFind(Ask));
        Assert.False(File.Exists(saved.File));
        // The stray file lies outside the save folder and two levels deep, so its absence shows
        // that the repair clears more than the known save files.
        Assert.False(File.Exists(saved.Stray));
        GameStorage.Flush();
        Assert.Equal(fresh, Listing(run.DataDir));
        Assert.Equal(freshKeys, Preferences.Current.Keys.Order());
        // Nothing in memory remembers the old progress: the gold is the starting gold again.
        Assert.Equal(initialGold, GameData.Instance.Gold);
        Assert.Equal(1, GameData.Instance.TotalOpenGameCount);
        Assert.True(SaveStore.Current.KeyExists(ConstClass.ABKey));
        // The tables must be loaded again after the repair, as the game goes on in the same
        // process.
        Assert.NotEmpty(MakerCommonData.Instance.DressTableData);
        Assert.Equal(DeviceLanguage.English, LanguageManager.Instance.TargetLanguage);

        // The start screen still works: a save now finds its folder, and the start button leads on.
        Assert.True(GamePaths.Current.DirectoryExists("/BodySave"));
        run.Driver.Click(Start + "/BG/StartButton");
        Assert.Equal("MakerPanel", PanelController.Instance.MainPanelName);
        Assert.Null(run.TryFind(Start));
    }

    [Fact]
    public void The_start_screen_releases_only_its_own_materials_when_it_closes()
    {
        using var run = new GameRun().Boot();
        // The ordinary start screen is closed first, so that the subclass below is opened in its
        // place.
        PanelController.Instance.Close(nameof(StartPanel));
        var other = new Node("Other", run.Find("CanvasRoot/CanvasWindows")).AddComponent<Image>();
        // This image hangs on another canvas, outside the panel's tree, and serves as the control:
        // its texture has to survive the closing.
        other.Material = new Material("Other", "ui_default") { Texture = new Texture("other", 4, 4, null) };

        var panel = PanelController.Instance.Open<MaterialStartPanel>()!;
        // The material is held in a local because its texture is inspected after the panel has
        // closed. Single also fails if the panel claimed the other image's material.
        var own = Assert.Single(panel.Materials);
        Assert.NotNull(own.Texture);
        PanelController.Instance.Close(PanelController.NameOf(typeof(MaterialStartPanel)));

        Assert.Null(own.Texture);
        Assert.NotNull(other.Material.Texture);
    }

    /// <summary>The start screen with one image of its own carrying a textured material.</summary>
    public class MaterialStartPanel : StartPanel
    {
        public override void Inited()
        {
            // The material is put on before base.Inited, so the inherited set-up already finds it
            // in the tree.
            var image = panelTransform!.Find("BG/Picture")!.GetComponent<Image>()!;
            image.Material = new Material("Own", "ui_default") { Texture = new Texture("own", 4, 4, null) };
            base.Inited();
        }
    }

    /// <summary>
    /// Plants progress that a first launch would not have: 777 gold, a three-byte save file and a
    /// stray text file, flushed to disk. Returns both paths so that a test can check whether the
    /// files survive. The BodySave folder must already exist, because WriteAllBytes creates no
    /// folders.
    /// </summary>
    private static (string File, string Stray) Progress(GameRun run)
    {
        GameData.Instance.Gold = 777;
        var file = Path.Combine(run.DataDir, "BodySave", "BodySave1.data");
        File.WriteAllBytes(file, [1, 2, 3]);
        var stray = Path.Combine(run.DataDir, "notes", "deep", "x.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(stray)!);
        File.WriteAllText(stray, "x");
        GameStorage.Flush();
        return (file, stray);
    }

    /// <summary>
    /// Lists files and folders, empty folders included, relative to the given folder so that runs
    /// with different data folders compare equal. The ordinal sort is needed because the file
    /// system promises no order.
    /// </summary>
    private static string[] Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(folder, p)).Order(StringComparer.Ordinal).ToArray();
}
