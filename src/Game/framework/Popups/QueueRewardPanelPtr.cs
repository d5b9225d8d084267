namespace Atelier;

/// <summary>Several rewards shown one card after another, first in first out.</summary>
public class QueueRewardPanelPtr
{
    public Queue<RewardPanelPtr> ptrs = new();
}
