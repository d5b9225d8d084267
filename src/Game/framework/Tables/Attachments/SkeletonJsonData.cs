namespace Atelier;

/// <summary>One part's attachment list: which attachment each of its slots holds.</summary>
public class SkeletonJsonData
{
    public int ID;
    public List<AttachJsonData> attachList = new();
}
