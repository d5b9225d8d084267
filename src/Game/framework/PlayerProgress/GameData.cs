using System.Collections;
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The player's progress: currencies, switches, counters, the numbers of new save files and the run-time fields
/// panels share. Persistent values live in the preference store; changes of currencies and switches go out on the
/// event bus. Owned items and new-item markers are in the other part of this class; the capsule draw that
/// <see cref="GetColorRandomID"/> runs lives beside the prize table, in <see cref="GachaDraw"/>.
/// </summary>
public partial class GameData : SingleTon<GameData>
{
    /// <summary>A room-item offset above this starts again from <see cref="RoomPosStart"/>.</summary>
    private const int RoomPosMax = 199;
    private const int RoomPosStart = -100;

    private readonly CachedPrefInt _gold = new(ConstClass.Gold, () => GlobalValues.Int("InitialCoinsNumber"));
    private readonly CachedPrefInt _leaf = new(ConstClass.Leaf, 0);
    private readonly CachedPrefInt _pigment = new(ConstClass.Pigment, 0);
    private readonly CachedPrefInt _openCapsuleProperty = new(StoreKeys.OpenCapsuleProperty, 0);
    private readonly CachedPrefInt _signinDay = new(ConstClass.SigninDay, 0);
    private readonly CachedPrefInt _guideStepIndex = new(StoreKeys.GuideStepIndex, 0);
    private readonly CachedPrefInt _spendGoldItem = new(StoreKeys.SpendGoldItem, 0);
    private readonly CachedPrefInt _roomPos = new(ConstClass.RoomPos, RoomPosStart);
    private readonly CachedPrefInt _roomSaveDataNum = new(ConstClass.RoomSaveDataNum, 0);
    private readonly CachedPrefInt _bodySaveDataNum = new(StoreKeys.BodySaveDataNum, 0);

    // Kept once found in the global table, so a read before the tables load does not stick.
    private int? _saveButtonEffect;
    private List<int>? _dressActionId;
    private List<BigEquipType>? _dressAniBigType;

    /// <summary>The number of the slide row in use; the slide panels report it and then reset it to 1.</summary>
    public int workID = 1;

    /// <summary>The last action on that slide row: "editname", "save", "delete" or "play".</summary>
    public string active = "";

    /// <summary>Background id of the room shown on the home screen.</summary>
    public int CurBGID;

    /// <summary>Save number of the room shown on the home screen.</summary>
    public int CurMakerBGGridSaveID;

    /// <summary>A character was just saved: the home screen grows its new tile in.</summary>
    public bool isCreateRoleGirdItem;

    /// <summary>A room was just saved: the home screen grows its new tile in.</summary>
    public bool isCreateBGGirdItem;

    /// <summary>Actions the home screen runs one at a time when it is shown.</summary>
    public Queue<Action> makerPanelShowActions = new();

    /// <summary>Action ids of the first and second action lists that carry a new mark.</summary>
    public List<int> HasNewIconRoleAnimList1 = new();

    public List<int> HasNewIconRoleAnimList2 = new();

    /// <summary>Wardrobe categories changed since the editor opened.</summary>
    public List<BigEquipType> saveTipFxTypes = new();

    /// <summary>The last draw gave a rare prize.</summary>
    public bool isRareDress;

    /// <summary>The last draw gave a colour variant of its prize.</summary>
    public bool isColorDress;

    /// <summary>The draw's random source; tests put in a fixed one.</summary>
    internal Random DrawRandom = new();

    private static PrefsData Prefs => PrefsData.Instance;

    /// <summary>The player's gold. Never below 0; a decrease counts as gold spent on the seven-day ladder's day.</summary>
    public int Gold
    {
        get => _gold.Value;
        set
        {
            value = Math.Max(0, value);
            var current = _gold.Value;
            if (value < current) SevenDayData.Instance.Cost += current - value;
            _gold.Value = value;
            EventCenter.Broadcast(EventType.OnGoldChange, value);
        }
    }

    /// <summary>Clovers. Never below 0.</summary>
    public int Leaf
    {
        get => _leaf.Value;
        set
        {
            _leaf.Value = Math.Max(0, value);
            EventCenter.Broadcast(EventType.OnLeafChange, _leaf.Value);
        }
    }

    /// <summary>Never below 0.</summary>
    public int Pigment
    {
        get => _pigment.Value;
        set
        {
            _pigment.Value = Math.Max(0, value);
            EventCenter.Broadcast(EventType.OnPigmentChange, _pigment.Value);
        }
    }

    /// <summary>Sound on or off.</summary>
    public bool SoundState
    {
        get => Prefs.GetBool(ConstClass.SoundGameState, true);
        set
        {
            Prefs.SetBool(ConstClass.SoundGameState, value);
            EventCenter.Broadcast(EventType.OnSoundStateChange, value);
        }
    }

