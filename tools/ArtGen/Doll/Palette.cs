namespace Atelier.ArtGen.Doll;

/// <summary>The colour table: body colours (rows 1–10) and the hair and word swatches (rows 11 on, type 0).</summary>
public static class Palette
{
    public static readonly (string Key, string Hex)[] Bodies =
    [
        ("skin_fair", "FFE7D6"), ("skin_light", "FFDCC5"), ("skin_peach", "F6CBA8"), ("skin_tan", "E8B48F"),
        ("skin_caramel", "C98F6B"), ("skin_cocoa", "9C6A4E"), ("skin_rosy", "FFE0E8"), ("skin_sky", "D9ECFF"),
        ("skin_lilac", "E6DBFF"), ("skin_mint", "D8F5E4"),
    ];

    /// <summary>Swatches in strip order; the last (white) is never picked at random. Row 28 is the tutorial's honey.</summary>
    public static readonly (string Key, string Hex)[] Swatches =
    [
        ("hair_ink", "4A3B45"), ("hair_brown", "6E4B3A"), ("hair_cocoa", "8C6A5D"), ("hair_chestnut", "B07A55"),
        ("hair_caramel", "D9A066"), ("hair_blond", "FFE29A"), ("hair_platinum", "FFF1C9"), ("hair_latte", "E0C6AF"),
        ("hair_apricot", "FFB689"), ("hair_coral", "FF9E8A"), ("hair_pink", "FFB7C9"), ("hair_rose", "FF8FAE"),
        ("hair_bubblegum", "F4A6D7"), ("hair_orchid", "E3B5F5"), ("hair_lilac", "C9B6F2"), ("hair_violet", "A99BE8"),
        ("hair_sky", "A7D8F5"), ("hair_honey", "F6C28B"), ("hair_blue", "8EC5F0"), ("hair_denim", "7FA6D9"),
        ("hair_mint", "A8E6CF"), ("hair_clover", "8CDBA0"), ("hair_sage", "BFD8B0"), ("hair_teal", "7FCFC6"),
        ("hair_gold", "FFD45E"), ("hair_silver", "DCDDE8"), ("hair_wine", "9C5B6E"), ("hair_white", "FFFFFF"),
    ];

    public const int FirstSwatchRow = 11;

    /// <summary>The hair colour thumbnails and icons show.</summary>
    public const string PreviewHair = "F6C28B";
    public const string PreviewSkin = "FFDCC5";
}
