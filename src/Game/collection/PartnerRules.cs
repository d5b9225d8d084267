using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The partners' rules with no screen attached: the per-level lookups, the favour bar, a level-up, the wait for the
/// next partner, the countdown, the stored times, the line a talk shows and whether a talk may start.
/// </summary>
internal static class PartnerRules
{
    /// <summary>The favour bar counts as full from here.</summary>
    public const float FullBar = 0.98f;

    /// <summary>The wait after the last partner: ten days.</summary>
    public const int LastPartnerWaitSeconds = 864000;

    /// <summary>Global value: seconds from finishing a partner to the next one's arrival.</summary>
    public const string NextPartnerKey = "nextPartnerArrivesIn";

    /// <summary>The wait when the global value is missing: a day.</summary>
    public const int DefaultArrivalSeconds = 86400;

    /// <summary>A talk's clover cost when the level's cost is missing or not a positive number.</summary>
    public const int DefaultCost = 3;

    /// <summary>How partner times are stored: the local date and time in ISO-8601.</summary>
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    private static readonly string[] HairColors = [ConstClass.PartnerHairColor1, ConstClass.PartnerHairColor2, ConstClass.PartnerHairColor3];

    public static bool IsFull(float progress) => progress >= FullBar;

    /// <summary>The last level has been rewarded.</summary>
    public static bool IsPastLastLevel(PartnerTable p) => p.curLV == p.maxLv + 1;

    /// <summary>The bar of the last level is full: the next level-up finishes the partner.</summary>
    public static bool IsLastLevelFull(PartnerTable p) => p.curLV >= p.maxLv && IsFull(p.progress);

    /// <summary>
    /// The index of the current level in a per-level list of <paramref name="count"/> entries: min(level, last) − 1,
    /// so a finished partner keeps its last level's values, clamped into the list (logged once when it had to be).
    /// </summary>
    public static int LevelIndex(PartnerTable p, int count, string list)
    {
        var index = Math.Min(Math.Max(p.curLV, 1), p.maxLv) - 1;
        var clamped = Math.Clamp(index, 0, Math.Max(count - 1, 0));
        if (clamped != index)
            Log.WarningOnce($"partner.{p.ID}.{list}.index", $"partner {p.ID}: level {p.curLV} has no entry in its {list} list of {count}; entry {clamped + 1} is used");
        return clamped;
    }

    /// <summary>The clovers one talk costs at the current level.</summary>
    public static int Cost(PartnerTable p) => LevelNumber(p, p.cloverOnce, nameof(p.cloverOnce)) ?? DefaultCost;

    /// <summary>The favour the current level needs; one talk's cost when the table gives none.</summary>
    public static int Needed(PartnerTable p) => LevelNumber(p, p.favorMax, nameof(p.favorMax)) ?? Cost(p);

    private static int? LevelNumber(PartnerTable p, string? text, string list)
    {
        var pieces = (text ?? "").Split('#');
        var piece = pieces[LevelIndex(p, pieces.Length, list)];
        if (GlobalValues.TryParseInt(piece, out var value) && value > 0) return value;
        Log.WarningOnce($"partner.{p.ID}.{list}.value", $"partner {p.ID}: its {list} \"{text}\" has no positive number for level {p.curLV}");
        return null;
    }

    /// <summary>
    /// One array of dress ids per level, from <see cref="PartnerTable.rewardId"/>: each non-empty piece parsed (an
    /// empty piece or one that is not a number gives 0, which grants nothing). A level the list lacks has no rewards.
    /// </summary>
    public static List<int[]> RewardLists(PartnerTable p)
    {
        var entries = p.rewardId ?? [];
        var count = p.maxLv > 0 ? p.maxLv : entries.Length;
        var lists = new List<int[]>(count);
        for (var i = 0; i < count; i++) lists.Add(i < entries.Length ? ParseIds(p, entries[i]) : []);
        return lists;
    }

    private static int[] ParseIds(PartnerTable p, string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return [];
        return entry.Split('#').Select(piece =>
        {
            if (piece.Length == 0) return 0;
            if (GlobalValues.TryParseInt(piece, out var id)) return id;
            Log.WarningOnce($"partner.{p.ID}.reward.{piece}", $"partner {p.ID}: reward \"{piece}\" is not a dress id; it grants nothing");
            return 0;
        }).ToArray();
    }

