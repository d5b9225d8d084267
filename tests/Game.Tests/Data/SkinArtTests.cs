/*
 * Checks the interface pictures, capsule pictures and sounds the game ships. The picture list
 * comes from the art index, read once into ArtIndex and split into rows by IndexedSprites; the
 * files are then compared with it or decoded to look at their pixels. Capsule and icon pictures
 * come out of the thumb bundles through Sprite instead. The sound tests share Wave, which checks
 * the header of a file and returns its samples.
 */
using System.Buffers.Binary;
using static Atelier.Game.Tests.Data.RoomArtFiles;

namespace Atelier.Game.Tests.Data;

public class SkinArtTests
{
    private static readonly string ArtIndex = SpriteIndex.Read("Skin");

    /// <summary>The index's sprite rows: path, width, height and 9-slice border (empty when not sliced).</summary>
    private static IEnumerable<(string Path, int W, int H, string Border)> IndexedSprites() => SpriteIndex.Rows(ArtIndex, "UI|BG|Effect");

    [Fact]
    public void EverySpriteTheIndexListsExistsWithItsSizeAndSlices()
    {
        var sprites = IndexedSprites().ToList();
        // Rows returns only lines its pattern matches, so a changed table layout would give an
        // empty list and a loop that checks nothing. The count catches that.
        Assert.True(sprites.Count > 100);
        foreach (var (path, w, h, border) in sprites) SpriteIndex.AssertMatches(path, w, h, border);
    }

    [Theory]
    [InlineData("BG/CN")]
    [InlineData("BG/EN")]
    [InlineData("Effect/clickPtc/img_1")]
    [InlineData("Effect/clickPtc/img_2")]
    [InlineData("UI/Toast/bg")]
    [InlineData("UI/Badge/ads")]
    [InlineData("UI/Badge/gold")]
    [InlineData("UI/Badge/new")]
    [InlineData("UI/Badge/reddot")]
    [InlineData("UI/Badge/finish")]
    public void PicturesTheGameNamesAreIndexed(string path)
    {
        // The index is only text, so the file is looked for as well.
        Assert.Contains(IndexedSprites(), s => s.Path == path);
        Assert.True(File.Exists(Resource(path + ".png")));
    }

    [Fact]
    public void TheClickBurstHasParticlesAfterItsTwoRings()
    {
        var burst = Directory.GetFiles(Resource("Effect/clickPtc"), "*.png").Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Contains("img_1", burst);
        Assert.Contains("img_2", burst);
        // The two rings and at least two particles make four.
        Assert.True(burst.Count >= 4);
    }

    [Theory]
    [InlineData("UI/Badge")]
    [InlineData("UI/Button")]
    [InlineData("UI/Glyph")]
    [InlineData("UI/Home")]
    [InlineData("UI/Icon")]
    [InlineData("UI/Toggle")]
    [InlineData("Effect/clickPtc")]
    [InlineData("BG")]
    public void FreeStandingSpritesAreNotCutOffAtTheirEdge(string folder)
    {
        // This picture is exempt from the margin check. GetFiles does not descend into subfolders,
        // so each folder to be checked needs its own line above.
        var full = new HashSet<string> { "BG/start" };
        foreach (var file in Directory.GetFiles(Resource(folder), "*.png"))
        {
            var path = folder + "/" + Path.GetFileNameWithoutExtension(file);
            if (full.Contains(path)) continue;
            Assert.True(RoomArtPng.Decode(File.ReadAllBytes(file)).EdgeIsClear(), $"{path} is cut off at its edge");
        }
    }

    [Theory]
    [InlineData("Icon", "GoldIcon")]
    [InlineData("Icon", "Gold3")]
    [InlineData("Icon", "gold1")]
    [InlineData("shopitem", "gold1")]
    [InlineData("CapsuleToyBalls", "maker_UI_a0045")]
    [InlineData("CapsuleToyBalls", "maker_UI_a0061")]
    public void NamedGroupsHoldTheirPictures(string group, string name)
    {
        Assert.True(Sprite("thumb/" + group, name).EdgeIsClear());
    }

