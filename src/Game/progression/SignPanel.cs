using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>
/// The daily sign-in calendar, one tile a day from "Table/attendance" (the last day in the large end tile). One tap
/// anywhere stamps the day to collect and pays it: gold, or a dress item that may first ask for a rewarded
/// advertisement. One day can be collected per calendar day; with nothing to collect a tap closes the calendar.
/// Opened without arguments.
/// </summary>
public class SignPanel : PanelBase
{
    public const string PanelPath = "Panel/SignPanel";
    public const string TileTemplatePath = "prefabs/SigninItem";
    public const string GridPath = "BG/Grid", EndItemPath = "BG/EndItem";
    public const int RoleTitleTextId = 10049, TitleTextId = 10051, DescriptionTextId = 10045;
    public const int RewardTextId = 10046, AdQuestionTextId = 10006;
    public const string RewardGroup = "Icon", GoldRewardPicture = "Gold3";
    public const string SaveLogText = "保存签到日期";

    /// <summary>The tile grid.</summary>
    public Node? target;

    /// <summary>The tile of the day to collect; none when every day is signed or today's is collected.</summary>
    public SigninItem? todayItem;

    /// <summary>Every tile, in day order, the end tile last.</summary>
    public readonly List<SigninItem> Items = new();

    private PressGuard? _sign;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _sign = NewGuard();
        BindClick("BG", Sign);
        SetLabel("BG/roleTitle/Text", RoleTitleTextId);
        SetLabel("BG/title/Text", TitleTextId);
        SetLabel("BG/Des", DescriptionTextId);
        target = FindChild(GridPath);

        var table = MakerCommonData.Instance.SigninTable;
        var count = table.Count;
        var template = LoaderManager.loader.LoadPrefab(TileTemplatePath);
        var day = GameData.Instance.SigninDay;
        // One day per calendar day: today's tile waits for tomorrow once a day was collected today.
        var canSign = Helper.IsNewDay(ConstClass.SigninData);
        for (var id = 0; id < count; id++)
        {
            if (!table.TryGetValue(id, out var row))
            {
                Log.WarningOnce("signin.gap." + id, $"the sign-in table has no row {id}; its days must run from 0 without gaps");
                continue;
            }
            var node = id == count - 1 ? FindChild(EndItemPath) : template != null && target != null ? Node.Instantiate(template, target, false) : null;
            if (node == null) continue;
            var item = new SigninItem(node, row);
            Items.Add(item);
            if (row.ID == day && canSign) todayItem = item;
        }
        todayItem?.ShowToday();
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    /// <summary>The tap: stamps today's tile and pays it; with nothing to collect it closes the calendar.</summary>
    public void Sign() => _sign?.Run(() =>
    {
        if (todayItem == null) Close();
        else todayItem.playSignedTW(Reward);
    });

    /// <summary>Pays the day to collect, after its stamp: the calendar closes first.</summary>
    public void Reward()
    {
        Close();
        var data = GameData.Instance;
        if (MakerCommonData.Instance.SigninTable.TryGetValue(data.SigninDay, out var row))
        {
            switch (row.awardType)
            {
                case AwardType.DressItem when row.isUnlock:
                    PanelController.Instance.Open<AdsAskPanel>(new AdsAskPanelPtr
                    {
                        show = MakerCommonData.Instance.GetThumbByID(row.awardParam),
                        Des = Tools.GetLanguage(AdQuestionTextId),
                        AdsFrom = AdsAskPanel.SignFrom,
                        adsCallBack = GrantSigninDress,
                        noCallBack = DeclineSigninAd,
                    });
                    break;
                case AwardType.DressItem:
                    GrantSigninDress();
                    break;
                case AwardType.Gold:
                    PanelController.Instance.Open<RewardPanel>(new RewardPanelPtr
                    {
                        showDesBg = true,
                        show = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(RewardGroup, GoldRewardPicture),
                        num = row.awardParam,
                        Des = Tools.GetLanguage(RewardTextId),
                        isCallBySignPanel = true,
                    }, (Action<string>)CompleteSigninTask);
                    data.Gold += row.awardParam;
                    SaveSigninDay();
                    break;
                default:
                    Log.WarningOnce("signin.award." + row.ID, $"sign-in day {row.ID} pays an award of kind {row.awardType}, which the calendar does not know; it pays nothing");
                    break;
            }
        }
        AdsController.Instance.AdsInstance?.ShowBanner(1);
    }

    /// <summary>The day's dress item (also the reward of its advertisement): granted, the day saved, then its popup.</summary>
    public static void GrantSigninDress()
    {
        var data = GameData.Instance;
        if (!MakerCommonData.Instance.SigninTable.TryGetValue(data.SigninDay, out var row)) return;
        var ptr = new RewardPanelPtr
        {
            showDesBg = true,
            Des = Tools.FormatGetLanguage(SigninItem.DayCaptionTextId, data.SigninDay + 1),
            show = MakerCommonData.Instance.GetThumbByID(row.awardParam),
            isCallBySignPanel = true,
        };
        data.SetDressItem(row.awardParam);
        SaveSigninDay();
        PanelController.Instance.Open<RewardPanel>(ptr, (Action<string>)CompleteSigninTask);
    }

    /// <summary>The advertisement was declined: nothing is granted and the day stays to collect; the sign-in task still counts.</summary>
    public static void DeclineSigninAd() => GameData.Instance.SetTaskState(TaskData.SigninTaskId, 1, true, null);

    /// <summary>The day is collected: stamped today, and the next day becomes the one to collect.</summary>
    public static void SaveSigninDay()
    {
        Log.Info(SaveLogText);
        Helper.SetNewDay(ConstClass.SigninData);
        GameData.Instance.SigninDay += 1;
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        foreach (var item in Items) item.pulseTween?.Kill();
        EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
    }

    // The sign-in task's popup follows the reward popup, so the two never cover each other.
    private static void CompleteSigninTask(string _) => GameData.Instance.SetTaskState(TaskData.SigninTaskId, 1, true, null);
}
