using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>
/// The game booted on a fake wall clock with an advertisement back end that counts the interstitials asked for,
/// partners saved as an earlier visit left them, and the partner screen opened over it.
/// </summary>
internal sealed class PartnerRun : IDisposable
{
    public const string Root = "CanvasRoot/Canvas/FriendPanel(Clone)";

    /// <summary>From a talk's tap to its level-up popup: the bar, the hearts and the level-up's wait, with a margin.</summary>
    public const float TalkToLevelUp = 3f;

    /// <summary>From a talk's tap to the end of its clover counter, when the next talk may start.</summary>
    public const float WholeTalk = 4f;

    /// <summary>The reward picture's entrance, which holds talks back while it plays.</summary>
    public const float RewardShow = 1f;

    public PartnerRun(string? dataDir = null)
    {
        FriendPanel.Random = new Random(5);
        Run = new GameRun(dataDir, clock: Clock).Boot();
        AdsController.Instance = new AdsController();
        AdsController.Instance.Init(Ads);
    }

    public FixedClock Clock { get; } = new(new DateTime(2026, 3, 1, 10, 0, 0));

    public GameRun Run { get; }

    public CountingAds Ads { get; } = new();

    public FriendPanel Panel => FriendPanel._instance ?? throw new InvalidOperationException("the partner screen is not open");

    public PartnerTable Partner => Panel.currentPartner!;

    public static Dictionary<int, PartnerTable> Table => PartnerData.Instance.PartnerTable;

    public static GameData Player => GameData.Instance;

    public List<int> Owned => PrefsData.Instance.GetIntList(ConstClass.DressColorItem);

    /// <summary>The partner screen has been opened before, with these partners saved.</summary>
    public void Saved(params PartnerTable[] partners)
    {
        PrefsData.Instance.SetBool(StoreKeys.IsNewData, true);
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey, partners.ToDictionary(p => p.ID), ConstClass.EncryptSettings);
    }

    public static Dictionary<int, PartnerTable> Stored() =>
        SaveStore.Current.Load<Dictionary<int, PartnerTable>>(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings);

    /// <summary>A table partner as saved: greeted and current, at a level with its bar filled so far.</summary>
    public static PartnerTable At(int id, int level, float progress)
    {
        var p = Table[id].Copy();
        p.curLV = level;
        p.progress = progress;
        p.isOld = true;
        p.isIterate = true;
        return p;
    }

    /// <summary>Opens the partner screen; a new partner's greeting is let play and tapped away.</summary>
    public FriendPanel Open()
    {
        PanelController.Instance.Open<FriendPanel>();
        Assert.True(Run.WaitForPanel(nameof(FriendPanel)), "the partner screen did not open");
        Run.Host.Step();
        if (Element("NewPartnerView").ActiveSelf)
        {
            Advance(3);
            Click("NewPartnerView/Eff/BG");
        }
        else Advance(RewardShow);
        return Panel;
    }

    public void Talk() => Click("UI/Talk");

    public void Close() => Click(FriendPanel.ClosePath);

    public void Click(string path) => Run.Driver.Click(Root + "/" + path);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    /// <summary>An element of the partner screen, shown or not.</summary>
    public Atelier.Engine.Node Element(string path) => Panel.panelTransform!.Find(path) ?? throw new InvalidOperationException("no element " + path);

    public string Text(string path) => Element(path).GetComponent<Text>()!.Value;

    public bool Shown(string path) => Element(path).ActiveInHierarchy;

    public float Bar => Element(FriendPanel.BarPath).GetComponent<Slider>()!.Value;

    /// <summary>Presses OK on every card of the reward popup until it has gone.</summary>
    public void TakeRewards()
    {
        for (var card = 0; card < 10 && PanelController.Instance.IsOpen(nameof(QueueRewardPanel)); card++)
        {
            Advance(1);
            Run.Driver.Click("CanvasRoot/Canvas/QueueRewardPanel(Clone)/Ani/BG/OK");
        }
        Advance(0.5f);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(QueueRewardPanel)), "the reward popup did not go");
    }

    public string[] CardFiles() =>
        Directory.GetFiles(Path.Combine(Run.DataDir, ConstClass.BodySave), "*.data").Select(f => Path.GetFileName(f)!).Order().ToArray();

    public void Dispose()
    {
        Run.Dispose();
        FriendPanel.Random = Random.Shared;
    }
}
