/*
 * Checks the shipped content the shop relies on rather than its behaviour: template nodes, texts
 * in every language, house videos and the loading of damaged clips. The expected paths and text
 * numbers come mostly from constants of the panels, so a change in code without matching content
 * fails here. Tables are read line by line through ShippedData, each record being one JSON object
 * that may end in a comma. The last test builds its own clip folder and points Resources.Root at
 * it for a while.
 */
using System.Text.Json;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Shop;

public class ShopContentTests
{
    [Theory]
    [InlineData(FakerVideoPanel.PanelPath, "Video", "Top", "Top/TimeBg", "Top/TimeBg/Text", "Top/CloseBtn")]
    [InlineData(GetGoldPanel.PanelPath, "BG/title/Text", "BG/Des", "BG/AGroup/desc", "BG/AGroup/num", "BG/BGroup/desc", "BG/OK", "BG/CloseBtn")]
    [InlineData(AdsAskPanel.PanelPath, "BG/title/Text", "BG/show", "BG/ef", "BG/Des", "BG/NumText", "BG/YesButton/Text", "BG/NoButton/Text")]
    [InlineData(ShopPanel.PanelPath, "Close", "GoldCount/Text", "GroupBG/GoldButton/Select", "GroupBG/GoldButton/New", "GroupBG/GoldScroll/Des", "GroupBG/GoldScroll/Viewport/Content")]
    [InlineData(ShopPanel.ItemPath, "new", "show", "goldBase", "Buy/Text", "extraGold/Text", "extraGold/tip", "Free/Text")]
    public void A_template_has_the_elements_its_code_looks_for(string path, params string[] elements)
    {
        using var run = new GameRun(build: false);
        TemplateTypes.RegisterAssembly(typeof(GameScene).Assembly);
        var root = Resources.Load<Node>(path)!;
        // Assert.All goes through the whole list before failing, so one run names every missing
        // element of a template.
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
    }

    [Fact]
    public void Every_text_the_shop_and_its_panels_show_exists_in_all_thirteen_languages()
    {
        // Joins the constants used in code with the priceLang numbers of the gold table. A
        // priceLang of 0 is dropped, so a pack without such a text is allowed.
        int[] ids =
        [
            GoldShopItem.PriceTextId, GoldShopItem.FreeTextId, GoldShopItem.ExtraTipTextId, GoldShopItem.ReceivedTextId,
            ShopPanel.DesTextId, GetGoldPanel.TitleTextId, GetGoldPanel.ADescTextId, GetGoldPanel.BDescTextId,
            GetGoldPanel.RewardTextId, AdsAskPanel.TitleTextId, AdsAskPanel.YesTextId, AdsAskPanel.NoTextId,
            .. ShippedData.RecordLines("Table/deploy_gold").Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement.GetProperty("priceLang").GetInt32()).Where(id => id != 0),
        ];
        // The language list comes from the table itself, and each jsonName is also the name of
        // that language's text table, which is opened below.
        var languages = ShippedData.RecordLines("Table/default_language")
            .Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement.GetProperty("jsonName").GetString()!).Distinct().ToList();
        Assert.Equal(13, languages.Count);

        foreach (var language in languages)
        {
            // ToDictionary throws on a repeated ID, so a duplicate text number in a language fails
            // the test too.
            var shipped = ShippedData.RecordLines("Table/" + language)
                .Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement)
                .ToDictionary(r => r.GetProperty("ID").GetInt32(), r => r.GetProperty("text").GetString()!);
            foreach (var id in ids)
            {
                // A missing number gives null here, so the next check catches absent and blank
                // texts alike and names the language.
                var text = shipped.GetValueOrDefault(id);
                Assert.False(string.IsNullOrWhiteSpace(text), $"text {id} is missing in {language}");
            }
        }
    }

    [Fact]
    public void Every_house_video_of_the_table_is_a_three_second_portrait_clip_with_its_sound()
    {
        using var run = new GameRun().Boot();
        var rows = CommonData.Instance.AdvertisementTable.Values.ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var clip = FrameVideoClip.Load(FakerVideoPanel.VideoFolder + row.Video_number);
            Assert.NotNull(clip);
            Assert.Equal(3f, clip.Duration, 2);
            Assert.InRange(clip.Fps, 12, 15);
            Assert.NotNull(clip.Sound);
            var frame = clip.Frames[0].Texture;
            // Compares shapes, not sizes, after rounding to two decimals: 1080 / 1980 is 0.55, so
            // a frame of 540 by 990 passes.
            Assert.Equal(FakerVideoPanel.ReferenceVideoWidth / FakerVideoPanel.ReferenceHeight, frame.Width / (float)frame.Height, 2);
            // The page is a setting, as the community links are.
            var address = GameSettings.Link(row.Link);
            Assert.True(Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme == Uri.UriSchemeHttps, row.Link);
        }
        // Comes after the loop because loading a clip logs its defects; a clip may load and still
        // have left a complaint.
        Assert.DoesNotContain(run.Problems, p => p.Contains("video", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A null complaint marks the one case that plays. A zero fps, a missing frame count and text
    /// that is not JSON all give the same "fps" message, while zero frames also means that no
    /// clip.json is written, so the clip is not found.
    /// </summary>
    [Theory]
    [InlineData("""{"fps":12,"frames":3}""", 2, null)]
    [InlineData("""{"fps":0,"frames":3}""", 2, "\"fps\"")]
    [InlineData("""{"fps":12}""", 2, "\"fps\"")]
    [InlineData("not json", 2, "\"fps\"")]
    [InlineData("""{"fps":12,"frames":3}""", 0, "not found")]
    public void A_broken_clip_is_logged_and_played_as_far_as_it_goes(string info, int frames, string? complaint)
    {
        using var run = new GameRun(build: false);
        // Built before Resources.Root changes, since the frame to copy lies under the shipped
        // root.
        var shippedFrame = Path.Combine(Resources.Root, "Res", "Video", "HouseVideo_1", "000.png");
        var root = Directory.CreateTempSubdirectory("atelier-clip-").FullName;
        var previous = Resources.Root;
        try
        {
            var folder = Path.Combine(root, "Video", "Broken");
            Directory.CreateDirectory(folder);
            if (frames > 0) File.WriteAllText(Path.Combine(folder, "clip.json"), info);
            for (var i = 0; i < frames; i++) File.Copy(shippedFrame, Path.Combine(folder, FrameVideoClip.FrameName(i) + ".png"));
            // The root is static and shared by all loading, so it must be put back in the finally
            // block before the temporary folder is deleted.
            Resources.Root = root;

            var clip = FrameVideoClip.Load("Video/Broken");

            if (complaint == null)
            {
                // Three frames promised, two there: the two play, and the gap is logged.
                Assert.Equal(2, clip!.Frames.Count);
                Assert.Null(clip.Sound);
                // Two frames at 12 per second last about 0.17 seconds. A time far past that holds
                // the last frame instead of starting over or failing.
                Assert.Same(clip.Frames[1], clip.FrameAt(10f));
                // Frames are numbered from zero, so 002 is the third of the three promised.
                Assert.Contains(run.Problems, p => p.Contains("frame 002 is missing"));
            }
            else
            {
                Assert.Null(clip);
                Assert.Contains(run.Problems, p => p.Contains(complaint));
            }
        }
        finally
        {
            Resources.Root = previous;
            Directory.Delete(root, recursive: true);
        }
    }
}
