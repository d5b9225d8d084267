/*
 * Exercises PartnerRules and PartnerData's per-level values on hand-made partner records, with no
 * game booted. Partner builds a three-level record whose lists hold one entry per level, and each
 * test bends the fields it is about. A TableScope held for the length of a test supplies table
 * texts and collects reported problems; tests that need global values or names fill it first and
 * then call Init on the singletons that read it. Times and random numbers are passed in, so
 * results do not depend on the clock or on chance.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>The partners' rules without a screen: levels, the bar, the wait, the countdown, the stored times, the talk's checks.</summary>
public sealed class PartnerRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// scope and an empty problem list.
    /// </summary>
    private readonly TableScope _tables = new();

    public void Dispose() => _tables.Dispose();

    /// <summary>
    /// The lists are cut at '#', one piece per level: level 2 costs 2 clovers, needs 5 and grants
    /// 519005 and 514005. In rewardId the array holds the levels and '#' parts the rewards of one
    /// level.
    /// </summary>
    private static PartnerTable Partner(int level = 1, float progress = 0, int maxLv = 3, int id = 1) => new()
    {
        ID = id, nameId = 11101, introduceId = 11104, curLV = level, maxLv = maxLv, progress = progress,
        dressId = [51001, 52003, 511004], rewardId = ["513002", "519005#514005", "511012#515011"],
        cloverOnce = "1#2#3", favorMax = "2#5#6", bodyColor = "FFE7D6",
    };

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double braces insert a value.
    /// </summary>
    private static string Global(string key, string value) =>
        $$"""{"ID":1,"stringID":"{{key}}","param1":"{{value}}"}""";

    /// <summary>
    /// What passes on is the progress minus 1. A bar counts as full from 0.98, so 0.985 levels up
    /// and leaves the next level at -0.015.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0.3f)]
    [InlineData(1f, 0f)]
    [InlineData(0.985f, -0.015f)]
    public void A_level_up_below_the_last_hands_the_surplus_or_shortfall_on_to_the_next_level(float progress, float after)
    {
        var p = Partner(level: 1, progress: progress);
        // The outfit index goes in by reference and is moved on by the call: 0 becomes 1, which
        // picks 52003 from dressId.
        var outfit = 0;

        var rewards = PartnerRules.LevelUp(p, ref outfit);

        Assert.Equal([513002], rewards);
        Assert.Equal(2, p.curLV);
        // Compared to four decimals, because 1.3f - 1f is not exactly 0.3f.
        Assert.Equal(after, p.progress, 4);
        Assert.False(p.isGet);
        Assert.Equal(1, outfit);
        Assert.Equal(52003, p.curDressId);
    }

    [Theory]
    [InlineData(0.979f, false)]
    [InlineData(0.98f, true)]
    [InlineData(1.5f, true)]
    public void The_bar_counts_as_full_from_0_98(float progress, bool full)
    {
        Assert.Equal(full, PartnerRules.IsFull(progress));
        // The partner is at level 3 of 3, so the bar alone decides the answer.
        Assert.Equal(full, PartnerRules.IsLastLevelFull(Partner(level: 3, progress: progress)));
    }

    [Fact]
    public void The_last_level_up_finishes_the_partner_one_past_the_last_level_and_keeps_its_bar()
    {
        // There is no next level to take the surplus, so 1.1 must stay 1.1 and not become 0.1.
        var p = Partner(level: 3, progress: 1.1f);
        var outfit = 2;

        var rewards = PartnerRules.LevelUp(p, ref outfit);

        Assert.Equal([511012, 515011], rewards);
        Assert.True(p.isGet);
        Assert.Equal(4, p.curLV);
        Assert.True(PartnerRules.IsPastLastLevel(p));
        Assert.Equal(1.1f, p.progress);
        // The outfit stays on the last one; a further level-up stays one past the last.
        Assert.Equal(511004, p.curDressId);
        PartnerRules.LevelUp(p, ref outfit);
        Assert.Equal(4, p.curLV);
    }

    /// <summary>
    /// A level outside 1 to 3 is pulled to the nearest end: 0 reads the first piece, and 4, the
    /// level of a finished partner, reads the third.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 5)]
    [InlineData(3, 3, 6)]
    [InlineData(4, 3, 6)]
    public void The_per_level_values_are_those_of_the_current_level_and_a_finished_partner_keeps_its_last(int level, int cost, int needed)
    {
        var p = Partner(level: level);
        var data = new PartnerData();
        Assert.Equal(cost, data.getCostNum(p));
        Assert.Equal(cost, data.costNum);
        Assert.Equal(needed, data.getMaxNum(p));
        // getCostNum also stores its result in costNum, and getMaxNum must leave that alone: at
        // level 2 it returns 5 while costNum stays 2.
        Assert.Equal(cost, data.costNum);
    }

    [Fact]
    public void A_level_beyond_a_short_list_takes_its_last_entry_and_says_so_once_and_no_number_gives_the_default_cost()
    {
        // Level 3 asks for a third piece. cloverOnce has two and so gives its last, 2; favorMax
        // does have a third, but it is empty.
        var p = Partner(level: 3);
        p.cloverOnce = "1#2";
        p.favorMax = "2#x#";
        Assert.Equal(2, PartnerRules.Cost(p));
        // The repeated call is deliberate: the result must hold while the warning count stays at
        // one.
        Assert.Equal(2, PartnerRules.Cost(p));
        Assert.Single(_tables.Problems, w => w.Message.Contains("cloverOnce list of 2"));
        // The last needed piece is empty: the level's cost fills the bar in one talk.
        Assert.Equal(PartnerRules.Cost(p), PartnerRules.Needed(p));
        p.cloverOnce = "";
        Assert.Equal(PartnerRules.DefaultCost, PartnerRules.Cost(p));
    }

    [Fact]
    public void Reward_lists_have_one_array_per_level_an_empty_piece_granting_nothing()
    {
        var p = Partner();
        // An empty piece is read as 0 and keeps its place, so "513002#" gives [513002, 0]; LevelUp
        // then leaves the 0 out. Level 3 has no string at all and still gets an empty array.
        p.rewardId = ["513002#", "#519005"];
        var lists = PartnerRules.RewardLists(p);
        Assert.Equal(3, lists.Count);
        Assert.Equal([513002, 0], lists[0]);
        Assert.Equal([0, 519005], lists[1]);
        Assert.Empty(lists[2]);
        var outfit = 0;
        Assert.Equal([513002], PartnerRules.LevelUp(p, ref outfit));
    }

    /// <summary>
    /// The hair colour goes by partner id, and an id past the third gets an empty one; the body
    /// colour is copied from the record.
    /// </summary>
    [Theory]
    [InlineData(1, "e0c6af")]
    [InlineData(2, "8CDBA0")]
    [InlineData(3, "FFB689")]
    [InlineData(4, "")]
    public void The_friend_card_wears_the_outfit_in_the_partners_colours_and_names_the_partner(int id, string hair)
    {
        // The shipped tables have to be in place before both Init calls, or the name and
        // description ids could not turn into text.
        _tables.UseShippedData();
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
        var p = Partner(id: id);

        var card = PartnerRules.FriendCard(p);

        Assert.Equal(p.dressId, card.RoleDataIDList);
        Assert.Equal(hair, card.HairColor);
        Assert.Equal("FFE7D6", card.BodyColor);
        Assert.True(card.isFirend);
        Assert.Equal("Mimi", card.NickName);
        Assert.Equal("A sweet little baker who loves strawberries, bows and tea parties.", card.Des);
    }

    [Fact]
    public void The_wait_after_the_last_partner_is_ten_days_and_after_any_other_the_global_value()
    {
        // Checked before any global table is set, as the last partner's wait does not come from
        // there: 10 x 86400 = 864000 seconds.
        Assert.Equal(TimeSpan.FromSeconds(864000), PartnerRules.WaitAfter(isLastPartner: true));
        _tables.Texts["Table/global"] = "[\n" + Global(PartnerRules.NextPartnerKey, "3600.5") + "\n]";
        CommonData.Instance.Init();
        Assert.Equal(TimeSpan.FromSeconds(3600.5), PartnerRules.WaitAfter(isLastPartner: false));
    }

    /// <summary>
    /// Text, a negative number and a missing row (the null case) end alike: a wait of one day and a
    /// problem naming the key.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-5")]
    [InlineData(null)]
    public void A_wait_that_is_no_number_of_seconds_is_a_day(string? value)
    {
        _tables.Texts["Table/global"] = value == null ? "[\n]" : "[\n" + Global(PartnerRules.NextPartnerKey, value) + "\n]";
        CommonData.Instance.Init();
        Assert.Equal(TimeSpan.FromDays(1), PartnerRules.WaitAfter(isLastPartner: false));
        Assert.Contains(_tables.Problems, w => w.Message.Contains(PartnerRules.NextPartnerKey));
    }

    /// <summary>
    /// Hours are the total and do not roll over into days: 90000 / 3600 = 25. A negative span is
    /// shown as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-30, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "25:00:00")]
    [InlineData(864000, "240:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds_with_every_hour_past_a_day(int seconds, string shown) =>
        Assert.Equal(shown, PartnerRules.FormatCountdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Times_are_written_in_ISO_8601_and_read_back()
    {
        var time = new DateTime(2026, 12, 30, 17, 5, 9);
        Assert.Equal("2026-12-30T17:05:09", PartnerRules.WriteTime(time));
        Assert.Equal(time, PartnerRules.ReadTime(PartnerRules.WriteTime(time)));
    }

    /// <summary>
    /// One moment in three notations. The 30th cannot be a month, so reading day and month the
    /// wrong way round cannot pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("en-US", "12/30/2026 5:05:09 PM")]
    [InlineData("de-DE", "30.12.2026 17:05:09")]
    [InlineData("ja-JP", "2026/12/30 17:05:09")]
    public void A_time_an_earlier_build_wrote_in_the_device_culture_is_still_read(string culture, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(new DateTime(2026, 12, 30, 17, 5, 9), PartnerRules.ReadTime(text));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // run under the test's culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_time_that_is_no_date_counts_as_now_and_says_so_and_none_is_no_wait()
    {
        var now = new DateTime(2026, 1, 2, 3, 4, 5);
        var p = Partner();
        // No time is stored yet, which means no wait; an unreadable time gives zero too, but is
        // reported.
        Assert.Equal(TimeSpan.Zero, PartnerRules.Remaining(p, now));
        p.newPartnerTime = "tomorrow-ish";
        Assert.Equal(TimeSpan.Zero, PartnerRules.Remaining(p, now));
        Assert.Contains(_tables.Problems, w => w.Message.Contains("tomorrow-ish"));
        p.newPartnerTime = PartnerRules.WriteTime(now.AddHours(2));
        Assert.Equal(TimeSpan.FromHours(2), PartnerRules.Remaining(p, now));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_line_of_a_talk_never_leaves_the_list_and_skips_the_greeting_and_the_last_line_when_it_can(int count)
    {
        // The seed makes the run repeatable, and 200 picks among at most three allowed lines are
        // enough to bring each of them up.
        var random = new Random(7);
        var picked = Enumerable.Range(0, 200).Select(_ => PartnerRules.PickLine(count, random)).Distinct().Order().ToList();
        // An empty list answers -1. Five lines leave 1, 2 and 3; three leave only 1; with two the
        // greeting is skipped but the last line is not.
        int[] expected = count switch
        {
            0 => [-1],
            1 => [0],
            2 => [1],
            _ => Enumerable.Range(1, count - 2).ToArray(),
        };
        Assert.Equal(expected, picked);
    }

    // Finished (curLV past the last), bar moving, level-up running, reward picture playing, clovers, talk under way.
    [Theory]
    [InlineData(4, false, false, false, 10, false, "Busy")]
    [InlineData(1, true, false, false, 10, false, "Busy")]
    [InlineData(1, false, true, false, 10, false, "Busy")]
    [InlineData(1, false, false, true, 10, false, "Busy")]
    [InlineData(1, false, false, false, 0, false, "TooFewClovers")]
    [InlineData(1, false, false, false, 0, true, "TooFewClovers")]
    [InlineData(1, false, false, false, 1, true, "Ignored")]
    [InlineData(1, false, false, false, 1, false, "Talk")]
    public void A_talk_starts_only_when_nothing_moves_the_clovers_pay_and_no_talk_is_under_way(
        int level, bool bar, bool levelUp, bool reward, int leaf, bool talking, string answer) =>
        Assert.Equal(Enum.Parse<PartnerRules.TalkAnswer>(answer), PartnerRules.CanTalk(Partner(level: level), bar, levelUp, reward, leaf, cost: 1, talking));

    [Fact]
    public void A_finished_partner_is_ignored_even_with_clovers()
    {
        var p = Partner(level: 3, progress: 1);
        // The level is still within range here, so the flag alone makes the answer Ignored; a
        // level past the last is answered with Busy.
        p.isGet = true;
        Assert.Equal(PartnerRules.TalkAnswer.Ignored, PartnerRules.CanTalk(p, false, false, false, 10, 1, false));
    }

    [Fact]
    public void The_outfit_index_is_that_of_the_shown_outfit_or_the_first()
    {
        var p = Partner();
        p.curDressId = 511004;
        Assert.Equal(2, PartnerRules.OutfitIndex(p));
        // Outfit 0 is not in dressId, and the answer is index 0 rather than a not-found value.
        p.curDressId = 0;
        Assert.Equal(0, PartnerRules.OutfitIndex(p));
        Assert.DoesNotContain(_tables.Problems, w => w.Level == LogLevel.Error);
    }
}
