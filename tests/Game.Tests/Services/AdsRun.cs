using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Services;

/// <summary>The game booted with its advertisement back end, the advertising texts merged in and the pacing events counted.</summary>
internal sealed class AdsRun : IDisposable
{
    public const string AdPanel = "CanvasRoot/CanvasTips/MediationAdPanel(Clone)";
    public const string TestPanel = "CanvasRoot/CanvasTips/TestAdPanel(Clone)";
    public const string Toast = "CanvasRoot/CanvasTips/Toast(Clone)/Text";

    private readonly List<(AdInsertEventType Key, Action Listener)> _listeners = [];

    public AdsRun(bool isDebug = false, Action<Atelier.Engine.Platform.Fakes.FakePlatform>? platform = null, TimeProvider? clock = null)
    {
        Run = new GameRun(isDebug: isDebug, platform: platform, clock: clock).Boot();
        foreach (var key in Enum.GetValues<AdInsertEventType>())
        {
            Action listener = () => Heard.Add(key);
            EventCenter.AddListener(key, listener);
            _listeners.Add((key, listener));
        }
    }

    public GameRun Run { get; }

    /// <summary>The pacing events raised, in order.</summary>
    public List<AdInsertEventType> Heard { get; } = [];

    public IAds Ads => AdsController.Instance.AdsInstance!;

    public MediationClient Client => MediationClient.Instance;

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public string Text(string path) => Run.Find(path).GetComponent<Text>()!.Value;

    public bool IsOpen(string path) => Run.TryFind(path) is { ActiveInHierarchy: true };

    /// <summary>The starts (true) and closes (false) told to the platform side, in order.</summary>
    public IEnumerable<bool> PlayingCalls =>
        Run.Lines.Select(l => l.Message)
            .Where(m => m is GameCallAndroid.AdStartedLine or GameCallAndroid.AdClosedLine)
            .Select(m => m == GameCallAndroid.AdStartedLine);

    public IEnumerable<AnalyticsRecord> Events(string name) =>
        Run.Analytics.Where(r => r.Kind == AnalyticsRecordKind.Event && r.Name == MyAnalyticsSDK.EventPrefix + name.ToLowerInvariant());

    /// <summary>The lines of the analytics file in the data folder.</summary>
    public string[] AnalyticsLines => File.ReadAllLines(Path.Combine(Run.DataDir, JsonLinesAnalyticsSink.FileName));

    public void Dispose()
    {
        foreach (var (key, listener) in _listeners) EventCenter.RemoveListener(key, listener);
        Run.Dispose();
    }
}
