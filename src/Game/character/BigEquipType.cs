namespace Atelier;

/// <summary>Wardrobe category of a dress item; also the key of the category tables.</summary>
public enum BigEquipType
{
    Anim = 0,
    Body = 1,
    FrontHair = 2,
    BackHair = 3,
    Eye = 4,
    Brow = 5,
    Mouth = 6,
    Waistcoat = 7,
    Coat = 8,
    Trosers = 9,
    Skirt = 10,
    Dress = 11,
    Sock = 12,
    Shoes = 13,
    FaceDress = 14,
    HeadDress = 15,
    Package = 16,
    Wing = 17,
    Neck = 18,
}
