using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using QV;

namespace Atelier;

/// <summary>
/// One on-screen character: the skeleton of a base part (every caller uses "10001") drawn inside the UI tree, dressed
/// by lending it the attachments of the worn parts' own skeletons, and tinted by a hair and a body colour. A worn
/// slot listed in the clash table empties the slots it clashes with one frame later; what they showed is remembered
/// and comes back when the clashing part is taken off.
/// </summary>
public class SkeletonItem
{
    /// <summary>The slots the body colour tints, in tint order; <see cref="ClearAllSlot"/> leaves them as they are.</summary>
    public static readonly IReadOnlyList<string> BodySlotNames =
    [
        "armR_up", "armR_down", "handR", "legR_up", "legR_down", "legL_up", "legL_down", "body", "neck", "armL_up", "head",
        "armL_down", "handL", "handshape1", "handshape2", "handshape3", "handshape4", "handshape5", "handshape6",
        "handshape7", "handshape8",
    ];

    /// <summary>The clash table's text for "applies whatever is worn".</summary>
    private const string AlwaysClashes = "null";

    /// <summary>Bone the follower child sits on.</summary>
    private const string FollowerBone = "role";

    /// <summary>Ids of the parts worn now (the value is always true); savers copy the keys.</summary>
    public Dictionary<int, bool> SaveData = new();

    /// <summary>The colour the last accepted colour text gave.</summary>
    public Color tintColor = Color.White;

    public Slot? bangsSlot, hairSlot;

    public List<Slot> bodySlotList = new();

    /// <summary>The base group's material, drawing with the skeleton shader.</summary>
    public Material? roleMaterial;

    public SkeletonAsset? baseSkeletonData;

    /// <summary>Hair colour: six or eight hexadecimal digits without "#"; none until one is set.</summary>
    public string? hairColorID;

    /// <summary>Body colour, in the same form.</summary>
    public string? bodyColorID;

    public Skeleton? _Skeleton;

    public SkeletonGraphic? _SkeletonGraphic;

    /// <summary>
    /// What a clash emptied, by slot: the attachment shown when the clashing part came on. Only pictures are kept:
    /// a second clash step that finds the slot already empty does not forget what the first one hid.
    /// </summary>
    public Dictionary<string, RegionAttachment> hiddenAttachments = new(StringComparer.Ordinal);

    /// <summary>The player picked the hair colour by hand.</summary>
    public bool isSettedHairColor;

    /// <summary>The child "Spawn" that follows the bone "role" (the editor's dress effect plays there); only with the follower constructor.</summary>
    public BoneFollower? _boneFollowerGraphic;

    /// <summary>Base slots by name, misses included, behind <see cref="GetCachedSlot"/>.</summary>
    public Dictionary<string, Slot?> slotCache = new(StringComparer.Ordinal);

    private bool _bodySlotsFound;

    /// <summary>A character on the skeleton of part <paramref name="group"/> under <paramref name="parent"/>, idling when asked.</summary>
    public SkeletonItem(string group, Node parent, bool playIdle) : this(group, parent, playIdle, false)
    {
    }

    /// <param name="withFollower">Adds the child "Spawn" following the bone "role" (the editors ask for it).</param>
    public SkeletonItem(string group, Node parent, bool playIdle, bool withFollower)
    {
        baseSkeletonData = SkeletonManager.Instance.GetSkeletonData(group);
        roleMaterial = DrawingMaterial(LoaderManager.loader.GetGroupAssetsFromAB<Material>(group, ConstClass.DefaultSkeletonMatName)
                                       ?? baseSkeletonData?.Material);

        var node = new Node(group, parent);
        _SkeletonGraphic = node.AddComponent<SkeletonGraphic>();
        _SkeletonGraphic.Material = roleMaterial;
        // Characters stand behind the controls of their screens; taps go to what their owner puts around them.
        _SkeletonGraphic.RaycastTarget = false;
        if (playIdle)
        {
            _SkeletonGraphic.StartingAnimation = ConstClass.DefaultAnim;
            _SkeletonGraphic.StartingLoop = true;
        }
        if (baseSkeletonData != null) _SkeletonGraphic.Initialize(baseSkeletonData.Data);
        else Log.WarningOnce("character.base." + group, $"the base skeleton of part {group} is missing; its characters show nothing");
        _Skeleton = _SkeletonGraphic.Skeleton;

        if (!withFollower) return;
        var spawn = new Node("Spawn", node) { LocalScale = Vector3.One, LocalPosition = Vector3.Zero };
        _boneFollowerGraphic = spawn.AddComponent<BoneFollower>();
        _boneFollowerGraphic.SkeletonGraphic = _SkeletonGraphic;
        _boneFollowerGraphic.BoneName = FollowerBone;
    }