    [Theory]
    [InlineData("maker_UI_a0045", "maker_UI_a0046")]
    [InlineData("maker_UI_a0047", "maker_UI_a0048")]
    [InlineData("maker_UI_a0049", "maker_UI_a0050")]
    [InlineData("maker_UI_a0056", "maker_UI_a0057")]
    [InlineData("maker_UI_a0058", "maker_UI_a0059")]
    [InlineData("maker_UI_a0060", "maker_UI_a0061")]
    public void CapsuleHalvesLaidOnOneSpotMakeTheWholeCapsule(string top, string bottom)
    {
        // The opening animation starts both halves at the same position, so they must line up with the whole one.
        var whole = Sprite("thumb/CapsuleToyBalls", top + "_1");
        // The whole capsule is named after its top half with "_1" added, so only the two halves
        // are passed in.
        var up = Sprite("thumb/CapsuleToyBalls", top);
        var down = Sprite("thumb/CapsuleToyBalls", bottom);
        // The loop below reads the same coordinates in all three pictures, which only makes sense
        // when their sizes agree.
        Assert.Equal((whole.Width, whole.Height), (up.Width, up.Height));
        Assert.Equal((whole.Width, whole.Height), (down.Width, down.Height));
        // On every second pixel each way, the whole must be covered exactly where at least one
        // half is, counting alpha above 128 as covered. Halves may overlap, but a gap between them
        // or a bit sticking out fails.
        for (var y = 0; y < whole.Height; y += 2)
            for (var x = 0; x < whole.Width; x += 2)
                Assert.Equal(whole[x, y].A > 128, up[x, y].A > 128 || down[x, y].A > 128);
        // A single row is tested in each half: eighth from the bottom in the top half, and y = 8
        // in the bottom half. It must be fully transparent, so a half that holds the entire
        // capsule cannot pass.
        Assert.True(Enumerable.Range(0, up.Width).All(x => up[x, up.Height - 8].A == 0), "the top half reaches the bottom");
        Assert.True(Enumerable.Range(0, down.Width).All(x => down[x, 8].A == 0), "the bottom half reaches the top");
    }

    [Theory]
    [InlineData("click", 0.2, -12, -6)]
    [InlineData("bounce", 1.0, -12, -4)]
    [InlineData("gacha", 2.0, -9, -3)]
    [InlineData("gachaRare", 3.0, -9, -3)]
    [InlineData("bgm", 30.0, -16, -9)]
    public void SoundsAreShortMonoClipsAtLevelsThatSitTogether(string name, double maxSeconds, double minPeakDb, double maxPeakDb)
    {
        var (rate, channels, samples) = Wave(name);
        Assert.Equal((22050, 1), (rate, channels));
        // Samples divided by rate gives seconds only because the line above has made sure of a
        // single channel.
        Assert.InRange(samples.Length / (double)rate, 0.05, maxSeconds);
        // The loudest sample as decibels below full scale. A peak of 16384 is half of full scale,
        // about -6.02 dB, and just fits the click's upper limit of -6. A silent clip gives minus
        // infinity and fails.
        var peak = 20 * Math.Log10(samples.Max(s => Math.Abs(s / 32768.0)));
        Assert.InRange(peak, minPeakDb, maxPeakDb);
    }

    [Fact]
    public void TheTuneLoopsWithoutAClick()
    {
        var (_, _, s) = Wave("bgm");
        // The average step between neighbouring samples tells how large a jump is normal for this
        // tune.
        var typical = Enumerable.Range(0, s.Length - 1).Average(i => Math.Abs(s[i + 1] - s[i]));
        // The jump from the last sample back to the first may be four times the average step plus
        // 2. With an average of 100 that allows 402; the 2 leaves some room when the tune is very
        // quiet.
        Assert.True(Math.Abs(s[0] - s[^1]) <= 4 * typical + 2, "the end does not run on into the start");
    }

    /// <summary>
    /// Reads fields at fixed offsets, so it needs the plain 44-byte header: a 16-byte format chunk
    /// with the data chunk right behind it. All numbers are little-endian.
    /// </summary>
    private static (int Rate, int Channels, short[] Samples) Wave(string name)
    {
        var b = File.ReadAllBytes(Resource($"Sound/{name}.wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        // Format 1 is uncompressed PCM. With the 16 bits checked next, it is what allows the data
        // to be read as shorts.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        var data = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        // Two bytes make one sample, so 44100 bytes of data give 22050 samples, one second at the
        // rate the test expects.
        var samples = new short[data / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        return (BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)), samples);
    }
}
