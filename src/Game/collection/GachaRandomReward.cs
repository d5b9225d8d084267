namespace Atelier;

/// <summary>A weighted prize id.</summary>
public class GachaRandomReward
{
    public int weight;
    public int skeletonId;
}
