namespace Atelier.ArtGen.Doll;

/// <summary>Where the doll's generated files live in the data folder.</summary>
public static class DollFiles
{
    public static string Bundle(ArtContext ctx, string group) =>
        Path.Combine(ctx.StreamingAssetsDir, "thumb", group.ToLowerInvariant() + ".bytes");

    public static string DressJson(ArtContext ctx, string name) => Path.Combine(ctx.StreamingAssetsDir, "SkeletonDressJson", name);

    public static string Table(ArtContext ctx, string name) => Path.Combine(ctx.ResourcesDir, "Table", name + ".txt");

    /// <summary>The thumbnail group of a category (the category table's "path").</summary>
    public static string ThumbGroup(Category category) => "dress_" + category.ToString().ToLowerInvariant();

    public static string TabPicture(Category category) => "tab_" + category.ToString().ToLowerInvariant();

    public const string SheetName = "sheet.png";
}
