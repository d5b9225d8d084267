/*
 * Renders each sprite of SevenDayArtCommand.Sprites() from its drawing, not from the written
 * files, and lays them on one sheet, with a stretched copy after each one that has a border.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.SevenDay;

/// <summary>"sevendaysheet": every seven-day sprite (9-slices also stretched) on one sheet, tools/ArtGen/SevenDay/sevendaysheet.png.</summary>
public sealed class SevenDaySheetCommand : IArtCommand
{
    public string Name => "sevendaysheet";
    public string Help => "contact sheet of the seven-day art (tools/ArtGen/SevenDay/sevendaysheet.png)";
    public bool PartOfAll => false;

    public void Run(ArtContext context)
    {
        using var sheet = new ContactSheet(1800, "Atelier seven-day ladder");
        sheet.Section(SevenDayArtCommand.Folder);
        foreach (var sprite in SevenDayArtCommand.Sprites())
        {
            using var pic = sprite.Render();
            // Cuts off the folder and its slash, so "SevenDay/board" is labelled "board".
            sheet.Add(sprite.Name[(SevenDayArtCommand.Folder.Length + 1)..], pic);
            if (sprite.Border is not { } b) continue;
            // Four times as wide but at least 400, and 60 taller: the 140 x 140 board comes out at
            // 560 x 200.
            using var wide = NineSlice.Stretch(pic, b, Math.Max(pic.Width * 4, 400), pic.Height + 60);
            sheet.Add("  stretched", wide);
        }
        context.Write(Path.Combine(context.ToolDir, "SevenDay", "sevendaysheet.png"), sheet.Render());
    }
}
