/*
 * Renders one PNG in which row 0 shows the random outfits and the rows below show one animation
 * per cell. Run reads the baked base body and three data tables through DollData, builds the
 * outfits with RandomOutfit, and has its local Doll function draw each cell through DollPainter.
 * RandomOutfit picks ids from the dress table, wears them, and then hides slots according to the
 * clash rows. A single seeded Random passes through all the picks, so their order decides what
 * appears.
 */
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// "dollsheet": a contact sheet read back from the generated files: eight random complete outfits in the idle
/// loop, then every pose and every action, so the whole doll can be judged at a glance.
/// </summary>
public sealed class DollSheetCommand : IArtCommand
{
    public string Name => "dollsheet";
    public string Help => "contact sheet of outfits and poses (tools/ArtGen/Doll/sheet.png)";
    public bool PartOfAll => false;

    private const int Columns = 8, Cell = 300;
    private const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public void Run(ArtContext ctx)
    {
        var body = DollData.Part(ctx, ReservedIds.BaseSkeleton.ToString());
        var dress = DollData.Rows(ctx, "deploy_dressup");
        var colours = DollData.Rows(ctx, "total_color");
        var clashes = DollData.Rows(ctx, "clashEquip");
        // The fixed seed gives the same outfits on each run while the tables stay the same; adding
        // or moving a random call changes the picks after it.
        var random = new Random(20260101);
        var outfits = Enumerable.Range(0, Columns).Select(_ => RandomOutfit(ctx, body, dress, colours, clashes, random)).ToList();
        // Each pair is an animation name, numbered from 1, and the time at which it is sampled: 5
        // for poses, 0.5 for actions.
        var animations = Enumerable.Range(1, ReservedIds.PoseCount).Select(n => ("pose" + n, 5f))
            .Concat(Enumerable.Range(1, ReservedIds.ActionCount).Select(n => ("action" + n, 0.5f))).ToList();
        // Rounds up so a partly filled last row still gets space: 20 animations give 1 + 27 / 8 =
        // 4 rows.
        var rows = 1 + (animations.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * Cell, rows * Cell + 40);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Style.Cream);
        // Labels only help whoever reads the sheet; a machine without the font gets a sheet without them.
        using var face = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
        using var font = new SKFont(face, 18);
        using var ink = Style.Fill(Style.Ink);
        for (var i = 0; i < outfits.Count; i++) Doll(canvas, outfits[i], SkeletonPose.Sample(body.Skeleton, "Idle", 0.6f), i, 0, "");
        for (var i = 0; i < animations.Count; i++)
        {
            // The animations reuse the outfits in turn and start below the outfit row: i = 9 wears
            // outfit 1 and lands in column 1, row 2.
            var (name, time) = animations[i];
            Doll(canvas, outfits[i % outfits.Count], SkeletonPose.Sample(body.Skeleton, name, time), i % Columns, 1 + i / Columns, name);
        }
        ctx.Write(Path.Combine(ctx.ToolDir, "Doll", DollFiles.SheetName), Png.Encode(sheet));

        void Doll(SKCanvas c, Outfit outfit, SkeletonPose pose, int col, int row, string label)
        {
            var x = col * Cell + Cell / 2f;
            // The feet stand 24 pixels above the cell's bottom edge, and the floor oval is drawn
            // first so the doll covers it.
            var y = row * Cell + Cell - 24f;
            using (var floor = Style.Fill(Style.Shade(Style.Cream, 0.06f))) c.DrawOval(x, y, 70, 10, floor);
            DollPainter.Draw(c, outfit, pose, DollPainter.ArtSpace(0.42f, x, y));
            c.DrawText(label, col * Cell + 10, row * Cell + 22, SKTextAlign.Left, font, ink);
        }
    }

    internal static Outfit RandomOutfit(ArtContext ctx, BakedPart body, List<System.Text.Json.JsonElement> dress,
        List<System.Text.Json.JsonElement> colours, List<System.Text.Json.JsonElement> clashes, Random random)
    {
        int Pick(Category c)
        {
            // Each category asked for needs at least one row, because indexing an empty list
            // throws.
            var ids = dress.Where(r => r.GetProperty("BigEquipTypeID").GetInt32() == (int)c).Select(r => r.GetProperty("ID").GetInt32()).ToList();
            return ids[random.Next(ids.Count)];
        }
        string Colour(int type)
        {
            // Type 1 supplies skin and type 0 hair; the label holds the colour without its leading
            // "#", which the caller adds.
            var rows = colours.Where(r => r.GetProperty("type").GetInt32() == type).ToList();
            return rows[random.Next(rows.Count)].GetProperty("colorLabel").GetString()!;
        }
        var outfit = new Outfit(body) { Skin = SKColor.Parse("#" + Colour(1)), Hair = SKColor.Parse("#" + Colour(0)) };
        var worn = new List<int> { Pick(Category.BackHair), Pick(Category.FrontHair), Pick(Category.Eye), Pick(Category.Brow), Pick(Category.Mouth), Pick(Category.Sock), Pick(Category.Shoes) };
        // A dress replaces both top and bottom, so dress, skirt and trousers each come up about
        // one time in three.
        if (random.Next(3) == 0) worn.Add(Pick(Category.Dress));
        else worn.AddRange([Pick(Category.Waistcoat), Pick(random.Next(2) == 0 ? Category.Skirt : Category.Trosers)]);
        // A coat is added one time in four, the other extras one time in two.
        foreach (var extra in new[] { Category.Coat, Category.HeadDress, Category.FaceDress, Category.Neck, Category.Package, Category.Wing })
            if (random.Next(extra == Category.Coat ? 4 : 2) == 0) worn.Add(Pick(extra));
        foreach (var id in worn) outfit.Wear(DollData.Part(ctx, id.ToString()));
        // What the game's clash step would hide a frame after wearing.
        foreach (var row in clashes)
        {
            // The text "null" makes a row apply on its stringID alone; otherwise both items must
            // be worn, which is why this runs after the Wear loop.
            var equipped = row.GetProperty("equipped").GetString();
            if (outfit.Wears(row.GetProperty("stringID").GetString()!) && (equipped == "null" || outfit.Wears(equipped!)))
                foreach (var slot in row.GetProperty("unload").EnumerateArray()) outfit.Hidden.Add(slot.GetString()!);
        }
        return outfit;
    }
}
