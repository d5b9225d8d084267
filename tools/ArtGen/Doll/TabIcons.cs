namespace Atelier.ArtGen.Doll;

/// <summary>
/// The wardrobe tab pictures, group "DressSelectIcon": one per category, named by the category table's
/// "picName" and drawn from one piece of the category that reads at a glance. The tab shows its selected look
/// with its own frame, so there is no second picture per tab.
/// </summary>
public static class TabIcons
{
    public const string Group = "DressSelectIcon";

    /// <summary>The same size as the room editor's tab pictures.</summary>
    public const int Size = 120;

    /// <summary>The piece each tab shows (for actions and body colours: which action or skin).</summary>
    public static readonly IReadOnlyDictionary<Category, int> Pieces = new Dictionary<Category, int>
    {
        [Category.Anim] = 516002, [Category.Body] = 51003, [Category.FrontHair] = 52001, [Category.BackHair] = 53003,
        [Category.Eye] = 54003, [Category.Brow] = 55002, [Category.Mouth] = 56002, [Category.Waistcoat] = 57001,
        [Category.Coat] = 58001, [Category.Trosers] = 59002, [Category.Skirt] = 510001, [Category.Dress] = 511004,
        [Category.Sock] = 512002, [Category.Shoes] = 513004, [Category.FaceDress] = 514002, [Category.HeadDress] = 515003,
        [Category.Package] = 519007, [Category.Wing] = 520006, [Category.Neck] = 521003,
    };
}
