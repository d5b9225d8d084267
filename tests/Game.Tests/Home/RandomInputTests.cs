using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>
/// A player who taps, drags and turns the wheel at random, anywhere on whatever is shown, for minutes of game time:
/// through the home screen, both editors and their dialogs. Half the presses land on a control that is shown (so the
/// walk gets somewhere), the rest anywhere. The walk is seeded and steps on the fake clock, so a failure replays.
/// Nothing may log an error, and afterwards every save file must read back, also in a new launch.
/// </summary>
public sealed class RandomInputTests
{
    private const float Width = 1920, Height = 1080;

    /// <summary>Game time the walk lasts.</summary>
    private const float Minutes = 4;

    private sealed class Walk(GameRun run, int seed)
    {
        private readonly Random _random = new(seed);
        private readonly Queue<string> _recent = new();

        private static readonly string[] Letters = ["a", "b", "x", "Z", "Ä", "é", "字", "🌸", " ", "!", "?", "\n", "\t"];

        /// <summary>The last actions, for the failure message.</summary>
        public string Recent => string.Join("\n", _recent);

        public void Act()
        {
            var roll = _random.NextDouble();
            var at = _random.NextDouble() < 0.5 && Target() is { } node ? run.Driver.CenterOf(node) : Anywhere();
            if (roll < 0.62) Do($"tap {Show(at)}", () => run.Driver.ClickAt(at));
            else if (roll < 0.82)
            {
                var by = new Vector2(Next(-700, 700), Next(-500, 500));
                Do($"drag {Show(at)} by {Show(by)}", () => run.Driver.DragFrom(at, by, 1 + _random.Next(12)));
            }
            else if (roll < 0.9)
            {
                var by = new Vector2(0, Next(-3, 3));
                Do($"wheel {Show(at)} {by.Y:0.0}", () => run.Driver.Scroll(at, by));
            }
            else if (roll < 0.95)
            {
                var text = string.Concat(Enumerable.Range(0, 1 + _random.Next(12)).Select(_ => Letters[_random.Next(Letters.Length)]));
                Do($"type {text.Length} chars", () => run.Driver.TypeText(text));
            }
            else
            {
                var seconds = Next(0.2f, 3f);
                Do($"wait {seconds:0.0}s", () => run.Host.Advance(seconds));
            }
            run.Host.Step(1 + _random.Next(8));
        }

        private void Do(string what, Action action)
        {
            _recent.Enqueue($"{run.Host.Clock.Now:0.00}s {what}");
            if (_recent.Count > 40) _recent.Dequeue();
            action();
        }

        // A control that is shown and takes the pointer: a button, a toggle, a field, a slider, a placed item, a list.
        private Node? Target()
        {
            var targets = new List<Node>();
            foreach (var root in run.World.Roots) Collect(root, targets);
            return targets.Count == 0 ? null : targets[_random.Next(targets.Count)];
        }

        private static void Collect(Node node, List<Node> into)
        {
            if (!node.ActiveSelf || node.IsDestroyQueued) return;
            if (node.GetComponent<Selectable>() is { IsActiveAndEnabled: true } || node.GetComponent<RoomMoveItem>() != null || node.GetComponent<ScrollRect>() != null)
                into.Add(node);
            foreach (var child in node.Children) Collect(child, into);
        }

        private Vector2 Anywhere() => new(Next(0, Width), Next(0, Height));

        private float Next(float low, float high) => low + (float)_random.NextDouble() * (high - low);

        private static string Show(Vector2 v) => $"({v.X:0},{v.Y:0})";
    }

    [Theory]
    [InlineData(20260101)]
    [InlineData(7)]
    [InlineData(99)]
    public void Minutes_of_random_input_log_no_error_and_leave_every_save_readable(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("atelier-walk-").FullName;
        try
        {
            var clock = new FixedClock(new DateTime(2026, 5, 4, 10, 0, 0));
            string recent;
            using (var run = new GameRun(folder, clock: clock).Boot())
            {
                Seed(seed);
                // Something to find at home: a character, a room and their placements, as an earlier session left them.
                Assert.True(QV.LocalDataManager.SaveData(HomeRun.Role(1), QV.LocalDataManager.BodySavePrefix));
                Assert.True(QV.LocalDataManager.SaveData(HomeRun.Room(1, HomeRun.CastleHall, HomeRun.Deco(HomeRun.Throne, -200, 0)), QV.LocalDataManager.RoomSavePrefix));
                run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
                Assert.True(run.WaitForPanel(nameof(MakerPanel)));

                var walk = new Walk(run, seed);
                var start = run.Host.Clock.Now;
                var wall = clock.Now;
                while (run.Host.Clock.Now < start + Minutes * 60)
                {
                    walk.Act();
                    // The wall clock keeps pace with the game's.
                    clock.Now = wall.AddSeconds(run.Host.Clock.Now - start);
                    var error = run.Lines.FirstOrDefault(l => l.Level == LogLevel.Error);
                    Assert.True(error.Message == null, $"seed {seed}: {error.Message}\nlast actions:\n{walk.Recent}");
                }
                recent = walk.Recent;
                run.Launcher?.OnApplicationQuit();
                run.Host.Step();
                Assert.DoesNotContain(run.Lines, l => l.Level == LogLevel.Error);
            }

            // Every save file reads back, nothing was set aside as unreadable, and a new launch builds the home screen from them.
            using var again = new GameRun(folder, clock: clock).Boot();
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).ToList();
            Assert.DoesNotContain(files, f => f.Contains(QV.LocalDataManager.UnreadableSuffix));
            foreach (var file in files.Where(f => f.EndsWith(".data", StringComparison.Ordinal)))
                Assert.True(ReadBack(file), $"seed {seed}: {file} does not read back\nlast actions:\n{recent}");
            again.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
            Assert.True(again.WaitForPanel(nameof(MakerPanel)));
            Assert.DoesNotContain(again.Lines, l => l.Level == LogLevel.Error);
            Assert.DoesNotContain(again.Problems, p => p.Contains("cannot be read"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The game's own dice, so the walk replays.
    private static void Seed(int seed)
    {
        Atelier.Engine.Tweening.Tweens.SeedRandom(seed);
        GameData.Instance.DrawRandom = new Random(seed + 1);
        DressItemMgr.Instance.DrawRandom = new Random(seed + 2);
        DressCirclePanel.DrawRandom = new Random(seed + 3);
        FakerVideoPanel.DrawRandom = new Random(seed + 4);
        GetGoldPanel.TapRandom = new Random(seed + 5);
        CommonData.Instance.ABTest = 0;
    }

    private static bool ReadBack(string file)
    {
        var folder = file.Contains('/') ? file[..file.IndexOf('/')] : "";
        return folder switch
        {
            ConstClass.BodySave => QV.LocalDataManager.ReadData<LocalRoleData>(file) != null,
            ConstClass.RoomSave => QV.LocalDataManager.ReadData<LocalRoomData>(file) != null,
            ConstClass.StudioFolderName => QV.LocalDataManager.ReadData<StudioSaveData>(file) != null,
            ConstClass.StuidoSlideForderName => QV.LocalDataManager.ReadData<ZozovOravuVidu>(file) != null,
            _ => QV.LocalDataManager.ReadData<LocalMakerRoleData>(file) != null,
        };
    }
}
