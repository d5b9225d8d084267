/*
 * Boots the game for the event tests and wraps the calls they share: running frames, looking up
 * nodes and texts, and opening and pressing the painting panel. OpenDraw sets the stored state and
 * Paint presses the button, after which the test chooses how much time passes. The wall clock and
 * the host's frame time are separate, so Advance plays animations without changing the date.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The game booted on a wall clock that stands still until a test moves it, with the event panels' paths.</summary>
internal sealed class EventRun : IDisposable
{
    public const string Draw = "CanvasRoot/Canvas/DrawAction(Clone)";
    /// <summary>
    /// The snowman notice hangs under CanvasWindows, not under Canvas like the other two panels.
    /// </summary>
    public const string Snow = "CanvasRoot/CanvasWindows/SnowManPanel(Clone)";
    public const string Reward = "CanvasRoot/Canvas/RewardPanel(Clone)";

    /// <summary>Longer than the step clip and its celebration.</summary>
    public const float ClipSeconds = 1.5f;

    public EventRun(DateTime now, bool isDebug = false, string locale = "en-US")
    {
        Clock = new FixedClock(now);
        Run = new GameRun(isDebug: isDebug, clock: Clock, locale: locale).Boot();
    }

    public FixedClock Clock { get; }

    public GameRun Run { get; }

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    /// <summary>
    /// Throws with the path in its message, so a renamed node is reported by name and not as a null
    /// reference further on.
    /// </summary>
    public Node Find(string path) => Run.TryFind(path) ?? throw new InvalidOperationException($"no node at '{path}'");

    public string Text(string path) => Find(path).GetComponent<Text>()!.Value;

    public static bool IsOpen<T>() => PanelController.Instance.IsOpen(PanelController.NameOf(typeof(T)));

    /// <summary>
    /// Looked up on each access, so it gives null while the panel is not open and the new panel
    /// after a reopening.
    /// </summary>
    public static DrawAction? DrawPanel => PanelController.Instance.panels.GetValueOrDefault(nameof(DrawAction)) as DrawAction;

    /// <summary>
    /// The preferences and pigment are written before Open, so the panel starts from them. Earlier
    /// values are overwritten, also when the arguments are left out.
    /// </summary>
    public void OpenDraw(int level = 1, int step = 0, int pigment = 0)
    {
        PrefsData.Instance.SetInt(StoreKeys.DrawLv, level);
        PrefsData.Instance.SetInt(StoreKeys.DrawID, step);
        GameData.Instance.Pigment = pigment;
        PanelController.Instance.Open<DrawAction>("home");
        Step(2);
    }

    /// <summary>
    /// Runs no frames itself, so a test can read what the press stored before any animation time
    /// passes.
    /// </summary>
    public void Paint() => Run.Driver.Click(Draw + "/UI/PlayBtn");

    public void Dispose() => Run.Dispose();
}
