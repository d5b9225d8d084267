using System.Numerics;
using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>The game's key names and fixed values. Key names equal their own names; links and the password come from the settings file.</summary>
public static class ConstClass
{
    // Keys of the preference store and the save store.
    public const string DressItem = "DressItem";
    public const string AdsUnlockItem = "AdsUnlockItem";
    public const string DressColorItem = "DressColorItem";
    public const string RoomItem = "RoomItem";
    public const string RoomPos = "RoomPos";
    public const string RoomSave = "RoomSave";
    public const string MakerSave = "MakerSave";
    public const string BodySave = "BodySave";
    public const string SoundGameState = "SoundGameState";
    public const string NoticeGameState = "NoticeGameState";
    public const string Gold = "Gold";
    public const string Leaf = "Leaf";
    public const string Pigment = "Pigment";
    public const string TaskState = "TaskState";
    public const string SigninData = "SigninData";
    public const string SigninDay = "SigninDay";
    public const string unlocklooseItems = "unlocklooseItems";
    public const string NewGetDressId = "NewGetDressId";
    public const string NewGetDressTouchedId = "NewGetDressTouchedId";
    public const string NewGetDressAdsId = "NewGetDressAdsId";
    public const string ShopGoldFreeDay = "ShopGoldFreeDay";
    public const string DailyTaskDay = "DailyTaskDay";
    public const string GuideTaskComDay = "GuideTaskComDay";
    public const string isNewTask = "isNewTask";
    public const string SevenDayData = "SevenDayData";
    public const string RoomSaveDataNum = "RoomSaveDataNum";
    public const string RoleAnimItemKey1 = "RoleAnimItemKey1";
    public const string RoleAnimItemKey2 = "RoleAnimItemKey2";
    public const string RoleAnimNewKey1 = "RoleAnimNewKey1";
    public const string RoleAnimNewKey2 = "RoleAnimNewKey2";
    public const string PartnerDataDictKey = "PartnerDataDictKey";
    public const string IsAppraise = "IsAppraise";
    public const string PraiseReward = "PraiseReward";
    public const string IsFirstPlayAds = "IsFirstPlayAds";
    public const string TotalGameDuration = "TotalGameDuration";
    public const string TotalUsedCloverCount = "TotalUsedCloverCount";
    public const string TotalOpenGachaCount = "TotalOpenGachaCount";
    public const string TotalOpenGameCount = "TotalOpenGameCount";
    public const string IsPlayedRoleTagAnim = "IsPlayedRoleTagAnim";
    public const string IsClickedWithAnim = "IsClickedWithAnim";
    public const string PoseDataDictKey = "PoseDataDictKey";
    public const string FaceDataDictKey = "FaceDataDictKey";
    public const string getGoldTimes = "getGoldTimes";
    public const string getGoldDay = "getGoldDay";
    public const string SweetHeart = "SweetHeart";
    public const string TestSuperSaveID = "TestSuperSaveID";
    public const string CGItemData = "CGItemData";
    public const string SchemeFileList = "SchemeFileList";
    public const string SlideTitleText = "SlideTitleText";
    public const string TaskGachaTimes = "TaskGachaTimes";
    public const string TaskDressTimes = "TaskDressTimes";
    public const string TaskADSTimes = "TaskADSTimes";
    public const string GuideRewardID = "GuideRewardID";
    public const string GuideRewardNewTag = "GuideRewardNewTag";
    public const string UnlockDay_SevenDay = "UnlockDay_SevenDay";
    public const string CostNum_SevenDay = "CostNum_SevenDay";
    public const string Ads_SevenDay = "Ads_SevenDay";
    public const string OnlineTime_SevenDay = "OnlineTime_SevenDay";
    public const string christmasSetBoy = "christmasSetBoy";
    public const string christmasSetGirl = "christmasSetGirl";
    public const string christmasDatakey = "christmasDatakey";
    public const string christmasNewDayKey = "christmasNewDayKey";
    public const string christmasHideUI = "christmasHideUI";
    public const string curSelectBGGridSaveID = "curSelectBGGridSaveID";

