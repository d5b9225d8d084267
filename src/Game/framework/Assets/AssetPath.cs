namespace Atelier;

/// <summary>The game's fixed asset groups (bundles "thumb/" + group).</summary>
public static class AssetPath
{
    /// <summary>Currency and small icons ("Gold3", "gold1", "GoldIcon").</summary>
    public const string Icon = "Icon";
    public const string ShopItem = "shopitem";
    public const string CapsuleToyBalls = "CapsuleToyBalls";
    public const string RoomSelectIcon = "RoomSelectIcon";
    public const string DressSelectIcon = "DressSelectIcon";
}
