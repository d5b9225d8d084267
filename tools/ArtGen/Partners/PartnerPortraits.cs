using System.Globalization;
using System.Text.Json;
using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Partners;

/// <summary>
/// The liking-level portraits: each partner of "Table/deploy_partner" drawn from the doll in its own outfit, skin
/// and hair, wearing the level's rewards and a face that warms up level by level, in a round frame. The game finds
/// them as "Friend/Level" + the partner's number of levels + "/" + the level's index, so each level count names
/// one partner's set (the first partner with that many levels draws it).
/// </summary>
public static class PartnerPortraits
{
    public const int Size = 180;

    // Faces from the first level to the last, by number of levels: calm, then happier, hearts at the end.
    private static readonly Dictionary<int, int[]> FacesByLevels = new()
    {
        [3] = [518001, 518002, 518006],
        [4] = [518012, 518001, 518002, 518006],
        [5] = [518012, 518001, 518009, 518002, 518006],
    };

    // The hair colours the game gives the characters of partners 1 to 3.
    private static readonly string[] HairColours = ["E0C6AF", "8CDBA0", "FFB689"];

    public sealed record Partner(int Id, int Levels, int[] Outfit, int[][] Rewards, string Body);

    /// <summary>The partners as the table lists them.</summary>
    public static List<Partner> Read(ArtContext context) =>
        DollData.Rows(context, "deploy_partner").Select(row => new Partner(
            row.GetProperty("ID").GetInt32(),
            row.GetProperty("maxLv").GetInt32(),
            row.GetProperty("dressId").EnumerateArray().Select(e => e.GetInt32()).ToArray(),
            row.GetProperty("rewardId").EnumerateArray().Select(e => Ids(e.GetString())).ToArray(),
            row.GetProperty("bodyColor").GetString() ?? "FFFFFF")).ToList();

    private static int[] Ids(string? entry) =>
        (entry ?? "").Split('#', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    public static IEnumerable<ArtSprite> Sprites(ArtContext context)
    {
        var partners = Read(context).GroupBy(p => p.Levels).Select(g => g.First()).OrderBy(p => p.Levels).ToList();
        var wardrobe = DollData.Rows(context, "deploy_dressup").ToDictionary(r => r.GetProperty("ID").GetInt32(), r => r.GetProperty("BigEquipTypeID").GetInt32());
        var needed = partners.SelectMany(p => p.Outfit.Concat(p.Rewards.SelectMany(r => r)).Concat(Faces(p.Levels)))
            .Where(id => !wardrobe.TryGetValue(id, out var category) || category != (int)Category.Body)
            .Distinct().ToList();
        var parts = needed.ToDictionary(id => id, id => DollData.Part(context, id.ToString(CultureInfo.InvariantCulture)));
        var thumbs = new Thumbnails(DollData.Part(context, ReservedIds.BaseSkeleton.ToString(CultureInfo.InvariantCulture)), parts);
        foreach (var partner in partners)
        {
            var faces = Faces(partner.Levels);
            for (var i = 0; i < partner.Levels; i++)
            {
                var rewards = i < partner.Rewards.Length ? partner.Rewards[i] : [];
                var worn = partner.Outfit.Concat(rewards).Append(faces[Math.Min(i, faces.Length - 1)]).Where(parts.ContainsKey).ToList();
                var bust = thumbs.DressedBust(worn, SKColor.Parse("#" + partner.Body), Hair(partner.Id), Size);
                var colour = FriendArt.PartnerColour(partner.Id);
                var level = i;
                yield return new ArtSprite($"Friend/Level{partner.Levels}/{i}", Size, Size, c => Frame(c, bust, colour, level),
                    $"liking cell portrait of level {i + 1} of {partner.Levels} (partner {partner.Id}): its outfit with this level's rewards");
            }
        }
    }

    private static int[] Faces(int levels) =>
        FacesByLevels.TryGetValue(levels, out var faces) ? faces : Enumerable.Repeat(518001, Math.Max(levels, 1)).ToArray();

    private static SKColor Hair(int partner) =>
        SKColor.Parse("#" + (partner >= 1 && partner <= HairColours.Length ? HairColours[partner - 1] : "FFFFFF"));

    /// <summary>The round frame: the partner's colour behind, the bust inside, a white rim, a heart per level reached.</summary>
    private static void Frame(SKCanvas c, byte[] bust, SKColor colour, int level)
    {
        const float cx = Size / 2f, cy = Size / 2f, r = 80;
        var disc = Circle(cx, cy, r);
        Toon.Shadow(c, disc, 5);
        Toon.Fill(c, disc, Style.Light(colour, 0.45f));
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Toon.Fill(c, Circle(cx, cy + 58, 70), Style.Light(colour, 0.2f));
        using (var bitmap = SKBitmap.Decode(bust))
        using (var image = SKImage.FromBitmap(bitmap))
            c.DrawImage(image, new SKRect(0, 6, Size, Size + 6), new SKSamplingOptions(SKCubicResampler.Mitchell));
        c.Restore();
        Toon.Line(c, disc, Style.Snow, 8);
        Toon.Line(c, Circle(cx, cy, r + 4), Style.Shade(colour, 0.3f), 3.5f);
        for (var k = 0; k <= level && k < 5; k++)
        {
            var hx = cx - level * 11 + k * 22;
            Toon.Body(c, Heart(hx, cy + r - 6, 20, 18), Style.Rose, 2.5f, light: 0, shade: 0, line: Style.Snow);
        }
    }
}
