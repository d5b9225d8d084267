namespace QV;

/// <summary>
/// The base tables (display languages, global values, house videos), the texts of the display language, and the
/// run-time flags and panel-name lists that several subsystems share.
/// </summary>
public class CommonData : SingleTon<CommonData>
{
    public const string LanguageListPath = "Table/default_language";
    public const string GlobalPath = "Table/global";
    public const string AdvertisementPath = "Table/Advertisement";

    public Dictionary<int, AdvertisementJsonObject> AdvertisementTable = new();

    /// <summary>Display languages, keyed by system-language number + 1.</summary>
    public Dictionary<int, LanguageInfoJsonObject> LanguageTable = new();

    public Dictionary<string, GlobalJsonObject> GlobalTable = new();

    /// <summary>Texts of the display language; a missing id falls back to <see cref="EnglishData"/>.</summary>
    public LanguageTexts LanguageData = new();

    /// <summary>The English texts, loaded with every language: the fallback of a text the display language lacks.</summary>
    public LanguageTexts EnglishData = new();

    /// <summary>Analytics are switched on.</summary>
    public bool analyzeCountry = true;

    /// <summary>An interstitial may be shown now.</summary>
    public bool canPlayInsert;

    /// <summary>Seconds counted by the interstitial ticker.</summary>
    public float insertTimer;

    /// <summary>The A/B group.</summary>
    public int ABTest;

    /// <summary>The attribution service reported an organic install.</summary>
    public bool IsOrganicUser;

    /// <summary>The rating prompt is armed.</summary>
    public bool IsOpenAppraise;

    /// <summary>Full class name of the panel shown most recently.</summary>
    public string CurOpenPanelName = "";

    /// <summary>Name of the panel that closed last.</summary>
    public string CurClosePanelName = "";

    public bool IsPlayingInsertAd;
    public bool IsPlayingSimulateAd;

    /// <summary><see cref="CurOpenPanelName"/> at the last panel close.</summary>
    public string LastPanelName = "";

    /// <summary>Panels whose open time is reported when they close.</summary>
    public List<string> AllowDurationPanelNames = new() { "GachaPanel", "StudioPanel" };

    /// <summary>The event each timed panel reports when it closes.</summary>
    public Dictionary<string, string> exitKey = new()
    {
        ["GachaPanel"] = "capsuleexit",
        ["StudioPanel"] = "studioexit",
    };

    /// <summary>Panels whose loss of focus is reported.</summary>
    public List<string> AllowFocusPanelNames = new()
    {
        "DressPanel", "RoomPanel", "ShopPanel", "TaskPanel", "GachaPanel", "FriendPanel",
        "ContactPanel", "PhotoPanel", "MakerPanel", "SetPanel", "AgePanel", "GetGoldPanel",
    };

    /// <summary>The dress, action or pose tile touched last.</summary>
    public object? LastItemObj;

    public bool IsInSlideScene;
    public bool IsInStudio;
    public bool IsShowVerticalGroup;

    /// <summary>Loads the base tables; the first listener of <see cref="FrameEventType.FrameWorkInit"/>.</summary>
    public void Init()
    {
        // Loading again (after a repair) must not meet the rows of the first load as repeated keys.
        LanguageTable.Clear();
        GlobalTable.Clear();
        AdvertisementTable.Clear();
        var tables = TableManager.Instance;
        tables.LoadTable(LanguageListPath, LanguageTable);
        tables.LoadTable(GlobalPath, GlobalTable);
        tables.LoadTable(AdvertisementPath, AdvertisementTable);
    }
}
