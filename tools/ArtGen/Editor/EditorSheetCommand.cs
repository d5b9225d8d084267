/*
 * Builds two review images from the editor art and writes them beside the tool's sources. Run
 * walks the catalogue in order and adds a labelled picture per sprite, plus a stretched copy where
 * there is a border, then puts the tab pictures on the skin's blank tab. The mock screen comes
 * from EditorPreview afterwards.
 */
using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Editor.Parts;
using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Editor;

/// <summary>
/// "editorsheet": every editor sprite (9-slices also stretched) and the tab pictures on one sheet,
/// tools/ArtGen/Editor/editorsheet.png, and a mock editor screen at the window's 1280 x 720
/// (editorsheet_screen.png) built from them, the skin and the doll's pictures.
/// </summary>
public sealed class EditorSheetCommand : IArtCommand
{
    public string Name => "editorsheet";
    public string Help => "contact sheet of the character editor's art (tools/ArtGen/Editor/editorsheet.png)";
    public bool PartOfAll => false;

    public void Run(ArtContext context)
    {
        var dir = Path.Combine(context.ToolDir, "Editor");
        using (var sheet = new ContactSheet(2400, "Atelier character editor"))
        {
            string? folder = null;
            foreach (var sprite in EditorCatalog.Sprites(context))
            {
                var f = sprite.Name[..sprite.Name.LastIndexOf('/')];
                // A heading opens whenever the folder differs from the previous sprite's, so
                // sprites of one folder must be adjacent in the catalogue to share a section.
                if (f != folder) sheet.Section(folder = f);
                var big = sprite.Width >= 1000;
                using var pic = sprite.Render(big ? 0.5f : 1f);
                sheet.Add(sprite.Name[(f.Length + 1)..] + (big ? " (half size)" : ""), pic);
                if (sprite.Border is not { } b) continue;
                // Stretches to three times the width but at least 320: a 90 px sprite becomes 320
                // wide, a 120 px one 360.
                using var wide = NineSlice.Stretch(pic, b, Math.Max(pic.Width * 3, 320), pic.Height + 60);
                sheet.Add("  stretched", wide);
            }
            sheet.Section("thumb/" + TabIcons.Group + " on the skin's icon tab");
            var tab = SkinCatalog.Resources().Single(s => s.Name == "UI/Tab/icon_tab");
            // Ordinal order keeps the sheet the same from run to run, whatever the dictionary
            // order or culture.
            foreach (var (name, png) in DollData.Bundle(context, TabIcons.Group).OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                using var pic = tab.Render();
                TabArt.Picture(pic.Canvas, png, 8, 4);
                sheet.Add(name[..^4], pic);
            }
            context.Write(Path.Combine(dir, "editorsheet.png"), sheet.Render());
        }
        using var screen = EditorPreview.Render(context);
        context.Write(Path.Combine(dir, "editorsheet_screen.png"), screen.ToPng());
    }
}
