namespace Atelier;

/// <summary>The capsule machine's data: its prize rows by dress id, in the order of the table's lines.</summary>
public class GachaData : SingleTon<GachaData>
{
    /// <summary>Filled from "Table/deploy_gacha" at start-up; the weighted draw walks it in this order.</summary>
    public Dictionary<int, GachaTable> GachaTable = new();
}
