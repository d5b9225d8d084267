namespace Atelier.ArtGen.Skin;

/// <summary>
/// Lays the whole skin out on one picture, tools/ArtGen/Skin/skinsheet.png, with 9-slices shown stretched, and
/// a mock screen at the window's 1280 x 720 (skinsheet_screen.png).
/// </summary>
public sealed class SkinSheetCommand : IArtCommand
{
    public string Name => "skinsheet";
    public string Help => "contact sheet of the interface skin (tools/ArtGen/Skin/skinsheet.png)";
    public bool PartOfAll => false;

    public void Run(ArtContext context)
    {
        using var sheet = new ContactSheet(2400, "Atelier skin");
        string? folder = null;
        foreach (var sprite in SkinCatalog.Resources())
        {
            var f = sprite.Name[..sprite.Name.LastIndexOf('/')];
            if (f != folder) sheet.Section(folder = f);
            // Full-screen pictures are drawn again at half size so the sheet stays readable.
            var big = sprite.Width >= 1000;
            using var pic = sprite.Render(big ? 0.5f : 1f);
            sheet.Add(sprite.Name[(f.Length + 1)..] + (big ? " (half size)" : ""), pic);
            if (sprite.Border is { } b)
            {
                var w = pic.Width - b[0] - b[2] > 2 ? Math.Max(pic.Width * 3, 300) : pic.Width;
                var h = pic.Height - b[1] - b[3] > 2 ? pic.Height + 60 : pic.Height;
                using var wide = NineSlice.Stretch(pic, b, w, h);
                sheet.Add("  stretched", wide);
            }
        }
        foreach (var (group, sprites) in SkinCatalog.Groups())
        {
            sheet.Section("thumb/" + group);
            foreach (var sprite in sprites)
            {
                using var pic = sprite.Render();
                sheet.Add(sprite.Name, pic);
            }
        }
        context.Write(Path.Combine(context.ToolDir, "Skin", "skinsheet.png"), sheet.Render());
        using var screen = SkinPreview.Render();
        context.Write(Path.Combine(context.ToolDir, "Skin", "skinsheet_screen.png"), screen.ToPng());
    }
}
