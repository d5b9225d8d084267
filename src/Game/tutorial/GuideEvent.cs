using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The tutorial registry: the finished flag (kept in the save store), the table steps that controls register, the
/// named start and click actions of the table steps, and the step analytics.
/// </summary>
public class GuideEvent : SingleTon<GuideEvent>
{
    /// <summary>The tutorial has been completed; the step analytics stop and the features it holds back open.</summary>
    public bool IsFinished;

    // Flags of the features the table steps walk through; the capsule machine reports its OK through IsClickGachaOK.
    public bool IsClickRoleSave;
    public bool IsClickBgSave;
    public bool IsClickGachaOK;
    public bool IsClickFriend;

    public Dictionary<int, GuideInfo>? guideInfoDict = new();
    public Dictionary<string, Action>? startMethodDict = new();
    public Dictionary<string, Action>? clickMethodDict = new();

    /// <summary>The number of start and click actions the table steps name (GuideStart1 … GuideClick21).</summary>
    public const int ActionCount = 21;

    public GuideEvent()
    {
        IsFinished = SaveStoreData.Load(GuideConstClass.GuideIsFinished, false);
    }

    public void AddGuideInfoToDict(int id, GuideInfo info, Node? control) => (guideInfoDict ??= new())[id] = info;

    public void RemoveGuideInfoByID(int id)
    {
        if (id != 0) guideInfoDict?.Remove(id);
    }

    public void ClearGuideInfoDict() => guideInfoDict?.Clear();

    public bool IsHaveGuideInfo(int id) => guideInfoDict?.ContainsKey(id) == true;

    /// <summary>The registered step, or a fresh unregistered one built from the table.</summary>
    public GuideInfo GetGuideInfo(int id) =>
        id != 0 && guideInfoDict != null && guideInfoDict.TryGetValue(id, out var info) ? info : new GuideInfo(id, null);

    /// <summary>The lowest registered step id, 0 when none is registered.</summary>
    public int GetFirstGuideID()
    {
        if (guideInfoDict is not { Count: > 0 } dict) return 0;
        var first = dict.Values.Min(i => i.GuideID);
        if (first == 16)
        {
            Log.Info("第一个新手引导为16，广播事件GachaAnimOver");
            EventCenter.Broadcast(EventType.GachaAnimOver);
        }
        return first;
    }

    /// <summary>Opens the overlay on the first registered table step (or closes it when there is none).</summary>
    public void ShowGuideIfNeed()
    {
        GuideUIManager.Instance.OpenGuidePanel();
        GuidePanel.Instance?.ShowGuideStepById(GetFirstGuideID());
    }

    public void RegisterStartMethod(string name, Action action) => (startMethodDict ??= new())[name] = action;

    public void RegisterClickMethod(string name, Action action) => (clickMethodDict ??= new())[name] = action;

    public void CallStartMethodByName(string name)
    {
        if (startMethodDict != null && startMethodDict.TryGetValue(name, out var action)) action();
    }

    public void CallClickMethodByName(string name)
    {
        if (clickMethodDict != null && clickMethodDict.TryGetValue(name, out var action)) action();
    }

    /// <summary>Marks the tutorial finished, for this run and, through the save store, for the launches after it.</summary>
    public void SetGuideToFinish()
    {
        IsFinished = true;
        SaveStoreData.TrySave(GuideConstClass.GuideIsFinished, true);
    }

    /// <summary>The table tutorial is finished when its next step is 0.</summary>
    public bool GetGuideIsFinished() => PrefsData.Instance.GetInt(GuideConstClass.GuideNextID, 1) == 0;

    /// <summary>Reports a tutorial step as "guide2", unless the tutorial is finished.</summary>
    public void ThinkHandle(int step)
    {
        if (IsFinished) return;
        MyAnalyticsSDK.Instance.EventTrack("guide2", "step", (object)step);
    }

    public void Dispose()
    {
        guideInfoDict?.Clear();
        startMethodDict?.Clear();
        clickMethodDict?.Clear();
        guideInfoDict = null;
        startMethodDict = null;
        clickMethodDict = null;
    }

    /// <summary>Registers the 42 step actions under the names the table's start and click columns use.</summary>
    public void RegisterStepActions()
    {
        for (var n = 1; n <= ActionCount; n++)
        {
            var step = n;
            RegisterStartMethod("GuideStart" + step, () => GuideStart(step));
            RegisterClickMethod("GuideClick" + step, () => GuideClick(step));
        }
    }

    private static void RaycastOn(bool on) => EventCenter.Broadcast(EventType.GuideSetClickAreaRaycasterActive, on);

    private void GuideStart(int n)
    {
        Tools.Log($"教程 {n} 开始", LogColor.DeepSkyBlue);
        var panels = PanelController.Instance;
        switch (n)
        {
            case 1: ThinkHandle(1); break;
            case 3:
                panels.Open<GuideDressPanel>();
                EventCenter.Broadcast(EventType.GuideHideDressCloseBtn);
                RaycastOn(false);
                break;
            case 4:
                EventCenter.Broadcast(EventType.GuideHideDressCloseBtn);
                RaycastOn(true);
                break;
            case 9 or 13 or 18 or 20: RaycastOn(true); break;
            case 11: EventCenter.Broadcast(EventType.GuideShowOrHideMask, true); break;
            case 12:
                panels.Open<GuideCapsulePanel>();
                RaycastOn(false);
                break;
            case 15:
                GuidePanel.Instance?.SetClickEventDelay(8);
                EventCenter.Broadcast(EventType.GuideSetYesBtnGraphicRaycasterActive, false);
                break;
            case 17: panels.Open<GuideFriendPanel>(); break;
            case 19: GuidePanel.Instance?.SetClickEventDelay(3); break;
            case 21: panels.Open<GuideRewardPanel>(); break;
        }
    }

    private void GuideClick(int n)
    {
        Tools.Log($"教程 {n} 点击", LogColor.DeepSkyBlue);
        switch (n)
        {
            case 2:
                PanelController.Instance.Close(nameof(MakerPanel));
                PanelController.Instance.Open<DressPanelNew>(PanelOpenType.Create);
                break;
            case 6: EventCenter.Broadcast(EventType.GuideClickBGButton); break;
            case 7:
                EventCenter.Broadcast(EventType.GuideClickBGAddButton);
                EventCenter.Broadcast(EventType.GuideHideRoomCloseBtn);
                break;
            case 8: RaycastOn(false); break;
            case 9: EventCenter.Broadcast(EventType.GuideClickRoleButton); break;
            case 10: EventCenter.Broadcast(EventType.GuideClickMakerRoleItem); break;
            case 11: EventCenter.Broadcast(EventType.GuideShowOrHideMask, false); break;
            case 13: EventCenter.Broadcast(EventType.GuideClickMakerCapsule); break;
            case 14: EventCenter.Broadcast(EventType.GuideClickStartCapsule); break;
            case 16:
                EventCenter.Broadcast(EventType.GuideClickCapsuleNo);
                RaycastOn(false);
                break;
            case 18:
                EventCenter.Broadcast(EventType.GuideClickCapsuleFriend);
                RaycastOn(false);
                break;
            case 19: EventCenter.Broadcast(EventType.GuideHideNewFriendView); break;
            case 20:
                EventCenter.Broadcast(EventType.GuideClickFriendDialog);
                PrefsData.Instance.SetInt(GuideConstClass.GuideCollectSaveKey + 13, 0);
                break;
            case 21: SetGuideToFinish(); break;
        }
    }
}
