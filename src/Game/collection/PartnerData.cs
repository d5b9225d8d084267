using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The partners: their table rows, the live records the game plays with (<see cref="MakerCommonData.PartnerTable"/>,
/// rebuilt from the table and the save at every opening of the partner screen), the per-level lookups, the choice of
/// the visitor, and finishing a partner.
/// </summary>
public class PartnerData : SingleTon<PartnerData>
{
    /// <summary>The clover cost of one talk as last computed by <see cref="getCostNum"/>; the capsule machine compares the clovers with it.</summary>
    public int costNum = PartnerRules.DefaultCost;

    /// <summary>The rows of "Table/deploy_partner" as loaded at start-up, by partner number, in file order.</summary>
    public Dictionary<int, PartnerTable> PartnerTable = new();

    // The saved records exist but could not be read: they are kept rather than written over with fresh ones.
    private bool _savedUnreadable;

    /// <summary>The live records, in partner order.</summary>
    public static Dictionary<int, PartnerTable> Live => MakerCommonData.Instance.PartnerTable;

    /// <summary>Clovers per talk at the partner's current level (its last level once finished); remembered in <see cref="costNum"/>.</summary>
    public int getCostNum(PartnerTable p) => costNum = PartnerRules.Cost(p);

    /// <summary>Favour the partner's current level needs.</summary>
    public int getMaxNum(PartnerTable p) => PartnerRules.Needed(p);

    /// <summary>The partner screen has been opened before: the saved records count.</summary>
    public bool checkUser() => PrefsData.Instance.GetBool(StoreKeys.IsNewData, false);

    /// <summary>
    /// Moves the visit on: finished partners stop being current, the first unfinished one becomes the visitor and is
    /// returned; with every partner finished the last is returned and none stays current. The records are saved.
    /// None (logged once) when there are no partners at all.
    /// </summary>
    public PartnerTable? getNewPartner()
    {
        PartnerTable? last = null;
        foreach (var record in Live.Values)
        {
            last = record;
            if (record.isGet)
            {
                record.isIterate = false;
                continue;
            }
            record.isIterate = true;
            SavePartners();
            return record;
        }
        if (last == null) Log.WarningOnce("partner.none", "there are no partners in the table or the save");
        else SavePartners();
        return last;
    }

    /// <summary>Writes the live records under "PartnerDataDictKey". False when they could not be written, or when the saved ones could not be read and are kept.</summary>
    public bool SavePartners()
    {
        if (_savedUnreadable)
        {
            Log.WarningOnce("partner.save.kept", $"the saved partners under \"{ConstClass.PartnerDataDictKey}\" cannot be read; they are kept, and this run's progress is not saved");
            return false;
        }
        return SaveStoreData.TrySave(ConstClass.PartnerDataDictKey, Live, ConstClass.EncryptSettings);
    }

    /// <summary>
    /// Builds the live records: fresh copies of the table's rows; on the first opening ever that is all (and the
    /// opening is marked). Later, the saved records as <see cref="UseSavedRecords"/> lays them out; saved records that
    /// cannot be read leave the table's copies in play and are never written over.
    /// </summary>
    public void LoadPartnerSave()
    {
        var live = Live;
        MergePartnerRecords(PartnerTable, live);
        _savedUnreadable = false;
        if (!checkUser())
        {
            PrefsData.Instance.SetBool(StoreKeys.IsNewData, true);
            return;
        }
        if (!SaveStoreData.Has(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings)) return;
        if (!SaveStoreData.TryLoad<Dictionary<int, PartnerTable>?>(ConstClass.PartnerDataDictKey, null, out var saved, ConstClass.EncryptSettings))
        {
            _savedUnreadable = true;
            return;
        }
        UseSavedRecords(saved);
    }

    /// <summary>
    /// The live records become <paramref name="saved"/> in its order, each with the table's fields laid over it, then
    /// the table's partners the save lacks, in table order. A partner whose last level filled in an older run without
    /// its level-up is finished now.
    /// </summary>
    public void UseSavedRecords(Dictionary<int, PartnerTable>? saved)
    {
        var live = Live;
        live.Clear();
        foreach (var (id, record) in saved ?? [])
            if (record != null) live[id] = record;
        foreach (var (id, row) in PartnerTable)
        {
            if (!live.TryGetValue(id, out var record)) live[id] = record = row.Copy();
            TakeTableFields(record, row);
        }
        FinishHalfFinished();
    }

    /// <summary>
    /// The live records become the saved ones as they stand, without the table's fields (the partner notice reads
    /// them so). With nothing saved and nothing loaded in this run they are the table's partners, so the first
    /// partner can be shown.
    /// </summary>
    public void LoadSavedPartners()
    {
        var live = Live;
        _savedUnreadable = false;
        if (SaveStoreData.Has(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings))
        {
            if (SaveStoreData.TryLoad<Dictionary<int, PartnerTable>?>(ConstClass.PartnerDataDictKey, null, out var saved, ConstClass.EncryptSettings))
            {
                live.Clear();
                foreach (var (id, record) in saved ?? [])
                    if (record != null) live[id] = record;
            }
            else _savedUnreadable = true;
        }
        if (live.Count == 0) MergePartnerRecords(PartnerTable, live);
    }

    /// <summary>
    /// Replaces (or adds) the record of every key of <paramref name="from"/> in <paramref name="to"/> with a copy of it.
    /// </summary>
    public static void MergePartnerRecords(Dictionary<int, PartnerTable> from, Dictionary<int, PartnerTable> to)
    {
        foreach (var (id, record) in from) to[id] = record.Copy();
    }

    /// <summary>
    /// The visitor among the live records: marks the first current when none is, then takes the first unfinished
    /// current one. When there is none, <paramref name="current"/> stays; without one, the last finished partner.
    /// </summary>
    public PartnerTable? ChoosePartner(PartnerTable? current)
    {
        var live = Live;
        if (live.Count == 0) return current;
        if (!live.Values.Any(p => p.isIterate)) live.Values.First().isIterate = true;
        PartnerTable? lastFinished = null;
        foreach (var record in live.Values)
        {
            if (!record.isGet && record.isIterate) return record;
            if (record.isGet) lastFinished = record;
        }
        return current ?? lastFinished;
    }

    /// <summary>The partner whose number is the number of partners: after it there is nobody new.</summary>
    public static bool IsLastPartner(PartnerTable p) => p.ID == Live.Count;

    /// <summary>
    /// Finishes a partner whose last level is full, all in one go: the character card is written (unless
    /// <paramref name="writeCard"/> is false because an earlier run wrote it), the last level-up is made and its
    /// rewards granted, the wait for the next partner starts (unless one runs), and the records are saved. Returns
    /// the granted ids; none, with nothing changed, when the card could not be written.
    /// </summary>
    public int[]? FinishPartner(PartnerTable p, ref int outfitIndex, bool writeCard = true)
    {
        if (writeCard && !WriteFriendCard(p)) return null;
        var rewards = PartnerRules.LevelUp(p, ref outfitIndex);
        var data = GameData.Instance;
        foreach (var id in rewards) data.SetDressColorItem(id);
        if (writeCard || p.newPartnerTime == null)
            p.newPartnerTime = PartnerRules.WriteTime(GameClock.Now + PartnerRules.WaitAfter(IsLastPartner(p)));
        SavePartners();
        return rewards;
    }

    /// <summary>The partner becomes one of the player's characters, under the next free character number.</summary>
    private static bool WriteFriendCard(PartnerTable p)
    {
        var data = GameData.Instance;
        var card = PartnerRules.FriendCard(p);
        card.SaveID = data.BodySaveDataNum;
        if (!QV.LocalDataManager.SaveData(card, QV.LocalDataManager.BodySavePrefix)) return false;
        data.BodySaveDataNum = card.SaveID + 1;
        data.isCreateRoleGirdItem = true;
        return true;
    }

    // An older run wrote the card and the wait of a partner whose last level filled, and closed before the level-up:
    // the level-up and its rewards come now, without a second card.
    private void FinishHalfFinished()
    {
        foreach (var record in Live.Values)
        {
            if (record.isGet || !PartnerRules.IsLastLevelFull(record) || PartnerRules.IsPastLastLevel(record)) continue;
            var outfit = PartnerRules.OutfitIndex(record);
            Log.Info($"partner {record.ID}: its last level filled without its level-up; it is finished now");
            FinishPartner(record, ref outfit, writeCard: record.newPartnerTime == null);
        }
    }

    private static void TakeTableFields(PartnerTable record, PartnerTable row)
    {
        record.ID = row.ID;
        record.nameId = row.nameId;
        record.introduceId = row.introduceId;
        record.maxLv = row.maxLv;
        record.curDressId = row.curDressId;
        record.dressId = row.dressId;
        record.rewardId = row.rewardId;
        record.cloverOnce = row.cloverOnce;
        record.favorMax = row.favorMax;
    }
}
