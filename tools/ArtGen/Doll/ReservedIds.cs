namespace Atelier.ArtGen.Doll;

/// <summary>
/// The wardrobe's id plan, and the ids that other tables of the game name.
///
/// Dress ids: "5", the category number, then three digits. Categories 1–9 give five-digit ids (52001 is the first
/// fringe), categories 10–15 six-digit ids (510001 the first skirt). The blocks 516, 517 and 518 belong to the
/// actions, poses and faces, so Package, Wing and Neck take the next free blocks 519, 520 and 521.
/// Within a category, 001–099 are the items; 100·v + n (v = 1..7) is colour variant v of capsule prize n.
/// The base skeleton is part "10001". Actions are both dress rows of the action category and rows of the action
/// table, with the same id; poses and faces are only rows of their own tables (a face is also a part).
/// </summary>
public static class ReservedIds
{
    public const int BaseSkeleton = 10001;
    public const int FirstAction = 516001, FirstPose = 517001, FirstFace = 518001;

    public static int Dress(Category category, int n) => category switch
    {
        Category.Anim => FirstAction - 1 + n,
        Category.Package => 519000 + n,
        Category.Wing => 520000 + n,
        Category.Neck => 521000 + n,
        _ when (int)category < 10 => 50000 + (int)category * 1000 + n,
        _ => 500000 + (int)category * 1000 + n,
    };

    public static int Variant(int prizeId, int v) => prizeId + 100 * v;

    /// <summary>Never shown on the save show's circle (the plain defaults): the everyday brows and the plain tee.</summary>
    public const int DefaultBrows = 55005, DefaultTop = 57010;

    /// <summary>The default item of each category that has one (the category table's take-off item).</summary>
    public static readonly IReadOnlyDictionary<Category, int> Defaults = new Dictionary<Category, int>
    {
        [Category.Body] = 51001, [Category.FrontHair] = 52001, [Category.BackHair] = 53001, [Category.Eye] = 54001,
        [Category.Brow] = DefaultBrows, [Category.Mouth] = 56001, [Category.Waistcoat] = DefaultTop,
    };

    /// <summary>Actions the save show draws from (516001–516009); all twelve actions are 516001–516012.</summary>
    public const int ActionCount = 12, PoseCount = 20;

    /// <summary>Poses that preset scenes name by id ("517013" plays "pose13").</summary>
    public static readonly int[] PresetPoses = [517001, 517004, 517005, 517013, 517015, 517020];

    /// <summary>
    /// Capsule prizes, each with three colour variants (ids <see cref="Variant"/> 1..3, hue-turned copies).
    /// Hidden from the wardrobe until won.
    /// </summary>
    public static readonly int[] CapsulePrizes = [511002, 511005, 511008, 510002, 515009, 515004, 520002, 520003, 513009, 519001];
    public const int CapsuleVariants = 3;
    /// <summary>Hue turns of variants 1..3, degrees.</summary>
    public static readonly float[] VariantHues = [150, 230, 70];

    /// <summary>Capsule prizes that come in one colour only; hidden from the wardrobe until won, like the others.</summary>
    public static readonly int[] PlainPrizes = [514006, 510009];

    /// <summary>Rare capsule prizes: drawn less often, announced with the rare capsule.</summary>
    public static readonly int[] RarePrizes = [511008, 520003, 515004, 510009];

    /// <summary>Every capsule prize; the prize table lists them in dress-table order.</summary>
    public static IEnumerable<int> Prizes() => CapsulePrizes.Concat(PlainPrizes);

    /// <summary>The first three capsule draws (global "TheFirstThreeGachaRewards").</summary>
    public static readonly int[] FirstThreeCapsules = [511008, 515009, 520002];

    /// <summary>The rating reward (global "PraiseReward"): a starry night set, shown locked until granted.</summary>
    public static readonly int[] PraiseReward = [511007, 514003, 515010];

    /// <summary>The sock calendar's Christmas outfits (globals "christmasSetGirl", "christmasSetBoy").</summary>
    public static readonly int[] ChristmasGirl = [51002, 52002, 53003, 54006, 55005, 56002, 511010, 512002, 513010, 515007, 521005];
    public static readonly int[] ChristmasBoy = [51003, 52008, 53011, 54002, 55003, 56001, 57004, 58008, 59002, 513010, 515008];

    /// <summary>Christmas pieces, granted by the sock calendar and shown locked until then.</summary>
    public static readonly int[] ChristmasPieces = [511010, 513010, 515007, 515008, 521005, 58008];

    /// <summary>Shop suits (sold whole, shown locked in the wardrobe).</summary>
    public static readonly int[] WitchSuit = [511009, 515006, 520004, 512008, 513003];
    public static readonly int[] SailorSuit = [511003, 53004, 513002, 512003, 521001];

    /// <summary>Demo characters: the tutorial's first character, the age panel, the task panel.</summary>
    public static readonly int[] TutorialCharacter = [51001, 52001, 53001, 54001, DefaultBrows, 56001, 57001, 510001, 512001, 513001];
    public static readonly int[] AgePanelSuit = [51002, 52004, 53007, 54003, 55001, 56003, 511001, 513005, 515005];
    public static readonly int[] MissionPanelSuit = [51001, 52006, 53005, 54008, 55002, 56005, 57002, 510003, 512007, 513002, 515009];

    /// <summary>The three partners' outfits.</summary>
    public static readonly int[][] PartnerOutfits =
    [
        [51001, 52003, 53002, 54002, 55001, 56001, 511004, 512001, 513002, 515009],
        [51004, 52005, 53009, 54004, 55007, 56006, 57007, 59001, 513001, 515002],
        [51003, 52010, 53008, 54005, 55004, 56008, 57011, 510008, 512006, 513007, 521004],
    ];

    public static IEnumerable<int> Suits() => WitchSuit.Concat(SailorSuit);

    /// <summary>Every dress id reserved above; the generator checks that each one is a dress row.</summary>
    public static IEnumerable<int> Named() =>
        Defaults.Values.Concat(Prizes()).Concat(RarePrizes).Concat(FirstThreeCapsules).Concat(PraiseReward).Concat(ChristmasGirl)
            .Concat(ChristmasBoy).Concat(ChristmasPieces).Concat(Suits()).Concat(TutorialCharacter).Concat(AgePanelSuit)
            .Concat(MissionPanelSuit).Concat(PartnerOutfits.SelectMany(o => o))
            .Concat(Enumerable.Range(FirstAction, ActionCount));
}
