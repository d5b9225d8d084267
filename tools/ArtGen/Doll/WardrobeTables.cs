namespace Atelier.ArtGen.Doll;

/// <summary>The wardrobe's tables, row by row, with the field names the game reads.</summary>
public static class WardrobeTables
{
    private sealed record DressRow(int ID, string stringID, int BigEquipTypeID, short SmallEquipType, bool isNew, bool isActive,
        int unlockType, int productPrice, bool hasColor, int colorId, bool hasAnim, int animId);
    private sealed record PathRow(int ID, string stringID, string path, int DeleteID, string picName);
    private sealed record ColorRow(int ID, string stringID, int type, string colorLabel);
    private sealed record ClashRow(int ID, string stringID, string equipped, string[] unload);
    private sealed record AnimRow(int ID, string stringID, string aminName, int categoryId, bool isNew, bool isUnlock, int aminType);
    private sealed record PoseRow(int ID, string stringID, string poseName, bool isNew, bool isUnlock);
    private sealed record FaceRow(int ID, string stringID, bool isNew, bool isUnlock);
    private sealed record EffectRow(int ID, string stringID, string bonePoint);
    private sealed record GachaRow(int ID, string stringID, GachaGroupRow[]? group, int percentGacha, bool hasColor, bool isRare);
    private sealed record GachaGroupRow(int skeletonID, string iconColor);

    /// <summary>How many actions, poses and faces are open from the start; the rest unlock by advertisement.</summary>
    private const int OpenActions = 6, OpenPoses = 8, OpenFaces = 6;

    /// <summary>Draw weights of the capsule prizes: a rare prize comes about once in five ordinary ones.</summary>
    private const int PrizeWeight = 100, RarePrizeWeight = 20;

    public static IReadOnlyDictionary<string, string> Build(IReadOnlyList<WardrobeItem> items)
    {
        var categories = Enum.GetValues<Category>();
        return new Dictionary<string, string>
        {
            ["deploy_dressup"] = TableFile.Text(items.Where(i => i.InDressTable).Select(i => new DressRow(i.Id, i.Key,
                (int)i.Category, (short)i.SmallType, i.IsNew, i.Active, (int)i.Unlock, i.Price, i.Variants.Count > 0, i.ColorId, false, 0))),
            ["filepath"] = TableFile.Text(categories.Select(c => new PathRow((int)c, c.ToString(), DollFiles.ThumbGroup(c),
                ReservedIds.Defaults.GetValueOrDefault(c), DollFiles.TabPicture(c)))),
            ["total_color"] = TableFile.Text(Palette.Bodies.Select((b, i) => new ColorRow(i + 1, b.Key, 1, b.Hex))
                .Concat(Palette.Swatches.Select((s, i) => new ColorRow(Palette.FirstSwatchRow + i, s.Key, 0, s.Hex)))),
            ["clashEquip"] = TableFile.Text(Clashes()),
            ["deploy_animation"] = TableFile.Text(Catalogue.Actions.Select((a, i) =>
                new AnimRow(ReservedIds.FirstAction + i, "anim_" + a, "action" + (i + 1), 0, false, i < OpenActions, 1))),
            ["deploy_pose"] = TableFile.Text(Enumerable.Range(1, ReservedIds.PoseCount).Select(n =>
                new PoseRow(ReservedIds.FirstPose + n - 1, "pose_" + n, "pose" + n, false, n <= OpenPoses))),
            ["deploy_face"] = TableFile.Text(items.Where(i => !i.InDressTable).Select((f, i) => new FaceRow(f.Id, f.Key, false, i < OpenFaces))),
            ["EffectPoint"] = TableFile.Text(categories.Select(c => new EffectRow((int)c, c.ToString(), EffectBone(c)))),
            ["deploy_gacha"] = TableFile.Text(Prizes(items)),
        };
    }

    /// <summary>
    /// The capsule prizes in dress-table order. A prize with colour variants lists them with itself first, each
    /// with the swatch colour of its own pictures.
    /// </summary>
    private static IEnumerable<GachaRow> Prizes(IReadOnlyList<WardrobeItem> items)
    {
        var byId = items.Where(i => i.InDressTable).ToDictionary(i => i.Id);
        var prizes = ReservedIds.Prizes().ToHashSet();
        return items.Where(i => i.InDressTable && prizes.Contains(i.Id)).AsParallel().AsOrdered().Select(p =>
        {
            var group = p.Variants.Count == 0 ? null : p.Variants.Select(v => new GachaGroupRow(v, PrizeColour.Of(byId[v]))).ToArray();
            var rare = ReservedIds.RarePrizes.Contains(p.Id);
            return new GachaRow(p.Id, p.Key, group, rare ? RarePrizeWeight : PrizeWeight, group != null, rare);
        }).ToList();
    }

    /// <summary>
    /// A dress hides skirts and trousers; a coat hides the sleeves of whatever it is worn over. Each coat piece is
    /// the trigger for one kind of top, as each slot can start only one row.
    /// </summary>
    private static IEnumerable<ClashRow> Clashes() =>
    [
        new(1, "dress_body", "null", ["skirt", "trousers", "trousersR_up", "trousersL_up", "trousersR_down", "trousersL_down"]),
        new(2, "coat_body", "dress_body", ["dress_armR_down", "dress_armR_up", "dress_armL_up", "dress_armL_down"]),
        new(3, "coat_armR_up", "lsts_body", ["lsts_armR_up", "lsts_armR_down", "lsts_armL_up", "lsts_armL_down"]),
        new(4, "coat_armL_up", "ssts", ["ssts_armR", "ssts_armL"]),
    ];

    private static string EffectBone(Category c) => c switch
    {
        Category.Anim => "role",
        Category.FrontHair or Category.BackHair or Category.Eye or Category.Brow or Category.Mouth or Category.FaceDress or Category.HeadDress => "head",
        Category.Trosers or Category.Skirt => "role",
        Category.Sock or Category.Shoes => "legR_down",
        _ => "body",
    };
}
