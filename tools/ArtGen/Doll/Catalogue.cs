using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Every dress row and part of the wardrobe, with ids, small types and how each is obtained. Small types decide
/// what excludes what: a dress shares one with tops (70) and skirts share one with trousers (90); categories
/// with two kinds of piece (glasses and stickers, hats and clips, ties and scarves) use two small types.
/// Front and back hair use 115 and 10, the types the editor looks the worn hair up by.
/// </summary>
public static class Catalogue
{
    public static readonly IReadOnlyDictionary<Category, int> SmallTypes = new Dictionary<Category, int>
    {
        [Category.Anim] = 1, [Category.Body] = 2, [Category.FrontHair] = 115, [Category.BackHair] = 10,
        [Category.Eye] = 40, [Category.Brow] = 50, [Category.Mouth] = 60, [Category.Waistcoat] = 70,
        [Category.Coat] = 80, [Category.Trosers] = 90, [Category.Skirt] = 90, [Category.Dress] = 70,
        [Category.Sock] = 120, [Category.Shoes] = 130, [Category.FaceDress] = 140, [Category.HeadDress] = 150,
        [Category.Package] = 160, [Category.Wing] = 170, [Category.Neck] = 180,
    };

    /// <summary>The second small type of the slots that hold a second kind of piece.</summary>
    private static readonly Dictionary<string, int> SecondKind = new() { ["facesticker"] = 141, ["hairclip"] = 151, ["scarf"] = 181 };

    public static readonly string[] Actions = ["wave", "jump", "spin", "heart", "dance", "clap", "cheer", "shy", "sleepy", "surprise", "think", "hop"];

    public static List<WardrobeItem> Build()
    {
        var items = new List<WardrobeItem>();
        void Add(Category cat, IEnumerable<(string Key, Layer[] Layers)> entries, Func<Layer[], int?>? smallType = null)
        {
            var n = 0;
            foreach (var (key, layers) in entries)
            {
                n++;
                var id = ReservedIds.Dress(cat, n);
                var item = new WardrobeItem
                {
                    Id = id, Category = cat, Key = key, Layers = layers,
                    SmallType = smallType?.Invoke(layers) ?? SmallTypes[cat],
                };
                items.Add(Obtained(item, n));
                if (ReservedIds.CapsulePrizes.Contains(id)) items.AddRange(Variants(item));
            }
        }
        // Pieces of the second kind take its small type; every other piece keeps the category's own.
        int? BySlot(Layer[] layers) => layers.Select(l => SecondKind.TryGetValue(l.Slot, out var t) ? t : (int?)null).FirstOrDefault(t => t != null);

        items.AddRange(Actions.Select((a, i) => new WardrobeItem { Id = ReservedIds.Dress(Category.Anim, i + 1), Category = Category.Anim, Key = "anim_" + a, SmallType = SmallTypes[Category.Anim] }));
        items.AddRange(Palette.Bodies.Select((b, i) => new WardrobeItem { Id = ReservedIds.Dress(Category.Body, i + 1), Category = Category.Body, Key = b.Key, ColorId = i + 1, SmallType = SmallTypes[Category.Body] }));
        Add(Category.FrontHair, FrontHair.Catalogue().Select(e => (e.Key, FrontHair.Layers(e.Look))));
        Add(Category.BackHair, BackHair.Catalogue().Select(e => (e.Key, BackHair.Layers(e.Draw))));
        Add(Category.Eye, Eyes.Catalogue().Select(e => (e.Key, Eyes.Layers(e.Look))));
        Add(Category.Brow, Brows.Catalogue().Select(e => (e.Key, new[] { new Layer("brow", e.Draw) })));
        Add(Category.Mouth, Mouths.Catalogue().Select(e => (e.Key, new[] { new Layer("mouth", e.Draw) })));
        Add(Category.Waistcoat, Tops.Catalogue().Select(e => (e.Key, Tops.Layers(e.Look))));
        Add(Category.Coat, Coats.Catalogue().Select(e => (e.Key, Coats.Layers(e.Look))));
        Add(Category.Trosers, Trousers.Catalogue().Select(e => (e.Key, Trousers.Layers(e.Look))));
        Add(Category.Skirt, Skirts.Catalogue().Select(e => (e.Key, Skirts.Layers(e.Look))));
        Add(Category.Dress, Dresses.Catalogue().Select(e => (e.Key, Dresses.Layers(e.Look))));
        Add(Category.Sock, Legwear.Socks().Select(e => (e.Key, Legwear.Layers(e.Look))));
        Add(Category.Shoes, Legwear.Shoes().Select(e => (e.Key, Legwear.Layers(e.Look))));
        Add(Category.FaceDress, Headwear.Face().Select(e => (e.Key, new[] { new Layer(e.Slot, e.Draw) })), BySlot);
        Add(Category.HeadDress, Headwear.Head().Select(e => (e.Key, new[] { new Layer(e.Slot, e.Draw) })), BySlot);
        Add(Category.Package, Extras.Bags().Select(e => (e.Key, new[] { new Layer("package", e.Draw) })));
        Add(Category.Wing, Extras.Wings().Select(e => (e.Key, Extras.WingLayers(e.Draw))));
        Add(Category.Neck, Extras.Neck().Select(e => (e.Key, new[] { new Layer(e.Slot, e.Draw) })), BySlot);
        items.AddRange(Faces.Catalogue().Select((f, i) => new WardrobeItem
        {
            Id = ReservedIds.FirstFace + i, Category = Category.Anim, Key = f.Key, Layers = f.Layers, InDressTable = false,
        }));
        return items;
    }