    /// <summary>Streaming-assets folder of the per-part attachment lists.</summary>
    public const string SkeletonDressJson = "SkeletonDressJson";

    /// <summary>The attachment-list file naming every part that has a list.</summary>
    public const string SkeletonFileList = "SkeletonFileList";

    /// <summary>Part id of the base skeleton of every character.</summary>
    public const string DefaultRole = "10001";

    public const string DefaultSkeletonName = "maker_SkeletonData";
    public const string DefaultSkeletonMatName = "maker_Material";
    public const string DefaultAnim = "Idle";
    public const int RoomItemMax = 5;
    public const string RoomImgPath = "RoomImg/";
    public const int DefaultBGID = 622001;

    // Slots tinted by the hair colour, and the body slot.
    public const string FrontHairSlotName = "bangs";
    public const string BackHairSlotName = "hair";
    public const string HandSlotName = "body";

    public const int FrontHairSmallID = 115;
    public const int backHairSmallID = 10;
    public const int ColorNum = 8;
    public const int GuideMaxStep = 7;

    /// <summary>Seconds of the interstitial timer.</summary>
    public const int InsertTimer = 60;

    /// <summary>Seconds before the interstitial gate starts for a new player.</summary>
    public const float InsertAdsDelay = 60.0f;

    public const int RoleAnimCellSize = 274;
    public const int RoleAnimDefaultSize = 180;

    /// <summary>Grid spacing of the action tiles.</summary>
    public static readonly Vector2 RoleAnimSpace = new(19, 12);

    /// <summary>Grid spacing of the other tiles.</summary>
    public static readonly Vector2 RoleDefaultSpace = new(19, 7);

    /// <summary>Prefix of still-frame action names.</summary>
    public const string RoleAnimPrefix = "static_";

    public const string PartnerLevelString = "Lv.";
    public const float PartnerScaleValue = 0.6f;

    // Hair colours of the characters made from partners 1 to 3.
    public const string PartnerHairColor1 = "e0c6af";
    public const string PartnerHairColor2 = "8CDBA0";
    public const string PartnerHairColor3 = "FFB689";

    /// <summary>Save-store key of the A/B group.</summary>
    public const string ABKey = "abkey";

    public const string CommonObjPoolName = "CommonObjPool";
    public const string StudioFolderName = "StudioSave";
    public const string StudioSavePath = "StudioSave/StudioSave";
    public const string StuidoSlideForderName = "StudioSlide";
    public const string StuidoSlideSavePath = "StudioSlide/StudioSlide";
    public const string First_DressSave = "FirstDressSave";
    public const string First_RoomSave = "FirstRoomSave";
    public const string TargetDay_SevenDay = "TargetDaySevenDay";
    public const string ComId_SevenDay = "ComIdSevenDay";

    /// <summary>Password of the save store's encrypted settings (configuration).</summary>
    public static string SavePwd => GameSettings.Get("savePassword") ?? "";

    /// <summary>The save store's encrypted settings, under <see cref="SavePwd"/>: every encrypted key of the game goes through them.</summary>
    public static SaveStoreSettings EncryptSettings => SaveStoreSettings.Encrypted(SavePwd);

    // Community pages opened in the browser (configuration).
    public static string Url_Discord => GameSettings.Get("urlDiscord") ?? "";
    public static string Url_YouTube => GameSettings.Get("urlYouTube") ?? "";
    public static string Url_TikTok => GameSettings.Get("urlTikTok") ?? "";
    public static string Url_Facebook => GameSettings.Get("urlFacebook") ?? "";
    public static string Url_QQ => GameSettings.Get("urlQQ") ?? "";
    public static string Url_Douyin => GameSettings.Get("urlDouyin") ?? "";
}