    /// <summary>The character's scene object: owners place, scale and destroy the character through it.</summary>
    public Node? RoleObject => _SkeletonGraphic?.Node;

    /// <summary>The scene object is gone: nothing may change the character any more.</summary>
    internal bool IsDestroyed => _SkeletonGraphic is not { IsDestroyed: false, Node.IsDestroyed: false };

    /// <summary>The base skeleton's body slots present in it, in <see cref="BodySlotNames"/> order.</summary>
    public List<Slot> BodySlots
    {
        get
        {
            if (_bodySlotsFound || _Skeleton == null) return bodySlotList;
            foreach (var name in BodySlotNames)
                if (_Skeleton.FindSlot(name) is { } slot) bodySlotList.Add(slot);
            _bodySlotsFound = true;
            return bodySlotList;
        }
    }

    /// <summary>Sets the hair colour and tints "bangs" and "hair". A text that is not a colour is logged once and changes nothing.</summary>
    public string? HairColorID
    {
        get => hairColorID;
        set
        {
            if (!AcceptColour(value)) return;
            hairColorID = value;
            bangsSlot ??= _Skeleton?.FindSlot(ConstClass.FrontHairSlotName);
            hairSlot ??= _Skeleton?.FindSlot(ConstClass.BackHairSlotName);
            if (bangsSlot != null) bangsSlot.Color = tintColor;
            if (hairSlot != null) hairSlot.Color = tintColor;
        }
    }

    /// <summary>Sets the body colour and tints every body slot. A text that is not a colour is logged once and changes nothing.</summary>
    public string? BodyColorID
    {
        get => bodyColorID;
        set
        {
            if (!AcceptColour(value)) return;
            bodyColorID = value;
            foreach (var slot in BodySlots) slot.Color = tintColor;
        }
    }

    /// <summary>
    /// Wears part <paramref name="id"/>: each slot of its attachment list shows the part's attachment (or empties, when the
    /// part's skin lacks it) and schedules its clash step. A part without a skeleton or an attachment list changes nothing.
    /// </summary>
    public void WearOn(string id)
    {
        var asset = SkeletonManager.Instance.GetSkeletonData(id);
        if (asset == null)
        {
            if (GameLanuch._instance?.isDebug == true) Log.Error($"part {id} has no skeleton; it is not worn");
            return;
        }
        if (_Skeleton == null) return;
        if (!MakerCommonData.Instance.SkeletonJsonDataDict.TryGetValue(id, out var list))
        {
            Log.WarningOnce("character.attachlist." + id, $"part {id} has no attachment list; it is not worn");
            return;
        }

        var part = asset.Data;
        foreach (var pair in list.attachList ?? [])
        {
            if (pair?.soltname is not { Length: > 0 } slotName) continue;
            var partSlot = part.FindSlotIndex(slotName);
            if (partSlot < 0)
            {
                Log.WarningOnce($"character.partslot.{id}.{slotName}", $"part {id} lists slot '{slotName}', which its own skeleton lacks; skipped");
                continue;
            }
            var attachment = pair.attachname is { } name ? part.DefaultSkin.GetAttachment(partSlot, name) : null;
            if (_Skeleton.FindSlot(slotName) is { } slot)
            {
                slot.Attachment = attachment;
                // What shows now replaces whatever a clash hid in this slot.
                hiddenAttachments.Remove(slotName);
            }
            GameLanuch.StartRoutine(ResolveClashNextFrame(slotName));
        }
        if (TryParseId(id, out var n)) SaveData.TryAdd(n, true);
    }

