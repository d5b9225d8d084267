namespace Atelier.Engine.Skeletal;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>. Skeleton space has y up; X, Y and the
/// scale place the root (a negative scale mirrors the whole skeleton).
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Dictionary<string, Bone> bonesByName;
    private readonly Dictionary<string, Slot> slotsByName;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var i in data.BoneUpdateOrder)
        {
            var d = data.Bones[i];
            bones[i] = new Bone(d, this, d.Parent is { } p ? bones[p.Index] : null);
        }
        slots = data.Slots.Select(s => new Slot(s, this, bones[s.Bone.Index])).ToArray();
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;
    public Skin Skin => Data.DefaultSkin;
    /// <summary>Tints every slot.</summary>
    public Color Color { get; set; } = Color.White;
    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public Slot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>An attachment of the default skin for a slot, or null.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string attachmentName) => Skin.GetAttachment(slotIndex, attachmentName);

    public RegionAttachment? GetAttachment(string slotName, string attachmentName) => Skin.GetAttachment(slotName, attachmentName);

    /// <summary>
    /// Shows the default skin's attachment of that name in the slot, or empties the slot for a null name.
    /// Returns false (and changes nothing) when the slot or the attachment does not exist.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot) return false;
        if (attachmentName is null)
        {
            slot.Attachment = null;
            return true;
        }
        if (GetAttachment(slot.Data.Index, attachmentName) is not { } attachment) return false;
        slot.Attachment = attachment;
        return true;
    }

    public void UpdateWorldTransform()
    {
        foreach (var i in Data.BoneUpdateOrder) bones[i].UpdateWorldTransform();
    }

    /// <summary>Bones, slot colours and attachments back to the set-up pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    /// <summary>Restores every slot's set-up attachment and colour (undoing copied attachments and tints).</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in slots) s.SetToSetupPose();
    }

    public override string ToString() => Data.Name;
}
