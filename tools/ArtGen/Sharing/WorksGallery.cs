using System.Text.Json;
using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Rooms;
using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Sharing;

/// <summary>
/// The featured works of the community panels: pictures of our own rooms with dressed-up characters in them, one
/// item bundle per work ("item/&lt;id&gt;.bytes"), and the table "deploy_display" that names their authors.
/// </summary>
public static class WorksGallery
{
    /// <summary>A work: its room, whether it stands upright, its characters (x share of the width, animation, time), its author.</summary>
    private sealed record Work(string Room, bool Tall, (float X, string Animation, float Time)[] Characters, string Author, bool Featured);

    private static readonly Work[] Works =
    [
        new("princess_bedroom", false, [(0.32f, "pose3", 5), (0.68f, "pose7", 5)], "Mochi_Bun", true),
        new("gate_park", false, [(0.5f, "Idle", 0.6f)], "StarryPip", false),
        new("castle_hall", true, [(0.5f, "pose5", 5)], "Lulu Ribbon", false),
        new("snack_street", false, [(0.25f, "pose1", 5), (0.5f, "Idle", 0.3f), (0.75f, "pose9", 5)], "Pastel Fox", false),
        new("magic_study", false, [(0.4f, "pose12", 5)], "CloudNine", false),
        new("ferris_sunset", false, [(0.36f, "pose2", 5), (0.64f, "pose4", 5)], "Berry Tart", false),
    ];

    public const int Long = 1280, Short = 720;

    /// <summary>The bundle files the works are written to, under the streaming assets.</summary>
    public static IEnumerable<string> BundleFiles() => Works.Select((_, id) => Path.Combine("item", id + ".bytes"));

    public static void Write(ArtContext ctx)
    {
        var body = DollData.Part(ctx, ReservedIds.BaseSkeleton.ToString());
        var dress = DollData.Rows(ctx, "deploy_dressup");
        var colours = DollData.Rows(ctx, "total_color");
        var clashes = DollData.Rows(ctx, "clashEquip");
        var random = new Random(20261230);
        var rooms = RoomCatalog.Themes.SelectMany(t => t.Art).ToDictionary(a => a.Key);
        for (var id = 0; id < Works.Length; id++)
        {
            var work = Works[id];
            var outfits = work.Characters.Select(_ => DollSheetCommand.RandomOutfit(ctx, body, dress, colours, clashes, random)).ToList();
            var (w, h) = work.Tall ? (Short, Long) : (Long, Short);
            var sprite = new ArtSprite(id.ToString(), w, h, c => Draw(c, work, w, h, rooms[work.Room], outfits, body), "featured work by " + work.Author)
            {
                FullBleed = true,
            };
            SpriteFiles.WriteBundle(ctx, Path.Combine("item", id + ".bytes"), [sprite]);
        }
        ctx.WriteText(Path.Combine(ctx.ResourcesDir, "Table", "deploy_display.txt"), Table());
    }

    private static void Draw(SKCanvas c, Work work, int w, int h, RoomArt room, List<Outfit> outfits, BakedPart body)
    {
        // The room fills the picture; an upright picture shows the middle of it.
        var k = MathF.Max(w / (float)room.Width, h / (float)room.Height);
        c.Save();
        c.Translate(w / 2f, h / 2f);
        c.Scale(k);
        c.Translate(-room.Width / 2f, -room.Height / 2f);
        room.Draw(c);
        c.Restore();
        var scale = work.Tall ? 1.25f : 0.78f;
        var ground = h - (work.Tall ? 150 : 40);
        for (var i = 0; i < outfits.Count; i++)
        {
            var (x, animation, time) = work.Characters[i];
            var cx = x * w;
            using (var floor = Style.Fill(Style.Ink.WithAlpha(0x22))) c.DrawOval(cx, ground, 110 * scale, 16 * scale, floor);
            DollPainter.Draw(c, outfits[i], SkeletonPose.Sample(body.Skeleton, animation, time), DollPainter.ArtSpace(scale, cx, ground));
        }
    }

    private static string Table()
    {
        var lines = new List<string> { "[" };
        for (var id = 0; id < Works.Length; id++)
        {
            var row = new Dictionary<string, object> { ["ID"] = id, ["stringID"] = "work" + id, ["userName"] = Works[id].Author, ["isFirst"] = Works[id].Featured };
            lines.Add(JsonSerializer.Serialize(row));
        }
        lines.Add("]");
        return string.Join("\n", lines) + "\n";
    }
}
