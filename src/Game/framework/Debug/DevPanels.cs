using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>
/// Every panel the developer tools can open, one line each: the developer panel lists those that nothing in the game
/// opens (listed: true), and the desktop tour photographs them all. A new panel adds its line here.
/// </summary>
public static class DevPanels
{
    // Declared before the entries, which read it. The motion notice's OK counts down three seconds; each picture comes a moment after the last.
    private static readonly (string, Action)[] GetMotionTour =
        [("intro", () => { }), ("countdown", () => { }), ("countdown-later", () => { }), ("countdown-end", () => { }), ("ready", () => { })];

    // The standalone capsule scene closes itself after a couple of seconds: each further picture plays it again once it has gone.
    private static readonly (string, Action)[] GachaAnimTour = [("again", ReplayCapsuleScene), ("again2", ReplayCapsuleScene)];

    private static void ReplayCapsuleScene()
    {
        if (!PanelController.Instance.IsOpen(nameof(GachaAnimPanel))) PanelController.Instance.Open<GachaAnimPanel>();
    }

    private static readonly DevPanelEntry[] Entries =
    [
        // Reached from the home screen.
        DevPanelEntry.Of<SetPanel>(listed: false),
        DevPanelEntry.Of<ContactPanel>(listed: false),
        DevPanelEntry.Of<GMPanel>(listed: false),
        DevPanelEntry.Of<RepairAskPanel>(listed: false, () => [CloseAnswer(nameof(RepairAskPanel)), Tools.GetLanguage(StartPanel.RepairQuestionId)]),
        // Popups and dialogs, with sample contents.
        DevPanelEntry.Of<RewardPanel>(listed: true, () => [SampleReward("Gold3", 100)]),
        DevPanelEntry.Of<QueueRewardPanel>(listed: true, () => [new QueueRewardPanelPtr { ptrs = new([SampleReward("Gold3", 100), SampleReward("LeafIcon", 20)]) }]),
        DevPanelEntry.Of<AskPanel>(listed: false, () => [CloseAnswer(nameof(AskPanel)), Tools.GetLanguage(SampleQuestionId)]),
        DevPanelEntry.Of<NoticeNormalPanel>(listed: true),
        // Gold and advertisements; the home screen opens the shop and the gold panel.
        DevPanelEntry.Of<ShopPanel>(listed: false),
        DevPanelEntry.Of<GetGoldPanel>(listed: false),
        DevPanelEntry.Of<AdsAskPanel>(listed: true, () => [new AdsAskPanelPtr { show = SampleReward("Gold3", 1).show, Des = Tools.GetLanguage(10046), NumText = 2 }]),
        DevPanelEntry.Of<FakerVideoPanel>(listed: true),
        // Partners: the home screen opens the partner screen; nothing opens the two notices.
        DevPanelEntry.Of<FriendPanel>(listed: false, FriendTour.Greeted, FriendTour.Shots),
        DevPanelEntry.Of<NoticePartnerPanel>(listed: true),
        DevPanelEntry.Of<GetMotionPanel>(listed: true, shots: GetMotionTour),
        // Tasks and the sign-in: the home screen's task button opens the list; a completed task opens its popup.
        DevPanelEntry.Of<TaskPanel>(listed: false, shots: TaskTour.TaskShots),
        DevPanelEntry.Of<TaskRewardPanel>(listed: false, () => [MakerCommonData.Instance.TaskTable.GetValueOrDefault(TaskData.GuideGrandId)!, null!, true]),
        DevPanelEntry.Of<SignPanel>(listed: true, shots: TaskTour.SignShots),
        // The festivals: the home screen offers each in its season; here they open any day.
        DevPanelEntry.Of<ChristmasCelebationPanel>(listed: true, () => [DevSource], FestivalTour.ChristmasShots),
        DevPanelEntry.Of<ChildrensDayPanel>(listed: true, () => [DevSource], FestivalTour.ChildrensDayShots),
        // The seasonal events: the home screen's painting button opens the painting; the room editor's snowman button
        // shows only while the snowman's window is open, so the notice is listed too.
        new DevPanelEntry(PanelController.NameOf(typeof(DrawAction)), false, EventTour.OpenDraw) { Shots = EventTour.DrawShots },
        DevPanelEntry.Of<SnowManPanel>(listed: true, () => ["manual"], EventTour.SnowShots),
        // The editors open these.
        DevPanelEntry.Of<GoldUnlockPanel>(listed: true, () => [SampleGoldUnlock()]),
        // The home screen's capsule button opens the machine; the standalone capsule scene has no opener.
        DevPanelEntry.Of<GachaPanel>(listed: false, shots: GachaTour.Shots),
        DevPanelEntry.Of<GachaAnimPanel>(listed: true, shots: GachaAnimTour),
        // The home screen's create buttons open the two editors.
        DevPanelEntry.Of<DressPanelNew>(listed: false, () => [PanelOpenType.Create], EditorTour.Shots),
        DevPanelEntry.Of<RoomPanel>(listed: false, () => [PanelOpenType.Create]),
        // The home screen's studio button opens the studio with the home scene.
        new DevPanelEntry(PanelController.NameOf(typeof(StudioPanel)), false, StudioTour.Open) { Shots = StudioTour.Shots },
        // Sharing, the works gallery, the slides and the rating windows. Nothing opens the rate panel and its award; the
        // slides' way in, the photo overlay, gives way to the studio as soon as the share task shows it.
        DevPanelEntry.Of<SharePanel>(listed: false, SharingTour.ShareArgs),
        DevPanelEntry.Of<SharePanelNew>(listed: false),
        DevPanelEntry.Of<OtherWorksPanel>(listed: false, null, SharingTour.WorksShots),
        DevPanelEntry.Of<SlidePanel>(listed: true, null, SharingTour.SlideShots),
        DevPanelEntry.Of<AppraisePanel>(listed: false),
        DevPanelEntry.Of<RatePanel>(listed: true),
        DevPanelEntry.Of<RateAwardWindow>(listed: true),
        // The home screen's seven-day button opens the ladder; the ladder opens its reward view.
        new DevPanelEntry(PanelController.NameOf(typeof(SevenDayPanel)), false, SevenDayTour.Open) { Shots = SevenDayTour.Shots },
        DevPanelEntry.Of<SevenDayRewardPanel>(listed: false, () => SevenDayTour.FirstTask(SevenDayData.GoldTask) is { } task ? [task] : []),
        // The tutorial's developer panel: restarts, table steps, the reward, age and reveal panels, the older tutorial.
        DevPanelEntry.Of<GuideDevPanel>(listed: true, shots: GuideTour.Shots),
        // The start button leads to the home screen; the tour pictures it in front of the start screen, last.
        new DevPanelEntry(PanelController.NameOf(typeof(MakerPanel)), false, HomeTour.Open) { Shots = [.. HomeTour.Shots, .. PhotoTour.Shots] },
    ];