    /// <summary>Notices on or off.</summary>
    public bool NoticeState
    {
        get => Prefs.GetBool(ConstClass.NoticeGameState, true);
        set
        {
            Prefs.SetBool(ConstClass.NoticeGameState, value);
            EventCenter.Broadcast(EventType.OnNoticeStateChange, value);
        }
    }

    public int TotalUsedCloverCount
    {
        get => Prefs.GetInt(ConstClass.TotalUsedCloverCount, 0);
        set => Prefs.SetInt(ConstClass.TotalUsedCloverCount, value);
    }

    public int OpenCapsuleProperty
    {
        get => _openCapsuleProperty.Value;
        set => _openCapsuleProperty.Value = value;
    }

    public int TotalOpenGachaCount
    {
        get => Prefs.GetInt(ConstClass.TotalOpenGachaCount, 0);
        set => Prefs.SetInt(ConstClass.TotalOpenGachaCount, value);
    }

    public int TotalOpenGameCount
    {
        get => Prefs.GetInt(ConstClass.TotalOpenGameCount, 0);
        set => Prefs.SetInt(ConstClass.TotalOpenGameCount, value);
    }

    public int SigninDay
    {
        get => _signinDay.Value;
        set => _signinDay.Value = value;
    }

    /// <summary>Step of the legacy tutorial.</summary>
    public int GuideStepIndex
    {
        get => _guideStepIndex.Value;
        set => _guideStepIndex.Value = value;
    }

    /// <summary>Gold spent on unlocking wardrobe and room items.</summary>
    public int SpendGold_Item
    {
        get => _spendGoldItem.Value;
        set => _spendGoldItem.Value = value;
    }

    public bool OpenedAgePanel
    {
        get => Prefs.GetBool(StoreKeys.OpenedAgePanel, false);
        set => Prefs.SetBool(StoreKeys.OpenedAgePanel, value);
    }

    /// <summary>Rewarded advertisements counted for the age panel; the first one asks for the panel.</summary>
    public int Age_RewardADS
    {
        get => Prefs.GetInt(StoreKeys.AgeRewardAds, 0);
        set
        {
            Prefs.SetInt(StoreKeys.AgeRewardAds, value);
            if (value > 0) EventCenter.Broadcast(EventTpyeAge.openAgePanel);
        }
    }

    /// <summary>Interstitials counted for the age panel; the second one asks for the panel.</summary>
    public int Age_InsertADS
    {
        get => Prefs.GetInt(StoreKeys.AgeInsertAds, 0);
        set
        {
            Prefs.SetInt(StoreKeys.AgeInsertAds, value);
            if (value > 1) EventCenter.Broadcast(EventTpyeAge.openAgePanel);
        }
    }

    public int RewardADSTimes
    {
        get => Prefs.GetInt(StoreKeys.RewardAdsTimes, 0);
        set => Prefs.SetInt(StoreKeys.RewardAdsTimes, value);
    }

    /// <summary>The room last chosen on the home screen.</summary>
    public int CurClickBGGridItemSaveID
    {
        get => Prefs.GetInt(ConstClass.curSelectBGGridSaveID, 0);
        set => Prefs.SetInt(ConstClass.curSelectBGGridSaveID, value);
    }

    public bool IsFirstPlayReward
    {
        get => Prefs.GetBool(StoreKeys.IsFirstPlayReward, true);
        set => Prefs.SetBool(StoreKeys.IsFirstPlayReward, value);
    }

    public int FirstRewardID
    {
        get => Prefs.GetInt(StoreKeys.FirstRewardId, 0);
        set => Prefs.SetInt(StoreKeys.FirstRewardId, value);
    }

    public int NPtaskCount
    {
        get => Prefs.GetInt(StoreKeys.NPtaskCount, 0);
        set => Prefs.SetInt(StoreKeys.NPtaskCount, value);
    }

    public int DailytaskCount
    {
        get => Prefs.GetInt(StoreKeys.DailytaskCount, 0);
        set => Prefs.SetInt(StoreKeys.DailytaskCount, value);
    }

    /// <summary>Offset at which the next new room item is placed; past the last offset it starts again.</summary>
    public int RoomPos
    {
        get => _roomPos.Value;
        set => _roomPos.Value = value > RoomPosMax ? RoomPosStart : value;
    }

    /// <summary>The last room number handed out; a new room takes this plus 1. Never below a room file already saved.</summary>
    public int RoomSaveDataNum
    {
        get => Math.Max(_roomSaveDataNum.Value, SaveFileNumbers.Highest(ConstClass.RoomSave));
        set => _roomSaveDataNum.Value = value;
    }

    /// <summary>The number the next new character takes. Always above every character file already saved.</summary>
    public int BodySaveDataNum
    {
        get => Math.Max(_bodySaveDataNum.Value, SaveFileNumbers.Highest(ConstClass.BodySave) + 1);
        set => _bodySaveDataNum.Value = value;
    }

