using System.Globalization;
using System.Text.Json;
using Atelier.Engine;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>
/// A small doll of the game's shape in a streaming-assets folder of its own: the base skeleton "10001" (body slots
/// showing skin, every clothing slot empty), parts that fill named slots (attachment "slot_id"), and the tables the
/// character model and the wardrobe read, with the shipped clash rows. Characters stand on <see cref="Stage"/> of a
/// headless world whose frames run the clash steps.
/// </summary>
internal sealed class DollFixture : IDisposable
{
    public const string Base = "10001";

    /// <summary>The base skeleton's slots in draw order, as the shipped doll has them.</summary>
    public static readonly string[] Slots =
    [
        "wingR", "wingL", "hair", "legR_up", "legR_down", "legL_up", "legL_down", "sockR", "sockL", "shoeR", "shoeL",
        "trousersR_up", "trousersR_down", "trousersL_up", "trousersL_down", "neck", "body", "underwear", "trousers", "skirt",
        "ssts", "lsts_body", "dress_body", "coat_body", "necklace", "package", "armR_up", "armR_down", "handR",
        "handshape1", "handshape2", "handshape3", "handshape4", "ssts_armR", "lsts_armR_up", "lsts_armR_down",
        "dress_armR_up", "dress_armR_down", "coat_armR_up", "coat_armR_down", "armL_up", "armL_down", "handL",
        "handshape5", "handshape6", "handshape7", "handshape8", "ssts_armL", "lsts_armL_up", "lsts_armL_down",
        "dress_armL_up", "dress_armL_down", "coat_armL_up", "coat_armL_down", "head", "cheek", "eyeR", "eyeL", "mouth",
        "bangs", "brow", "glasses", "hairclip", "headdress",
    ];

    /// <summary>What the base shows in the set-up pose: skin, underwear and blush.</summary>
    public static readonly string[] SkinSlots = SkeletonItem.BodySlotNames.Where(s => !s.StartsWith("handshape", StringComparison.Ordinal))
        .Concat(["underwear", "cheek"]).ToArray();

    public static readonly string[] ClashRows =
    [
        """{"ID":1,"stringID":"dress_body","equipped":"null","unload":["skirt","trousers","trousersR_up","trousersL_up","trousersR_down","trousersL_down"]}""",
        """{"ID":2,"stringID":"coat_body","equipped":"dress_body","unload":["dress_armR_down","dress_armR_up","dress_armL_up","dress_armL_down"]}""",
        """{"ID":3,"stringID":"coat_armR_up","equipped":"lsts_body","unload":["lsts_armR_up","lsts_armR_down","lsts_armL_up","lsts_armL_down"]}""",
        """{"ID":4,"stringID":"coat_armL_up","equipped":"ssts","unload":["ssts_armR","ssts_armL"]}""",
    ];

    private readonly string _folder;
    private readonly List<string> _dresses = [];
    private readonly Dictionary<BigEquipType, int> _defaults = [];
    private readonly List<int> _parts = [];
    private readonly Dictionary<string, string> _globals = [];

    /// <summary>Every table start-up loads; those a test does not fill are empty.</summary>
    private static readonly string[] AllTables =
    [
        "global", "deploy_dressup", "filepath", "roomfilepath", "total_color", "clashEquip", "deploy_gacha", "mission",
        "attendance", "deploy_gold", "deploy_animation", "deploy_partner", "dialogue", "deploy_pose", "EffectPoint", "deploy_face",
        "deploy_display", "christmasSet", "Sevenday_A", "deploy_room",
    ];

    public DollFixture()
    {
        _folder = Tables.StreamingFolder();
        Host = new HeadlessHost();
        Stage = Host.World.CreateRoot("Stage");
        SkeletonBundles.Write(_folder, Base, SkeletonBundles.Bundle(SkeletonBundles.Skeleton(Base, Slots, SkinSlots, showInSetup: true,
            animations: ["Idle", "action1", "action2", "pose1"])));
        Table("Table/clashEquip", ClashRows);
        Table("Table/total_color",
            """{"ID":1,"stringID":"skin_fair","type":1,"colorLabel":"FFE7D6"}""",
            """{"ID":2,"stringID":"skin_cocoa","type":1,"colorLabel":"9C6A4E"}""");
        Table("Table/deploy_animation",
            """{"ID":516001,"stringID":"anim_wave","aminName":"action1","isUnlock":true}""",
            """{"ID":516002,"stringID":"anim_jump","aminName":"action2","isUnlock":true}""");
        Table("Table/deploy_pose", """{"ID":1,"stringID":"pose_one","poseName":"pose1","isUnlock":true}""");
        Global("dressActionID", "516001#516002");
        Global("dressEffectType", "8#10#11#17");
    }