    /// <summary>The source the festival panels report when the developer tools open them.</summary>
    public const string DevSource = "dev";

    /// <summary>The gold item the sample gold unlock sells (a fringe); buying it owns it.</summary>
    public const int SampleGoldItem = 52006;

    /// <summary>The question the sample question dialog asks ("Save your changes?").</summary>
    public const int SampleQuestionId = 10010;

    /// <summary>The group of the currency pictures the sample rewards show.</summary>
    public const string SampleRewardGroup = "Icon";

    public static IReadOnlyList<DevPanelEntry> All => Entries;

    /// <summary>The entries the developer panel shows, in registry order.</summary>
    public static IEnumerable<DevPanelEntry> Listed => Entries.Where(e => e.Listed);

    /// <summary>An answer for a question dialog that only closes it, as its callers' answers do.</summary>
    public static Action<bool> CloseAnswer(string panelName) => _ => PanelController.Instance.Close(panelName);

    /// <summary>The gold unlock of a dress tile, as the wardrobe asks for it.</summary>
    public static UnlockDressGoldPtr SampleGoldUnlock() => new()
    {
        isRole = true,
        wearID = SampleGoldItem.ToString(System.Globalization.CultureInfo.InvariantCulture),
        GoldNum = MakerCommonData.Instance.DressTableData.TryGetValue(SampleGoldItem, out var row) ? row.productPrice : 100,
        callBack = () => GameData.Instance.SetDressItem(SampleGoldItem),
    };

    /// <summary>A reward record as the features fill it, with a picture of the currency group.</summary>
    public static RewardPanelPtr SampleReward(string picture, int count) => new()
    {
        show = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(SampleRewardGroup, picture),
        num = count,
        Des = Tools.GetLanguage(GameInit.RewardTextId),
    };
}
