/*
 * Puts a slot's keyed attachment into the pose array, not onto the skeleton's slot itself.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>Attachment switches by name; always stepped. Names are looked up in the skeleton's default skin.</summary>
internal sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    public AttachmentTimeline(int slot, float[] times, string?[] names)
        : base(slot, false, Skeletal.Channel.Attachment, times, Stepped(times.Length)) => this.names = names;

    /// <summary>
    /// Marks every key as stepped, since one attachment cannot be blended into another; Evaluate
    /// drops the fraction from Locate for the same reason.
    /// </summary>
    private static bool[] Stepped(int count)
    {
        var all = new bool[count];
        Array.Fill(all, true);
        return all;
    }

    public override void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots)
    {
        var name = names[Locate(time, out _)];
        // A null name is a key that empties the slot, whereas a name that is not found leaves the
        // pose entry as it was.
        if (name is null)
        {
            slots[Target].Attachment = null;
            return;
        }
        var attachment = skeleton.GetAttachment(Target, name);
        if (attachment is not null) slots[Target].Attachment = attachment;
        else Log.WarningOnce($"skeletal.key.{skeleton.Data.Name}.{Target}.{name}",
            $"Skeleton '{skeleton.Data.Name}': animation keys attachment '{name}' that slot '{skeleton.Slots[Target].Name}' does not have");
    }
}