    public TableScope Tables { get; } = new();

    public HeadlessHost Host { get; }

    /// <summary>Where characters stand.</summary>
    public Node Stage { get; }

    public string StreamingFolder => _folder;

    /// <summary>A part that fills the slots with attachments named slot + "_" + id, and its attachment list.</summary>
    public void Part(int id, params string[] slots)
    {
        var name = Id(id);
        SkeletonBundles.Write(_folder, name, SkeletonBundles.Bundle(SkeletonBundles.Skeleton(name, slots, slots, showInSetup: false)));
        var list = new { ID = id, attachList = slots.Select(s => new { soltname = s, attachname = s + "_" + name }) };
        var path = Path.Combine(_folder, ConstClass.SkeletonDressJson, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(list));
        _parts.Add(id);
    }

    /// <summary>A dress row, and its part when it names slots (body items and actions have none).</summary>
    public void Dress(int id, BigEquipType category, int small, string[]? slots = null, unlockType unlock = unlockType.unLock,
        bool active = true, int colorId = 0, bool hasColor = false)
    {
        _dresses.Add(JsonSerializer.Serialize(new
        {
            ID = id, stringID = "dress_" + id, BigEquipTypeID = (int)category, SmallEquipType = small, isNew = false,
            isActive = active, unlockType = (int)unlock, productPrice = 0, hasColor, colorId, hasAnim = false, animId = 0,
        }));
        if (slots is { Length: > 0 }) Part(id, slots);
    }

    /// <summary>The category's default item ("DeleteID").</summary>
    public void Default(BigEquipType category, int id) => _defaults[category] = id;

    public void Table(string path, params string[] rows) => Tables.Table(path, rows);

    public void Global(string key, string value) => _globals[key] = value;

    /// <summary>Writes the dress and category tables and the attachment file list, then loads every table as start-up does.</summary>
    public void Load()
    {
        Table("Table/deploy_dressup", _dresses.ToArray());
        Table("Table/filepath", Enum.GetValues<BigEquipType>().Select(c =>
            $$"""{"ID":{{(int)c}},"stringID":"{{c}}","path":"dress_{{c.ToString().ToLowerInvariant()}}","DeleteID":{{_defaults.GetValueOrDefault(c)}},"picName":"tab"}""").ToArray());
        var list = Path.Combine(_folder, ConstClass.SkeletonDressJson, ConstClass.SkeletonFileList);
        Directory.CreateDirectory(Path.GetDirectoryName(list)!);
        File.WriteAllText(list, JsonSerializer.Serialize(new { fileList = _parts }));
        Table("Table/global", _globals.Select((g, i) => JsonSerializer.Serialize(new { ID = i + 1, stringID = g.Key, param1 = g.Value })).ToArray());
        foreach (var table in AllTables) Tables.Texts.TryAdd("Table/" + table, "[\n]");
        MakerCommonData.Instance.Init();
    }

    /// <summary>A character on the base skeleton.</summary>
    public SkeletonItem Character(bool playIdle = false) => new(Base, Stage, playIdle);

    /// <summary>A character built as the editor builds its own, made the edited character.</summary>
    public SkeletonItem EditedCharacter()
    {
        var character = new SkeletonItem(Base, Stage, playIdle: true, withFollower: true);
        SkeletonManager.Instance.DressRole = character;
        return character;
    }

    /// <summary>Runs frames (clash steps run one frame after wearing).</summary>
    public void Frame(int frames = 1) => Host.Step(frames);

    /// <summary>The name of what the slot shows, or null when it is empty.</summary>
    public static string? Shows(SkeletonItem character, string slot) => character._Skeleton!.FindSlot(slot)!.Attachment?.Name;

    /// <summary>The attachment a part lends a slot ("slot_id").</summary>
    public static string Of(string slot, int id) => slot + "_" + Id(id);

    public static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Host.Dispose();
        Tables.Dispose();
    }
}
