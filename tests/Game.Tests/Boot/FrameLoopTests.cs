/*
 * Drives a booted game through key presses, clicks and focus changes, and checks what the launcher
 * does in response: broadcasting presses, opening a debug panel, pausing the music and reporting
 * progress. Focus changes are made by calling the launcher's OnApplicationFocus directly, while
 * clicks and keys go through the test driver and need frames to run. Results are read from static
 * game state, the fake platform and the analytics file in the run's save folder.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Boot;

public class FrameLoopTests
{
    [Fact]
    public void A_press_is_broadcast_in_its_frame()
    {
        using var run = new GameRun().Boot();
        var frames = new List<int>();
        Action onPress = () => frames.Add(Time.FrameCount);
        // EventCenter is static, so the handler comes off in the finally block even when an
        // assertion throws.
        EventCenter.AddListener(FrameEventType.OnMouseClickDown, onPress);
        try
        {
            var before = Time.FrameCount;
            run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/Picture");
            // With 10 frames counted before the click, the list must be exactly [11]; a broadcast
            // on release as well would add a second entry.
            Assert.Equal([before + 1], frames); // the press frame; the release is not a press
        }
        finally
        {
            EventCenter.RemoveListener(FrameEventType.OnMouseClickDown, onPress);
        }
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_house_video_key_works_only_with_debug_and_never_while_typing(bool debug, bool typing, bool opens)
    {
        using var run = new GameRun(isDebug: debug).Boot();
        if (typing)
        {
            var node = new Node("Field", run.Find("CanvasRoot/Canvas"));
            var label = new Node("Text", node).AddComponent<Text>();
            var field = node.AddComponent<InputField>();
            field.TextComponent = label;
            run.Driver.Click(node);
            // Checked before the key is pressed, so that a field that failed to take the focus is
            // not mistaken for a key that ignores it.
            Assert.True(field.IsFocused);
        }
        run.Driver.PressKey(Key.W);
        Assert.Equal(opens, PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
    }

    [Fact]
    public void The_music_plays_while_the_game_has_the_focus_and_sound_is_on()
    {
        using var run = new GameRun().Boot();
        var music = CommonObject.Instance!.bg!;
        // The window has the focus at launch.
        Assert.True(music.IsPlaying);

        // Sound is still on here, so the focus alone stops and restarts the music.
        run.Launcher!.OnApplicationFocus(false);
        Assert.False(music.IsPlaying);
        run.Launcher.OnApplicationFocus(true);
        Assert.True(music.IsPlaying);

        GameData.Instance.SoundState = false;
        Assert.False(music.IsPlaying);
        run.Launcher.OnApplicationFocus(false);
        run.Launcher.OnApplicationFocus(true);
        // Regaining the focus must not override the sound setting. Switching the sound back on
        // then starts the music at once, without another focus change.
        Assert.False(music.IsPlaying);
        GameData.Instance.SoundState = true;
        Assert.True(music.IsPlaying);
        Assert.All(run.Platform.Audio.Plays.Where(p => p.Clip == "bgm"), p => Assert.True(p.Loop));
    }

    [Fact]
    public void Leaving_reports_the_progress_counters_as_user_properties_in_one_call()
    {
        using var run = new GameRun().Boot();
        // The value is set here so that the 3 in the report can be traced to GameData.
        GameData.Instance.SigninDay = 3;
        var analytics = Path.Combine(run.DataDir, JsonLinesAnalyticsSink.FileName);
        // Boot may already have written to the file, so its lines are counted and skipped later.
        var linesBefore = File.ReadAllLines(analytics).Length;
        run.Launcher!.OnApplicationFocus(false);

        // Single fails on two records, which holds the launcher to one write for the whole set
        // rather than one per counter.
        var write = Assert.Single(run.Analytics, r => r.Kind == AnalyticsRecordKind.UserProperty && r.Mode == PropertyType.Replace);
        Assert.Equal(3, write.Properties["signinday"]);
        // The save folder is new, so this is its first launch.
        Assert.Equal(1, write.Properties["totalopencount"]);
        // The sequences are compared in order, so adding, dropping or moving a property in the
        // report breaks this test.
        Assert.Equal(["signinday", "intsertadsnum", "stimulateadsnum", "unlocklooseitems", "spendgold_item",
            "opencapsuleproperty", "totalopencount", "totalclover", "dailytaskextra"], write.Properties.Keys);
        // One line of the analytics file carries them all.
        var line = Assert.Single(File.ReadAllLines(analytics).Skip(linesBefore), l => l.Contains("\"user_set\""));
        // The file must carry the same names in the same order as the record in memory.
        using (var json = System.Text.Json.JsonDocument.Parse(line))
            Assert.Equal(write.Properties.Keys, json.RootElement.GetProperty("properties").EnumerateObject().Select(p => p.Name));

        // After the first rewarded advertisement outside the gold flows, its id goes along.
        GameData.Instance.IsFirstPlayReward = false;
        // The report is made on losing the focus, so the focus is given back and taken away again
        // to get a second one. Last then picks that newer record.
        run.Launcher.OnApplicationFocus(true);
        run.Launcher.OnApplicationFocus(false);
        Assert.Contains("firstrewardid", run.Analytics.Last(r => r.Kind == AnalyticsRecordKind.UserProperty).Properties.Keys);
    }
}
