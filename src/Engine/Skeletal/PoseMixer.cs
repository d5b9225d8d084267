namespace Atelier.Engine.Skeletal;

/// <summary>
/// Poses a skeleton from its tracks. Only properties some playing animation keys are touched; those start
/// from the set-up pose, and each track is laid over the result of the tracks below it. Within a track the
/// entries being faded out are blended towards the newer ones, and what a newer entry does not key fades
/// back to the layer below, so a mix to the empty animation returns to the set-up pose.
/// </summary>
internal sealed class PoseMixer
{
    private BonePose[] below = [], acc = [], target = [];
    private SlotPose[] slotBelow = [], slotAcc = [], slotTarget = [];
    private Channel[] boneMask = [], slotMask = [];
    private readonly List<int> bones = new(), slots = new();
    private readonly List<TrackEntry> chain = new();

    public void Apply(Skeleton skeleton, IReadOnlyList<TrackEntry?> tracks)
    {
        Fit(skeleton);
        foreach (var entry in tracks)
            if (entry is { Started: true })
                for (var e = entry; e is not null; e = e.MixingFrom) Touch(e.Animation);
        ResetToSetup(skeleton);
        Untouch();

        foreach (var entry in tracks)
        {
            if (entry is not { Started: true }) continue;
            chain.Clear();
            for (var e = entry; e is not null; e = e.MixingFrom) chain.Add(e);
            chain.Reverse();
            foreach (var e in chain) Touch(e.Animation);
            ApplyChain(skeleton);
            Untouch();
            Prune();
        }
    }

    private void ApplyChain(Skeleton skeleton)
    {
        foreach (var i in bones) below[i] = BonePose.Of(skeleton.Bones[i]);
        foreach (var i in slots) slotBelow[i] = SlotPose.Of(skeleton.Slots[i]);
        for (var k = 0; k < chain.Count; k++)
        {
            foreach (var i in bones) target[i] = below[i];
            foreach (var i in slots) slotTarget[i] = slotBelow[i];
            chain[k].Animation.Evaluate(skeleton, chain[k].AnimationTime, target, slotTarget);
            var alpha = k == 0 ? 1 : Alpha(chain[k]);
            foreach (var i in bones) acc[i] = k == 0 ? target[i] : BonePose.Lerp(acc[i], target[i], alpha);
            foreach (var i in slots) slotAcc[i] = k == 0 ? slotTarget[i] : SlotPose.Lerp(slotAcc[i], slotTarget[i], alpha);
        }
        foreach (var i in bones) acc[i].WriteTo(skeleton.Bones[i], boneMask[i]);
        foreach (var i in slots) slotAcc[i].WriteTo(skeleton.Slots[i], slotMask[i]);
    }

    private static float Alpha(TrackEntry e) => e.MixDuration > 0 ? Math.Min(1, e.MixTime / e.MixDuration) : 1;

    /// <summary>Once a newer entry shows at full weight, what it faded out is no longer needed.</summary>
    private void Prune()
    {
        for (var k = chain.Count - 1; k > 0; k--)
        {
            if (Alpha(chain[k]) < 1) continue;
            chain[k].MixingFrom = null;
            return;
        }
    }

    private void ResetToSetup(Skeleton skeleton)
    {
        foreach (var i in bones) BonePose.Of(skeleton.Data.Bones[i]).WriteTo(skeleton.Bones[i], boneMask[i]);
        foreach (var i in slots)
        {
            var slot = skeleton.Slots[i];
            var setup = new SlotPose
            {
                Color = slot.Data.Color,
                Attachment = slot.Data.AttachmentName is { } a ? skeleton.GetAttachment(i, a) : null,
            };
            setup.WriteTo(slot, slotMask[i]);
        }
    }

    private void Touch(Animation animation)
    {
        foreach (var (i, channels) in animation.BoneChannels)
        {
            if (boneMask[i] == Channel.None) bones.Add(i);
            boneMask[i] |= channels;
        }
        foreach (var (i, channels) in animation.SlotChannels)
        {
            if (slotMask[i] == Channel.None) slots.Add(i);
            slotMask[i] |= channels;
        }
    }

    private void Untouch()
    {
        foreach (var i in bones) boneMask[i] = Channel.None;
        foreach (var i in slots) slotMask[i] = Channel.None;
        bones.Clear();
        slots.Clear();
    }

    private void Fit(Skeleton skeleton)
    {
        int b = skeleton.Bones.Count, s = skeleton.Slots.Count;
        if (boneMask.Length != b)
        {
            below = new BonePose[b];
            acc = new BonePose[b];
            target = new BonePose[b];
            boneMask = new Channel[b];
        }
        if (slotMask.Length != s)
        {
            slotBelow = new SlotPose[s];
            slotAcc = new SlotPose[s];
            slotTarget = new SlotPose[s];
            slotMask = new Channel[s];
        }
    }
}
