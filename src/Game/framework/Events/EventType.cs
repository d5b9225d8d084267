/*
 * Supplies the keys under which game code adds, removes and broadcasts callbacks on EventCenter.
 * The bus compares a key by enumeration type as well as number, so value 0 here does not collide
 * with HideBanner, which is 0 in QV.EventType. Nothing here records what arguments an event
 * carries: the first listener added fixes the callback signature for its key, and a listener or
 * broadcast with another signature throws until the last listener is removed.
 */
namespace Atelier;

/// <summary>The game's events, in declaration order (the numbers are part of the bus's keys).</summary>
public enum EventType
{
    /// <summary>
    /// Values are implicit and count up from 0, five to a row, so this row is 0 to 4 and the next
    /// starts at 5. Inserting or removing a name renumbers all that follow.
    /// </summary>
    OnDressTypeSelect, OnRoomTypeSelect, OnDressChange, OnRoomChange, OnClickGachaItem,
    OnClickGachaColorItem, OnClickDressColorItem, OnSoundStateChange, OnNoticeStateChange, OnGoldChange,
    OnLeafChange, OnPigmentChange, GuideOver, GachaAnimOver, OnDressTouchNewItem,
    BgItemCreated, TaskTouchScreenShotShare, OnSelectShopGoldCanvas, OnScreenshootHideLine, OnChangeTagToRole,
    ShowCreateRoleRedBorder, ShowCreateBGRedBorder, ShowPoseVerticalPanel, UnlockRoleAnim, FriendPanelRefreshUI,
    ShowNoticePartnerPanel, UnlockRewardDress, StartRoleSelectAnim, StopRoleSelectAnim, PopColorPanel,
    UpdateMakerPanelShow, UpdateTaskReward, UpdateTaskRedPoint, ShowRewardOkBtn, ShowReward,
    DrawAniCom, SetHomeNewRole, SetHomeNewBG, SaveTipFx, PlayDressFx,
    ShowSlideVericalGroup, OnClickSlideActionBtn, SaveAndCreateSweetHeartLocal, RefreshSlideItemBtnStatus, OnClickEditPoseItem,
    AutoShowEditPoseItem, SetPoseBtnStatus, GuideHideDressCloseBtn, GuideHideRoomCloseBtn, GuideClickBGButton,
    GuideClickRoleButton, GuideClickBGAddButton, GuideClickMakerRoleItem, GuideCheckGuideCollect, GuideShowOrHideMask,
    GuideClickMakerCapsule, GuideClickStartCapsule, GuideClickCapsuleNo, GuideClickCapsuleFriend, GuideHideNewFriendView,
    GuideClickFriendDialog, GuideContinueRewardAnim, GuideSetCapsuleActive, GuideSetGachaFriendActive, GuideSetMakerFriendActive,
    GuideSendGuideInfoByID, GuideSetYesBtnGraphicRaycasterActive, GuideSetClickAreaRaycasterActive, GuideMsgRefrshGuideCollect, UpdateRoleSelectBg,
    UpdateGuideStep, RefreshMakerShopNewTag, RefreshShopTabNewTag, ShareMainExportPhoneGallery, ShareMainPictureNative,
    ShareMainSetScreenPanelActive, ShareSlideExportPhoneGallery, ShareSlidePictureNative, StudioPlayCurSelectSkeletonAnimation, StudioRefreshGridSelectBG,
    StudioRefreshSceneMoveRoleLayer, StudioOnAppHomeSave, StudioSetCurMoveRoleAPF, StudioAPFSetCurGridLayoutGroup, SevenDayUpdateTask,
    SevenDayComTask, StudioHideAllRoleItems, StudioHideAllMoveRoleItems, StudioAddBGByID, StudioAddRoomItemsByList,
    StudioSetUIMask, StuidoAddRolesByList, SlideHideEvt, SlideSimulateClickRoleItem, SlideCheckPlayBtnStatus,
    SlideClearAllRolesAndRoomItems, SlideSetFakePreviewMode, ChristmasCelebrationSetLast, ChristmasCelebrationHideUI, DrawActionHideUI,
    /// <summary>
    /// This row starts at 100, so StopMusic is 103; a name appended after it leaves the existing
    /// numbers unchanged.
    /// </summary>
    DrawActionShow, ChildrensDayGoRoom, PlayMusic, StopMusic,
}
