namespace Atelier.Engine.Skeletal;

/// <summary>Crossfade durations between the animations of one skeleton: per pair, else the default.</summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(string From, string To), float> mixes = new();

    public AnimationStateData(SkeletonData skeletonData) => SkeletonData = skeletonData;

    public SkeletonData SkeletonData { get; }

    /// <summary>Seconds of crossfade for pairs without their own duration.</summary>
    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration)
    {
        foreach (var name in new[] { from, to })
            if (SkeletonData.FindAnimation(name) is null)
                Log.WarningOnce($"skeletal.mix.{SkeletonData.Name}.{name}", $"Skeleton '{SkeletonData.Name}' has no animation '{name}' to mix");
        mixes[(from, to)] = duration;
    }

    public float GetMix(string from, string to) => mixes.TryGetValue((from, to), out var d) ? d : DefaultMix;
}
