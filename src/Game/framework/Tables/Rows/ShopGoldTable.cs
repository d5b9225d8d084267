using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_gold": one gold pack of the shop.</summary>
public class ShopGoldTable : JsonBase
{
    /// <summary>Store product id; also the analytics product name.</summary>
    public string priceID = "";

    /// <summary>0: the free daily pack; anything else: a paid pack.</summary>
    public int goldType;

    /// <summary>Text id of the price.</summary>
    public int priceLang;

    public int goldBase;
    public int extraGold;

    /// <summary>Gold actually granted.</summary>
    public int goldSum;

    /// <summary>Picture name in the asset group "Icon".</summary>
    public string icon = "";
}
