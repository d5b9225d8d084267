namespace Atelier;

/// <summary>The tutorial's names: its overlay resource, message names and stored keys.</summary>
public static class GuideConstClass
{
    public const string GuidePanPanelPath = "Prefabs/GuidePanel";
    public const string MsgRefrshGuideCollect = "MsgRefrshGuideCollect";
    public const string MsgClickMakerRoleItem = "MsgClickMakerRoleItem";
    public const string GuideCollectSaveKey = "GuideCollectSaveKey";
    public const string GuideNextID = "GuideNextID";
    public const string GuideCurID = "GuideCurID";
    public const string GuideIsFinished = "GuideIsFinished";

    /// <summary>The tutorial table's text resource.</summary>
    public const string GuideTablePath = "Table/guide";

    /// <summary>The global values of the tutorial's starting character and room.</summary>
    public const string InitialCharacterKey = "guideInitialCharacter";
    public const string InitialBGKey = "guideInitialBG";
}