    /// <summary>
    /// Levels the partner up once and returns the ids the level grants (not granted yet): the last level marks it
    /// finished; a level below the last hands its surplus (or shortfall) on to the next; the level moves on, at most to
    /// one past the last, and the outfit with it.
    /// </summary>
    public static int[] LevelUp(PartnerTable p, ref int outfitIndex)
    {
        if (IsLastLevelFull(p)) p.isGet = true;
        var lists = RewardLists(p);
        var rewards = lists.Count == 0 ? [] : lists[Math.Clamp(p.curLV - 1, 0, lists.Count - 1)].Where(id => id > 0).ToArray();
        if (p.curLV < p.maxLv) p.progress -= 1;
        p.curLV = Math.Clamp(p.curLV + 1, 1, Math.Max(p.maxLv, 0) + 1);
        outfitIndex++;
        var outfits = p.dressId ?? [];
        if (outfits.Length > 0) p.curDressId = outfits[Math.Clamp(outfitIndex, 0, outfits.Length - 1)];
        return rewards;
    }

    /// <summary>The index of <see cref="PartnerTable.curDressId"/> in the outfit list, 0 when it is not there.</summary>
    public static int OutfitIndex(PartnerTable p) => Math.Max(Array.IndexOf(p.dressId ?? [], p.curDressId), 0);

    /// <summary>Hair colour of the character made from partner <paramref name="id"/>; partners past the third keep the model's own.</summary>
    public static string HairColor(int id) => id >= 1 && id <= HairColors.Length ? HairColors[id - 1] : "";

    /// <summary>The character record a partner stands for: its parts, hair and body colours (no number yet).</summary>
    public static LocalRoleData Look(PartnerTable p) => new()
    {
        RoleDataIDList = (p.dressId ?? []).ToList(),
        HairColor = HairColor(p.ID),
        BodyColor = p.bodyColor,
    };

    /// <summary>The character card of a finished partner, named and described by the partner's texts (no number yet).</summary>
    public static LocalRoleData FriendCard(PartnerTable p)
    {
        var card = Look(p);
        card.isFirend = true;
        card.NickName = Tools.GetLanguage(p.nameId);
        card.Des = Tools.GetLanguage(p.introduceId);
        return card;
    }

    /// <summary>The wait before the next partner: ten days after the last partner, else the global value.</summary>
    public static TimeSpan WaitAfter(bool isLastPartner)
    {
        if (isLastPartner) return TimeSpan.FromSeconds(LastPartnerWaitSeconds);
        var text = GlobalValues.Text(NextPartnerKey);
        if (text != null && double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                         && double.IsFinite(seconds) && seconds >= 0)
            return TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds / 2));
        Log.WarningOnce("partner.arrival", $"the global value \"{NextPartnerKey}\" is \"{text}\", not a number of seconds; a day is used");
        return TimeSpan.FromSeconds(DefaultArrivalSeconds);
    }

    /// <summary>"hh:mm:ss" of what is left, the hours counted in full past a day; nothing left reads 00:00:00.</summary>
    public static string FormatCountdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        var hours = (long)remaining.TotalHours;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, remaining.Minutes, remaining.Seconds);
    }

    public static string WriteTime(DateTime local) => local.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored partner time: our ISO-8601 form, else a date an earlier build wrote in the device's or the invariant
    /// culture's general form. None for no text; none (logged once) for a text that is no date.
    /// </summary>
    public static DateTime? ReadTime(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
            return time;
        Log.WarningOnce("partner.time." + text, $"partner time \"{text}\" is not a date; it counts as now");
        return null;
    }

    /// <summary>What is left of a partner's wait at <paramref name="now"/>; a partner without a time has none left.</summary>
    public static TimeSpan Remaining(PartnerTable p, DateTime now) => (ReadTime(p.newPartnerTime) ?? now) - now;

    /// <summary>
    /// The line a talk shows: a random one between the greeting and the last line; with two lines the second, with one
    /// the greeting, with none none (-1).
    /// </summary>
    public static int PickLine(int count, Random random) => count switch
    {
        <= 0 => -1,
        1 => 0,
        2 => 1,
        _ => random.Next(1, count - 1),
    };

    /// <summary>What a tap on Talk does.</summary>
    public enum TalkAnswer
    {
        /// <summary>Nothing: the partner is done, or the bar, a level-up or the reward picture is still moving.</summary>
        Busy,

        /// <summary>The clover notice opens; nothing is spent.</summary>
        TooFewClovers,

        /// <summary>Nothing: the partner is finished, or a talk is under way.</summary>
        Ignored,

        Talk,
    }

    /// <summary>The checks of a talk, in their order.</summary>
    public static TalkAnswer CanTalk(PartnerTable p, bool barMoving, bool levelingUp, bool rewardPlaying, int leaf, int cost, bool isTalking)
    {
        if (IsPastLastLevel(p) || barMoving || levelingUp || rewardPlaying) return TalkAnswer.Busy;
        if (leaf < cost) return TalkAnswer.TooFewClovers;
        if (p.isGet || isTalking) return TalkAnswer.Ignored;
        return TalkAnswer.Talk;
    }
}
