using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Progress;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>
/// The game booted on a fake clock with the capsule machine open: an advertisement back end that counts the
/// interstitials asked for, fixed random sources for the draw and the capsule colours, the gold chosen, and the
/// capsule openings counted.
/// </summary>
internal sealed class GachaRun : IDisposable
{
    public const string Root = "CanvasRoot/Canvas/GachaPanel(Clone)";
    public const string Popup = Root + "/" + GachaPanel.RewardPanelPath;

    /// <summary>Long enough for a draw from the start button to reach its popup, its buttons and its clovers.</summary>
    public const float WholeDraw = 8f;

    /// <summary>Long enough for a draw from the popup to reach the next popup and its buttons.</summary>
    public const float DrawFromPopup = 4f;

    private readonly Action _countOpening;

    public GachaRun(int gold = 1000, bool open = true)
    {
        GachaPanel.Random = new Random(11);
        GachaAnimPanel.Random = new Random(11);
        Run = new GameRun(clock: new FixedClock(new DateTime(2025, 5, 2, 9, 0, 0))).Boot();
        AdsController.Instance = new AdsController();
        AdsController.Instance.Init(Ads);
        Data.Gold = gold;
        _countOpening = () => Openings++;
        EventCenter.AddListener(EventType.GachaAnimOver, _countOpening);
        if (open) Open();
    }

    public GameRun Run { get; }

    public CountingAds Ads { get; } = new();

    public static GameData Data => GameData.Instance;

    /// <summary>How often a capsule opening was announced.</summary>
    public int Openings { get; private set; }

    public GachaPanel Panel => (GachaPanel)PanelController.Instance.panels[nameof(GachaPanel)];

    public static PrefsData Prefs => PrefsData.Instance;

    public GachaPanel Open()
    {
        PanelController.Instance.Open<GachaPanel>();
        Run.Host.Step(2);
        return Panel;
    }

    /// <summary>The draw picks these numbers, one per weighted draw.</summary>
    public void Draws(params long[] draws) => Data.DrawRandom = new FixedRandom(draws);

    public void Press(string path) => Run.Driver.Click(Root + "/" + path);

    public void Start() => Press(GachaPanel.StartButtonPath);

    public void Again() => Press(GachaPanel.RewardPanelPath + "/" + GachaPanel.YesButtonPath);

    public void No() => Press(GachaPanel.RewardPanelPath + "/" + GachaPanel.NoButtonPath);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public bool PopupShown => Run.Find(Popup).GetComponent<CanvasGroup>()!.Alpha > 0.5f;

    public string Text(string path) => Run.Find(Root + "/" + path).GetComponent<Text>()!.Value;

    public List<int> Owned => Prefs.GetIntList(ConstClass.DressColorItem);

    public bool IsOpen(string panel) => PanelController.Instance.IsOpen(panel);

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.GachaAnimOver, _countOpening);
        Run.Dispose();
        GachaPanel.Random = Random.Shared;
        GachaAnimPanel.Random = Random.Shared;
    }
}
