/*
 * Runs one common check over tables of int and bool properties, reached by name through
 * reflection, on both the game's GameData and the framework's QV.GameData. Member picks the holder
 * and property, and Read and Write go through it. The int check tells values cached in memory from
 * those read afresh by changing the preference directly. The last test covers fields that live
 * only in memory and must return to their starting state after ProcessState.ResetMemory.
 */
using System.Reflection;

namespace Atelier.Game.Tests.Progress;

/// <summary>Every stored value of the progress holders: its key, its default, whether it keeps a copy, and that writes reach the store.</summary>
public sealed class GameDataValueTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public GameDataValueTests() => _scope.Global("InitialCoinsNumber", "200");

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Property name and key are given apart because they can differ, as in OpenCapsuleProperty and
    /// "openCapsuleProperty". Changing a key would lose the value in existing saves. A new int
    /// property needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, string, int, bool> IntValues => new()
    {
        // property, key, default, keeps a copy
        { "Gold", "Gold", 200, true },
        { "Leaf", "Leaf", 0, true },
        { "Pigment", "Pigment", 0, true },
        { "OpenCapsuleProperty", "openCapsuleProperty", 0, true },
        { "SigninDay", "SigninDay", 0, true },
        { "GuideStepIndex", "guideStepIndex", 0, true },
        { "SpendGold_Item", "spendGold_Item", 0, true },
        { "RoomPos", "RoomPos", -100, true },
        { "RoomSaveDataNum", "RoomSaveDataNum", 0, true },
        { "BodySaveDataNum", "BodySaveDataNum", 0, true },
        { "TotalUsedCloverCount", "TotalUsedCloverCount", 0, false },
        { "TotalOpenGachaCount", "TotalOpenGachaCount", 0, false },
        { "TotalOpenGameCount", "TotalOpenGameCount", 0, false },
        { "Age_RewardADS", "Age_RewardADS", 0, false },
        { "Age_InsertADS", "Age_InsertADS", 0, false },
        { "RewardADSTimes", "RewardADSTimes", 0, false },
        { "CurClickBGGridItemSaveID", "curSelectBGGridSaveID", 0, false },
        { "FirstRewardID", "FirstRewardID", 0, false },
        { "NPtaskCount", "NPtaskCount", 0, false },
        { "DailytaskCount", "DailytaskCount", 0, false },
        { "QV.StimulateAdsNum", "StimulateAdsNum", 0, true },
        { "QV.IntsertAdsNum", "IntsertAdsNum", 0, true },
    };

    /// <summary>
    /// These have no cache column, because the check expects a fresh read from the store in all
    /// rows.
    /// </summary>
    public static TheoryData<string, string, bool> BoolValues => new()
    {
        { "SoundState", "SoundGameState", true },
        { "NoticeState", "NoticeGameState", true },
        { "OpenedAgePanel", "OpenedAgePanel", false },
        { "IsFirstPlayReward", "IsFirstPlayReward", true },
    };

    // "QV.Name" is a member of the framework's holder, anything else of the game's.
    private static (object Holder, PropertyInfo Property) Member(string name) =>
        name.StartsWith("QV.", StringComparison.Ordinal)
            ? (QV.GameData.Instance, typeof(QV.GameData).GetProperty(name[3..])!)
            : (GameData.Instance, typeof(GameData).GetProperty(name)!);

    /// <summary>
    /// The holder is looked up again on each call, so a read after Instance was set to null reaches
    /// the new holder and not the dropped one.
    /// </summary>
    private static T Read<T>(string name)
    {
        var (holder, property) = Member(name);
        return (T)property.GetValue(holder)!;
    }

    private static void Write(string name, object value)
    {
        var (holder, property) = Member(name);
        property.SetValue(holder, value);
    }

    [Theory]
    [MemberData(nameof(IntValues))]
    public void An_int_value_has_its_default_key_store_and_cache(string name, string key, int defaultValue, bool cached)
    {
        Assert.Equal(defaultValue, Read<int>(name));
        Assert.False(_scope.Prefs.HasKey(key)); // a default is not written

        // The first read may have cached the default. Dropping both holders makes the next read go
        // to the store, where it must find the 5.
        GameData.Instance = null!;
        QV.GameData.Instance = null!;
        _scope.Prefs.SetInt(key, 5);
        Assert.Equal(5, Read<int>(name));

        // 7 lies inside the limits of the clamped and wrapping properties, so it is stored
        // unchanged in all rows.
        Write(name, 7);
        Assert.Equal(7, _scope.Prefs.GetInt(key, -1));
        Assert.Equal(7, Read<int>(name));

        _scope.Prefs.SetInt(key, 11); // behind the holder's back
        // A cached property still answers 7, its own last write, while an uncached one sees the
        // 11. Code that writes such a key directly would go unnoticed by a cached property.
        Assert.Equal(cached ? 7 : 11, Read<int>(name));
    }

    [Theory]
    [MemberData(nameof(BoolValues))]
    public void A_bool_value_writes_its_default_on_first_read_and_stores_one_or_zero(string name, string key, bool defaultValue)
    {
        Assert.Equal(defaultValue, Read<bool>(name));
        // Unlike the ints, a bool leaves its default in the store just by being read. The fallback
        // of -1 tells a stored 0 from a missing key.
        Assert.Equal(defaultValue ? 1 : 0, _scope.Prefs.GetInt(key, -1));

        // Writing the opposite of the default makes sure the stored value really has to change.
        Write(name, !defaultValue);
        Assert.Equal(defaultValue ? 0 : 1, _scope.Prefs.GetInt(key, -1));
        Assert.Equal(!defaultValue, Read<bool>(name));

        _scope.Prefs.SetInt(key, defaultValue ? 1 : 0); // bools keep no copy
        Assert.Equal(defaultValue, Read<bool>(name));
    }

    [Fact]
    public void A_repair_gives_back_the_run_time_fields_as_the_panels_expect_them_at_a_first_launch()
    {
        var old = _scope.Data;
        // The fields are moved away from their starting values first, so one that survives the
        // reset is caught below.
        old.workID = 4;
        old.active = "save";
        old.isCreateRoleGirdItem = old.isCreateBGGirdItem = old.isRareDress = old.isColorDress = true;
        old.makerPanelShowActions.Enqueue(() => { });
        old.HasNewIconRoleAnimList1.Add(516001);
        old.HasNewIconRoleAnimList2.Add(516002);
        old.SetSaveTipFxCount(BigEquipType.Coat);

        ProcessState.ResetMemory();

        // The data is fetched again because the reset replaces the holder; a reference kept from
        // before would still show the old values.
        var data = _scope.Data;
        Assert.NotSame(old, data);
        // The work id starts at 1, not at the int default of 0, so it needs its own starting value
        // in a new holder.
        Assert.Equal(1, data.workID);
        Assert.Equal("", data.active);
        Assert.False(data.isCreateRoleGirdItem || data.isCreateBGGirdItem || data.isRareDress || data.isColorDress);
        Assert.Empty(data.makerPanelShowActions);
        Assert.Empty(data.HasNewIconRoleAnimList1);
        Assert.Empty(data.HasNewIconRoleAnimList2);
        Assert.Empty(data.saveTipFxTypes);
    }
}