    /// <summary>How many changed categories light up the editor's save button (global "saveButtonEffect").</summary>
    public int SaveButtonEffect
    {
        get
        {
            if (_saveButtonEffect is { } known) return known;
            if (GlobalValues.Int("saveButtonEffect") is { } value) return (_saveButtonEffect = value).Value;
            // Without the setting the effect never shows.
            return int.MaxValue;
        }
    }

    /// <summary>Action ids of the global "dressActionID".</summary>
    public List<int> DressActionID => _dressActionId ?? (_dressActionId = GlobalValues.Ints("dressActionID")) ?? new List<int>();

    /// <summary>Wardrobe categories of the global "dressEffectType".</summary>
    public List<BigEquipType> DressAniBigType =>
        _dressAniBigType ?? (_dressAniBigType = GlobalCategories("dressEffectType")) ?? new List<BigEquipType>();

    /// <summary>Keeps the id of the first rewarded advertisement only while no reward has been played yet.</summary>
    public void SetFirstRewardID(int id)
    {
        if (IsFirstPlayReward) FirstRewardID = id;
    }

    /// <summary>Whether a task is done: the bool "TaskState" plus the id (false, and written, when missing).</summary>
    public bool GetTaskState(int id) => Prefs.GetBool(TaskStateKey(id), false);

    /// <summary>
    /// A task step. State 0 opens the task again. Any other state completes it: the state is stored and the row's
    /// reward paid at once, then its reward popup is queued; with <paramref name="isPop"/> false (a step made in an
    /// editor) the popup waits for the home screen. <paramref name="callBack"/> runs when that popup closes. A task
    /// already done, or one of the list that is not current, completes nothing (see <see cref="TaskData"/>).
    /// </summary>
    public void SetTaskState(int id, int state, bool isPop = true, Action? callBack = null)
    {
        if (state == 0) StoreTaskState(id, false);
        else TaskData.Instance.Complete(id, isPop, callBack);
    }

    public void SetTaskState(int id, bool state, bool isPop = true, Action? callBack = null) =>
        SetTaskState(id, state ? 1 : 0, isPop, callBack);

    /// <summary>
    /// Opens <see cref="TaskRewardPanel"/> for the task one frame later, with its row, <paramref name="callBack"/> and
    /// "already paid" (a completion pays as it is stored). When the popup cannot show, the queue moves on.
    /// </summary>
    public void OpenTaskRewardLater(int id, Action? callBack)
    {
        if (GameLanuch.StartRoutine(OpenTaskRewardNextFrame(id, callBack)) == null) TaskData.Instance.PopupMissed(callBack);
    }

    internal void StoreTaskState(int id, bool done) => Prefs.SetBool(TaskStateKey(id), done);

    private static string TaskStateKey(int id) => ConstClass.TaskState + id.ToString(CultureInfo.InvariantCulture);

    private static IEnumerator OpenTaskRewardNextFrame(int id, Action? callBack)
    {
        yield return null;
        var shown = MakerCommonData.Instance.TaskTable.TryGetValue(id, out var row)
                    && PanelController.Instance.Open<TaskRewardPanel>(row, callBack!, true) != null;
        if (!shown)
        {
            Log.Warning($"the reward popup of task {id} could not be shown; the task stays done and paid");
            TaskData.Instance.PopupMissed(callBack);
        }
    }

    /// <summary>Entry <paramref name="n"/> of the global "TheFirstThreeGachaRewards"; 0 (logged once) when it has none.</summary>
    public int GetFixedReward(int n) => GachaDraw.FixedReward(n);

    /// <summary>
    /// Picks the next capsule prize without granting it (the caller grants it once the gold is paid) and sets
    /// <see cref="isRareDress"/> and <see cref="isColorDress"/> for it. False, with <paramref name="id"/> 0, when
    /// nothing is left to draw.
    /// </summary>
    public bool GetColorRandomID(out int id)
    {
        var found = GachaDraw.Pick(GetDressColorItem(), DrawRandom, out var prize);
        (id, isRareDress, isColorDress) = (prize.Id, prize.IsRare, prize.IsColor);
        return found;
    }

    /// <summary>Notes a changed category; from the threshold on, each new category lights the save button again.</summary>
    public void SetSaveTipFxCount(BigEquipType category)
    {
        if (saveTipFxTypes.Contains(category)) return;
        saveTipFxTypes.Add(category);
        if (saveTipFxTypes.Count >= SaveButtonEffect) EventCenter.Broadcast(EventType.SaveTipFx);
    }

    public void InitSaveTipFx() => saveTipFxTypes.Clear();

    private static List<BigEquipType>? GlobalCategories(string key)
    {
        if (GlobalValues.Ints(key) is not { } numbers) return null;
        var list = new List<BigEquipType>();
        foreach (var number in numbers)
        {
            if (Enum.IsDefined(typeof(BigEquipType), number)) list.Add((BigEquipType)number);
            else Log.WarningOnce("global.category." + key, $"the global value \"{key}\" names the unknown category {number}; it is left out");
        }
        return list;
    }

}