    /// <summary>
    /// Takes part <paramref name="id"/> off: every slot its skin names is emptied, whether or not it is worn, and what
    /// the part's slots had hidden by a clash comes back.
    /// </summary>
    public void TakeOff(string id)
    {
        var asset = SkeletonManager.Instance.GetSkeletonData(id);
        if (asset != null && _Skeleton != null)
        {
            var skin = asset.Data.DefaultSkin.Attachments;
            foreach (var (slotName, attachments) in skin)
            {
                if (_Skeleton.FindSlot(slotName) is not { } slot) continue;
                slot.Attachment = null;
                // A picture of this part that a clash hid leaves with the part.
                if (hiddenAttachments.TryGetValue(slotName, out var hidden) && attachments.Values.Contains(hidden))
                    hiddenAttachments.Remove(slotName);
            }
            var clashes = MakerCommonData.Instance.ClashTable;
            foreach (var slotName in skin.Keys)
                if (clashes.TryGetValue(slotName, out var row)) Reveal(row);
        }
        if (TryParseId(id, out var n)) SaveData.Remove(n);
    }

    /// <summary>Empties every slot but the body slots, worn parts included; <see cref="SaveData"/> stays as it is.</summary>
    public void ClearAllSlot()
    {
        if (_Skeleton == null) return;
        var keep = BodySlots;
        foreach (var slot in _Skeleton.Slots)
            if (!keep.Contains(slot)) slot.Attachment = null;
        // Nothing is hidden behind anything any more.
        hiddenAttachments.Clear();
    }

    /// <summary>A base slot by name, looked up once per name.</summary>
    internal Slot? GetCachedSlot(string slotName)
    {
        if (slotCache.TryGetValue(slotName, out var slot)) return slot;
        slot = _Skeleton?.FindSlot(slotName);
        if (_Skeleton != null) slotCache[slotName] = slot;
        return slot;
    }

    /// <summary>One frame after a slot was worn: empties what its clash row names, remembering what they showed.</summary>
    private IEnumerator ResolveClashNextFrame(string slotName)
    {
        yield return null;
        if (IsDestroyed || _Skeleton is not { } skeleton) yield break;
        if (!MakerCommonData.Instance.ClashTable.TryGetValue(slotName, out var row)) yield break;
        // The part came off again (or showed nothing there): there is nothing to clash with.
        if (skeleton.FindSlot(slotName)?.Attachment == null) yield break;
        if (row.equipped != AlwaysClashes && GetCachedSlot(row.equipped)?.Attachment == null) yield break;
        foreach (var name in row.unload ?? [])
        {
            if (skeleton.FindSlot(name) is not { } slot) continue;
            if (slot.Attachment is { } shown) hiddenAttachments[name] = shown;
            slot.Attachment = null;
        }
    }

    /// <summary>Shows again what the row's clash hid and is still remembered.</summary>
    private void Reveal(ClashObject row)
    {
        foreach (var name in row.unload ?? [])
            if (hiddenAttachments.Remove(name, out var hidden) && _Skeleton?.FindSlot(name) is { } slot)
                slot.Attachment = hidden;
    }

    private bool AcceptColour(string? text)
    {
        // No colour yet is not a fault: the character keeps the colours of its skeleton.
        if (string.IsNullOrEmpty(text)) return false;
        if (!Color.TryParseHex("#" + text, out var colour))
        {
            Log.WarningOnce("character.colour." + text, $"'{text}' is not a colour (six or eight hexadecimal digits); the character keeps its tint");
            return false;
        }
        tintColor = colour;
        return true;
    }

    private static bool TryParseId(string id, out int n) => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    /// <summary>The material as characters draw it: its own when it uses the skeleton shader, else one that does over its texture.</summary>
    private static Material? DrawingMaterial(Material? material) =>
        material == null || material.Shader == ShaderNames.Skeleton
            ? material
            : new Material(material.Name, ShaderNames.Skeleton) { Texture = material.Texture };
}
