namespace Atelier;

/// <summary>
/// The keys of the preference store and the save store that <see cref="ConstClass"/> does not name. Between the two
/// classes every persisted key of the game is written down once; code that reads or writes a key takes it from here.
/// </summary>
public static class StoreKeys
{
    // Preferences: player progress.
    public const string OpenCapsuleProperty = "openCapsuleProperty";
    public const string GuideStepIndex = "guideStepIndex";
    public const string SpendGoldItem = "spendGold_Item";
    public const string OpenedAgePanel = "OpenedAgePanel";
    public const string AgeRewardAds = "Age_RewardADS";
    public const string AgeInsertAds = "Age_InsertADS";
    public const string RewardAdsTimes = "RewardADSTimes";
    public const string IsFirstPlayReward = "IsFirstPlayReward";
    public const string FirstRewardId = "FirstRewardID";
    public const string NPtaskCount = "NPtaskCount";
    public const string DailytaskCount = "DailytaskCount";
    public const string GachaTimes = "GachaTimes";

    /// <summary>Characters number their files apart from rooms, so the two can never hand out each other's numbers.</summary>
    public const string BodySaveDataNum = "BodySaveDataNum";

    // Preferences: the home screen's new badges of saved characters and rooms.
    public const string GetNewHomeRole = "GetNewHomeRole";
    public const string GetNewHomeTouchedRole = "GetNewHomeTouchedRole";
    public const string GetNewHomeBG = "GetNewHomeBG";
    public const string GetNewHomeTouchedBG = "GetNewHomeTouchedBG";

    /// <summary>Preference: the home screen's rating prompt has been shown once.</summary>
    public const string IsAppraiseCom = "IsAppraiseCom";

    /// <summary>Preference: the level of the picture-painting event; the home screen shows its button below level 4.</summary>
    public const string DrawLv = "DrawLv";

    // Preferences: the framework's advertisement counters.
    public const string StimulateAdsNum = "StimulateAdsNum";
    public const string IntsertAdsNum = "IntsertAdsNum";

    /// <summary>Preference: the tutorial's current step id, written by the tutorial, read at start-up.</summary>
    public const string GuideCurID = "GuideCurID";

    /// <summary>Preference: the display language the player chose.</summary>
    public const string Language = "Language";

    // Preferences: advertisement counts of the attribution client and the rare-prize counter of the pacing.
    public const string AdsCount = "AdsCount";
    public const string InsertAdsCount = "InsertAdsCount";
    public const string GaChaRare = "GaChaRare";

    // Preferences: the analytics recorder's player id and user properties.
    public const string AnalyticsDistinctId = "analytics_distinct_id";
    public const string AnalyticsProfile = "analytics_profile";

    // Preferences: the seasonal events.
    /// <summary>Preference: the step of the painting event's current picture (0 to 3).</summary>
    public const string DrawID = "DrawID";

    /// <summary>Developer setting (honoured with --debug only): the date and time the seasonal events see.</summary>
    public const string DevEventDate = "DevEventDate";

    /// <summary>Developer setting (honoured with --debug only): prefix of the flag that forces an event on, followed by its key.</summary>
    public const string DevEventForced = "DevEventForced_";
}
