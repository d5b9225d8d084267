/*
 * Checks the rules GameData applies around its stored values: clamping, wrapping, thresholds,
 * events and the link from spent gold to the seven-day ladder. ProgressScope supplies the stored
 * preferences, global table entries, save files and recorded events and problems. Setting an
 * Instance to null stands for a new launch, since the next access must build the holder again from
 * what was stored. Tests therefore write preferences before the first read of a value that is kept
 * in memory.
 */
using Atelier.Engine;

namespace Atelier.Game.Tests.Progress;

public sealed class GameDataRuleTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    /// <summary>
    /// This is the starting gold that applies as long as no "Gold" key is stored.
    /// </summary>
    public GameDataRuleTests() => _scope.Global("InitialCoinsNumber", "200");

    public void Dispose() => _scope.Dispose();

    private GameData Data => _scope.Data;

    [Fact]
    public void Spending_gold_counts_only_the_decrease_on_the_seven_day_ladder_before_the_change_is_announced()
    {
        _scope.Prefs.SetInt("Gold", 100);
        var heard = _scope.Listen<int>(EventType.OnGoldChange);
        var costWhenHeard = new List<int>();
        // This second listener reads Cost while the event is being raised, which proves the order:
        // a panel refreshing on the gold event must already see the new spending.
        _scope.Listen<int>(EventType.OnGoldChange, _ => costWhenHeard.Add(SevenDayData.Instance.Cost));

        // From 100 the gold goes to 40, then 150, then stays at 150. Only the drop of 60 is
        // counted as cost, while the write that changes nothing is still announced.
        Data.Gold = Data.Gold - 60;
        Data.Gold = Data.Gold + 110;
        Data.Gold = Data.Gold + 0;

        Assert.Equal(new[] { 40, 150, 150 }, heard);
        Assert.Equal(new[] { 60, 60, 60 }, costWhenHeard);
        Assert.Equal(60, _scope.Prefs.GetInt("CostNum_SevenDay", -1));
        Assert.Equal(150, _scope.Prefs.GetInt("Gold", -1));
    }

    [Fact]
    public void Gold_never_goes_below_zero_and_only_what_was_there_counts_as_spent()
    {
        _scope.Prefs.SetInt("Gold", 30);
        // 30 - 100 is stored as 0, so the spending is 30, taken from the stored values and not
        // from the 100 asked for.
        Data.Gold = Data.Gold - 100;
        Assert.Equal(0, Data.Gold);
        Assert.Equal(30, SevenDayData.Instance.Cost);
    }

    [Fact]
    public void Gold_spent_while_the_ladder_waits_for_its_next_day_is_not_counted()
    {
        _scope.Prefs.SetInt("Gold", 100);
        _scope.Prefs.SetInt("TargetDaySevenDay", 1);      // today's tasks are all received
        Data.Gold = Data.Gold - 10;
        Assert.Equal(0, SevenDayData.Instance.Cost);

        _scope.Prefs.SetInt("UnlockDay_SevenDay", 1);     // a later launch, the next day unlocked
        // The ladder must be built again to pick up the unlocked day from the preferences.
        SevenDayData.Instance = null!;
        Data.Gold = Data.Gold - 15;
        // Only the 15 spent now count; the 10 spent during the wait are not added later.
        Assert.Equal(15, SevenDayData.Instance.Cost);
    }

    [Fact]
    public void A_new_player_starts_with_the_initial_gold_and_nothing_is_written()
    {
        Assert.Equal(200, Data.Gold);
        // The initial gold is computed on reading and not stored, so asking for it leaves no trace
        // in the save.
        Assert.False(_scope.Prefs.HasKey("Gold"));
    }

    [Fact]
    public void Gold_read_before_the_tables_load_does_not_keep_a_wrong_start()
    {
        // Both global tables are emptied, so the starting value cannot be found in either.
        QV.CommonData.Instance.GlobalTable.Clear();
        MakerCommonData.Instance.GlobalTable.Clear();
        // This 0 must not be kept as the cached gold, or the player would stay at 0 once the
        // tables have loaded.
        Assert.Equal(0, Data.Gold);

        _scope.Global("InitialCoinsNumber", "200");
        Assert.Equal(200, Data.Gold);
        Assert.Single(_scope.Problems, p => p.Message.Contains("InitialCoinsNumber"));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void Clovers_and_pigment_are_never_negative_and_announce_what_was_stored(int written, int stored)
    {
        var leaves = _scope.Listen<int>(EventType.OnLeafChange);
        var pigments = _scope.Listen<int>(EventType.OnPigmentChange);
        Data.Leaf = written;
        Data.Pigment = written;
        // Listeners get the clamped value: writing -5 announces 0, so a display never has to clamp
        // for itself.
        Assert.Equal(new[] { stored }, leaves);
        Assert.Equal(new[] { stored }, pigments);
        Assert.Equal(stored, _scope.Prefs.GetInt("Leaf", -1));
        Assert.Equal(stored, _scope.Prefs.GetInt("Pigment", -1));
    }

    [Fact]
    public void The_switches_announce_their_new_state()
    {
        var sound = _scope.Listen<bool>(EventType.OnSoundStateChange);
        var notice = _scope.Listen<bool>(EventType.OnNoticeStateChange);
        Data.SoundState = false;
        Data.NoticeState = false;
        Data.NoticeState = true;
        Assert.Equal(new[] { false }, sound);
        Assert.Equal(new[] { false, true }, notice);
    }

    [Theory]
    [InlineData(199, 199)]
    [InlineData(200, -100)]
    [InlineData(-100, -100)]
    public void The_room_item_offset_starts_again_past_its_last_place(int written, int stored)
    {
        // 199 is the last place; 200 wraps to -100, which is also the default. The stored value is
        // read with a fallback of 0, so finding -100 proves it was really written.
        Data.RoomPos = written;
        Assert.Equal(stored, Data.RoomPos);
        Assert.Equal(stored, _scope.Prefs.GetInt("RoomPos", 0));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 3, 1)]
    public void The_advertisement_counters_ask_for_the_age_panel_from_their_thresholds(int rewarded, int inserted, int asks)
    {
        // An inserted count of 1 asks for nothing, while 2 and 3 do, and a rewarded count asks
        // from 1 on. With (1, 2) each counter asks once, so the total is 2.
        var count = _scope.Count(EventTpyeAge.openAgePanel);
        Data.Age_InsertADS = inserted;
        Assert.Equal(asks, count());
        Data.Age_RewardADS = rewarded;
        Assert.Equal(asks + (rewarded > 0 ? 1 : 0), count());
    }

    [Fact]
    public void The_first_reward_id_is_kept_only_while_no_reward_was_played()
    {
        Data.SetFirstRewardID(888);
        Assert.Equal(888, Data.FirstRewardID);
        // Once a reward has been played the id is frozen, and the later 7 is ignored.
        Data.IsFirstPlayReward = false;
        Data.SetFirstRewardID(7);
        Assert.Equal(888, Data.FirstRewardID);
    }

    [Fact]
    public void Characters_and_rooms_number_apart()
    {
        Data.BodySaveDataNum = 4;
        Data.RoomSaveDataNum = 2;
        Assert.Equal(4, _scope.Prefs.GetInt("BodySaveDataNum", -1));
        Assert.Equal(2, _scope.Prefs.GetInt("RoomSaveDataNum", -1));

        // A new holder has to find both numbers again under their separate keys.
        GameData.Instance = null!;
        Assert.Equal(4, GameData.Instance.BodySaveDataNum);
        Assert.Equal(2, GameData.Instance.RoomSaveDataNum);
    }

    [Fact]
    public void A_new_save_number_never_lands_on_a_file_already_saved()
    {
        _scope.SaveFile("BodySave/BodySave0.data");
        _scope.SaveFile("BodySave/BodySave6.data");
        _scope.SaveFile("BodySave/BodySaveX.data");
        _scope.SaveFile("BodySave/notes.txt");
        _scope.SaveFile("RoomSave/RoomSave3.data");
        _scope.Prefs.SetInt("BodySaveDataNum", 2);
        _scope.Prefs.SetInt("RoomSaveDataNum", 1);

        // The highest numbered body file is 6, above the stored 2, so the next free number is 7.
        // BodySaveX and notes.txt carry no number and are passed over.
        Assert.Equal(7, Data.BodySaveDataNum);    // a character takes the number itself
        // File 3 exists and a room saves to number + 1, so the value 3 leads to file 4; the stored
        // 1 would have led to files 2 and then 3.
        Assert.Equal(3, Data.RoomSaveDataNum);    // a room takes the number plus 1

        Data.BodySaveDataNum = 20;                // numbers handed out ahead of the files stay ahead
        Assert.Equal(20, Data.BodySaveDataNum);
    }

    [Fact]
    public void The_save_button_lights_once_enough_categories_changed_and_again_for_each_new_one()
    {
        _scope.Global("saveButtonEffect", "2");
        var lit = _scope.Count(EventType.SaveTipFx);

        // With a threshold of 2, Coat twice is one category and stays dark. Skirt makes two and
        // lights the button, a repeated Skirt does nothing, and Wing lights it again.
        Data.SetSaveTipFxCount(BigEquipType.Coat);
        Data.SetSaveTipFxCount(BigEquipType.Coat);
        Assert.Equal(0, lit());
        Data.SetSaveTipFxCount(BigEquipType.Skirt);
        Assert.Equal(1, lit());
        Data.SetSaveTipFxCount(BigEquipType.Skirt);
        Data.SetSaveTipFxCount(BigEquipType.Wing);
        Assert.Equal(2, lit());

        // The reset forgets the changed categories, so Coat is again the first of two and the
        // count stays at 2.
        Data.InitSaveTipFx();
        Data.SetSaveTipFxCount(BigEquipType.Coat);
        Assert.Equal(2, lit());
    }

    [Fact]
    public void The_global_lists_are_read_as_numbers_and_categories()
    {
        _scope.Global("dressActionID", "516001#516002#oops");
        _scope.Global("dressEffectType", "8#10#99#17");
        Assert.Equal(new[] { 516001, 516002 }, Data.DressActionID);
        Assert.Equal(new[] { BigEquipType.Coat, BigEquipType.Skirt, BigEquipType.Wing }, Data.DressAniBigType);
        // One warning comes from "oops", which is no number, and one from 99, which matches no
        // category. The bad entry is dropped and the rest of the list is kept.
        Assert.Equal(2, _scope.Problems.Count(p => p.Level == LogLevel.Warning));
    }

}
