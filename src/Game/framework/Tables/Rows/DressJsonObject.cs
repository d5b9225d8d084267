using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_dressup": one dress item, keyed by its part id.</summary>
public class DressJsonObject : JsonBase
{
    public BigEquipType BigEquipTypeID;

    /// <summary>Two chosen items of one small type exclude each other.</summary>
    public short SmallEquipType;

    public bool isNew;
    public bool isActive;
    public unlockType unlockType;

    /// <summary>Gold price of a gold item.</summary>
    public int productPrice;

    /// <summary>The item has capsule colour variants.</summary>
    public bool hasColor;

    /// <summary>Body items: the colour-table row.</summary>
    public int colorId;

    public bool hasAnim;
    public int animId;
}
