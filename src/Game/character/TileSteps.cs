using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>What the dress, action, pose and face tiles do alike: pictures, the unlock reward and its report, the rebuild before an action or pose.</summary>
internal static class TileSteps
{
    /// <summary>The text of every unlock reward ("You got a new reward!").</summary>
    public const int RewardTextId = 10046;

    /// <summary>A picture of the action category's group: actions, poses and faces by name.</summary>
    public static Sprite? ActionPicture(string name)
    {
        if (!MakerCommonData.Instance.DressPath.TryGetValue((int)BigEquipType.Anim, out var group))
        {
            Log.WarningOnce("tile.actiongroup", "the path table has no row for the action category; actions, poses and faces show no picture");
            return null;
        }
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(group.path, name);
    }

    /// <summary>Tells the player what was unlocked: the reward popup with the unlock text.</summary>
    public static void ShowReward(Sprite? picture, bool isShowRoleAnim = false, int roleAnimID = 0) =>
        PanelController.Instance.Open<RewardPanel>(new RewardPanelPtr
        {
            Des = Tools.GetLanguage(RewardTextId),
            show = picture,
            isShowRoleAnim = isShowRoleAnim,
            roleAnimID = roleAnimID,
        }, (Action<string>)(_ => { }));

    /// <summary>Reports an unlock as "unlockitems".</summary>
    public static void TrackUnlock(string partsClass, string partsType, int id)
    {
        if (!Tools.MarkFilter()) return;
        MyAnalyticsSDK.Instance.EventTrack("unlockitems", new Dictionary<string, object>
        {
            ["parts_class"] = partsClass,
            ["parts_type"] = partsType,
            ["dressID"] = id,
        });
    }

    /// <summary>
    /// A rewarded advertisement for a tile: nothing starts without a back end, and a press while one runs does
    /// nothing. The reward runs once, however late it comes.
    /// </summary>
    public static void PlayUnlockAd(PressGuard guard, Action onReward, string placement, DontRequireLocation where) =>
        guard.Start(press => AdsController.Instance.PlayStimulateAds(press, onReward, placement, where));

    /// <summary>
    /// Puts a character back together before an action or a pose: set-up pose, no animation, every worn part and
    /// both colours again, and the face of the current placed item (none without one). A character that is gone is
    /// left alone.
    /// </summary>
    public static void ResetRolePose(SkeletonItem? character)
    {
        if (character == null || character.IsDestroyed) return;
        var face = RoomData.Instance.CurrentMoveItem?.FaceID ?? 0;
        SkeletonManager.Instance.ClearSkeletonAnimation(character);
        if (face > 0) character.WearOn(face.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The image of a tile's child, or none when the tile lacks it.</summary>
    public static T? Child<T>(Node? tile, string name) where T : class => tile?.Find(name)?.GetComponent<T>();

    /// <summary>Shows or hides a tile's child; a missing child is ignored.</summary>
    public static void Show(Node? child, bool shown) => child?.SetActive(shown);
}