    /// <summary>
    /// How an item is obtained: the first four of a category are free, then free, ads and gold take turns;
    /// capsule prizes, reward pieces and suit pieces are set aside. A category's default is always free: every new
    /// character wears it.
    /// </summary>
    private static WardrobeItem Obtained(WardrobeItem item, int n)
    {
        if (ReservedIds.Defaults.Values.Contains(item.Id)) return item;
        if (ReservedIds.CapsulePrizes.Contains(item.Id))
            return item with { Unlock = Unlock.Gacha, Active = false, Variants = [item.Id, .. Enumerable.Range(1, ReservedIds.CapsuleVariants).Select(v => ReservedIds.Variant(item.Id, v))] };
        if (ReservedIds.PlainPrizes.Contains(item.Id)) return item with { Unlock = Unlock.Gacha, Active = false };
        if (ReservedIds.PraiseReward.Contains(item.Id) || ReservedIds.ChristmasPieces.Contains(item.Id) || ReservedIds.Suits().Contains(item.Id))
            return item with { Unlock = Unlock.Suit };
        if (n <= 4 || n % 3 == 1) return item;
        return n % 3 == 2 ? item with { Unlock = Unlock.Ads } : item with { Unlock = Unlock.Gold, Price = 60 + 20 * (n % 4) };
    }

    /// <summary>Colour variants of a capsule prize: the same pictures with their hues turned.</summary>
    private static IEnumerable<WardrobeItem> Variants(WardrobeItem prize) =>
        Enumerable.Range(1, ReservedIds.CapsuleVariants).Select(v => new WardrobeItem
        {
            Id = ReservedIds.Variant(prize.Id, v), Category = prize.Category, Key = prize.Key + "_colour" + v,
            SmallType = prize.SmallType, Unlock = Unlock.Gacha, Active = false,
            Layers = prize.Layers.Select(l => l with { Draw = HueTurned(l.Draw, ReservedIds.VariantHues[v - 1]) }).ToArray(),
        });

    private static Action<SKCanvas> HueTurned(Action<SKCanvas> draw, float degrees) => c =>
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(HueMatrix(degrees)) };
        c.SaveLayer(paint);
        draw(c);
        c.Restore();
    };

    /// <summary>The colour matrix that turns hues and keeps greys grey.</summary>
    public static float[] HueMatrix(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return
        [
            0.213f + cos * 0.787f - sin * 0.213f, 0.715f - cos * 0.715f - sin * 0.715f, 0.072f - cos * 0.072f + sin * 0.928f, 0, 0,
            0.213f - cos * 0.213f + sin * 0.143f, 0.715f + cos * 0.285f + sin * 0.140f, 0.072f - cos * 0.072f - sin * 0.283f, 0, 0,
            0.213f - cos * 0.213f - sin * 0.787f, 0.715f - cos * 0.715f + sin * 0.715f, 0.072f + cos * 0.928f + sin * 0.072f, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }
}
