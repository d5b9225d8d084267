using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The game's start-up: counts the launch, installs the asset loader, and on <see cref="FrameEventType.FrameWorkLanuch"/>
/// makes the save folders, loads every game table and opens the start screen. It also answers the player leaving
/// and coming back.
/// </summary>
public class GameInit : IGame, IDisposable
{
    /// <summary>The save folders under the data folder (their files are written by the save records).</summary>
    public static readonly IReadOnlyList<string> SaveFolders = ["/" + ConstClass.RoomSave, "/" + ConstClass.BodySave, "/" + ConstClass.StudioFolderName, "/" + ConstClass.StuidoSlideForderName];

    public const int RewardTextId = 10046;

    public void InitGame()
    {
        CountLaunch();
        LoaderManager.Init(new AssetBundleLoader());
        EventCenter.AddListener(FrameEventType.FrameWorkLanuch, Start);
        EventCenter.AddListener<float>(FrameEventType.OnAppBack, OnAppBack);
        EventCenter.AddListener(FrameEventType.OnAppHome, OnAppHome);
        MyAnalyticsSDK.Instance.SetProperty("platform", "Google", PropertyType.Once);
    }

    /// <summary>The listener of <see cref="FrameEventType.FrameWorkLanuch"/>.</summary>
    public void Start()
    {
        CreateSaveFolders();
        MakerCommonData.Instance.Init();
        GuideCommonData.Instance.Init();
        SevenDayOnlineTicker.Attach();
        PanelController.Instance.Open<StartPanel>();
        // With the start screen up, the player hears of a store file that could not be read.
        StoreProblemNotice.TellOnce();
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(FrameEventType.FrameWorkLanuch, Start);
        EventCenter.RemoveListener<float>(FrameEventType.OnAppBack, OnAppBack);
        EventCenter.RemoveListener(FrameEventType.OnAppHome, OnAppHome);
    }

    /// <summary>Counts one more launch.</summary>
    public static void CountLaunch() => GameData.Instance.TotalOpenGameCount += 1;

    /// <summary>Makes the save folders that are missing; a folder that cannot be made is logged.</summary>
    public static void CreateSaveFolders()
    {
        if (!GamePaths.HasCurrent)
        {
            Log.Error("no save folder is open; the save folders were not made");
            return;
        }
        foreach (var folder in SaveFolders)
        {
            try
            {
                GamePaths.Current.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException)
            {
                Log.Error($"the save folder {folder} could not be made: {e.Message}");
            }
        }
    }

    /// <summary>The player came back after <paramref name="secondsAway"/>; what happens depends on why they left.</summary>
    public void OnAppBack(float secondsAway)
    {
        var tables = MakerCommonData.Instance;
        switch (tables.ExitGameID)
        {
            // Back from sharing a picture, the settings' links or a task's link: the task step is recorded.
            case 3 or 4 when secondsAway > 3:
            case 5 when secondsAway > 5:
                GameData.Instance.SetTaskState(tables.ExitGameID, 1);
                break;
            // Back from the store page: one praise reward per visit, so the marker goes on every return, rewarded or not.
            case 6:
                tables.ExitGameID = 0;
                if (secondsAway > 5) GrantPraiseReward();
                break;
        }
        if (GameData.Instance.SoundState) CommonObject.Instance?.SetBGSwitch(true);
    }

    /// <summary>The player left: the progress counters go to the analytics as user properties in one call, and the music stops.</summary>
    public void OnAppHome()
    {
        var data = GameData.Instance;
        var ads = QV.GameData.Instance;
        var properties = new Dictionary<string, object>
        {
            ["signinday"] = data.SigninDay,
            ["intsertadsnum"] = ads.IntsertAdsNum,
            ["stimulateadsnum"] = ads.StimulateAdsNum,
            ["unlocklooseitems"] = data.GetAdsUnlcokItem().Count,
            ["spendgold_item"] = data.SpendGold_Item,
            ["opencapsuleproperty"] = data.OpenCapsuleProperty,
            ["totalopencount"] = data.TotalOpenGameCount,
            ["totalclover"] = data.TotalUsedCloverCount,
            ["dailytaskextra"] = data.DailytaskCount,
        };
        if (!data.IsFirstPlayReward) properties["firstrewardid"] = data.FirstRewardID;
        MyAnalyticsSDK.Instance.SetProperties(properties, PropertyType.Replace);
        CommonObject.Instance?.SetBGSwitch(false);
    }

    /// <summary>
    /// Grants the dress items of the global "PraiseReward" ("id#id#..."), in order, and shows them one card after
    /// another; returns the ids granted.
    /// </summary>
    public static List<int> GrantPraiseReward()
    {
        var granted = new List<int>();
        var tables = MakerCommonData.Instance;
        var queue = new QueueRewardPanelPtr();
        foreach (var id in GlobalValues.Ints(ConstClass.PraiseReward) ?? [])
        {
            GameData.Instance.SetDressItem(id);
            granted.Add(id);
            queue.ptrs.Enqueue(new RewardPanelPtr { Des = Tools.GetLanguage(RewardTextId), show = tables.GetThumbByID(id) });
        }
        if (queue.ptrs.Count > 0) PanelController.Instance.Open<QueueRewardPanel>(queue, (Action<string>)(_ => { }));
        return granted;
    }
}
