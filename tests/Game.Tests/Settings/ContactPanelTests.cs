/*
 * Checks which community rows the contact panel lists for a player, and what a click on a row or
 * button does. The pure rules, GroupOf and ListedRows, are called directly; the other tests boot a
 * game, open the panel over the start screen and read its nodes. OpenList can put a small
 * community text in place of the shipped one, so a test controls the exact rows. Results are read
 * from the node tree and from the platform's recorded clipboard writes and opened addresses.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Settings.PanelHelpers;

namespace Atelier.Game.Tests.Settings;

public class ContactPanelTests
{
    private const string Contact = Layer + "ContactPanel(Clone)";
    private const string Rows = Contact + "/ScrollView/Viewport/Content";

    /// <summary>
    /// Builds a row with only the fields the list rules look at. The default game 4 counts as this
    /// game and 0 as every game; the name fills both socialname and linkName.
    /// </summary>
    private static ContactItemData Row(int country, int game = 4, bool page = false, string? link = null, string name = "x") =>
        new() { country = country, locaGame = game, formLink = page, arriveLink = link, socialname = name, linkName = name };

    /// <summary>Boots with the shipped data, or with <paramref name="commune"/> as the community file, and opens the list.</summary>
    private static GameRun OpenList(string locale = "en-US", string? commune = null)
    {
        // The text loader is swapped after the boot and before the panel opens, so only what is
        // read from then on sees the replacement.
        var run = new GameRun(locale: locale).Boot();
        if (commune != null)
        {
            // The old loader is kept in a local because the new one hands it the other paths;
            // calling TableManager.TextLoader inside the lambda would call the lambda itself
            // without end.
            var shipped = TableManager.TextLoader;
            TableManager.TextLoader = path => path == ContactPanel.CommunePath ? commune : shipped(path);
        }
        Assert.NotNull(PanelController.Instance.Open<ContactPanel>());
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Reads the names from the child nodes in their order, so comparing the result with a list
    /// checks the order of the rows too.
    /// </summary>
    private static List<string> ListedNames(GameRun run)
    {
        var rows = run.Find(Rows);
        return Enumerable.Range(0, rows.ChildCount).Select(i => rows.GetChild(i).Find("nameText")!.GetComponent<Text>()!.Value).ToList();
    }

    /// <summary>
    /// Languages 6 and 40 share group 1 and 41 has group 3 to itself. The others tried here, 0
    /// included, land in group 2.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 3)]
    [InlineData(10, 2)]
    [InlineData(15, 2)]
    [InlineData(42, 2)]
    [InlineData(0, 2)]
    public void A_display_language_belongs_to_its_group(int language, int group) =>
        Assert.Equal(group, ContactPanel.GroupOf(language));

    [Fact]
    public void Only_rows_of_the_group_and_of_this_or_every_game_that_copy_or_have_an_address_are_listed()
    {
        ContactItemData[] rows =
        [
            Row(2, name: "ours"),
            Row(2, game: 0, name: "every game"),
            Row(2, game: 2, name: "another game"),
            Row(3, name: "traditional group"),
            Row(2, page: true, link: "urlDiscord", name: "page"),
            Row(2, page: true, link: null, name: "page without address"),
            Row(2, page: true, link: "urlNowhere", name: "page whose setting is missing"),
            Row(2, page: false, link: "urlYouTube", name: "copy with an address"),
        ];
        // The rows are tried for group 2. Of the eight, the one of game 2, the one of group 3 and
        // the two pages without a usable address drop out, which leaves four.
        var listed = ContactPanel.ListedRows(rows, ContactPanel.OtherGroup, ContactPanel.GameName.quillamoor).ToList();
        Assert.Equal(["ours", "every game", "page", "copy with an address"], listed.Select(r => r.Row.socialname));
        // A page row carries the address its setting resolves to. A copy row carries null even
        // when it names a setting, as the last row does with urlYouTube.
        Assert.Equal([null, null, GameSettings.Get("urlDiscord"), null], listed.Select(r => r.Link));
    }

    [Theory]
    [InlineData("zh-TW", "Facebook 粉絲團", 3)]
    [InlineData("zh-CN", "QQ群", 1)]
    [InlineData("zh", "QQ群", 1)]
    [InlineData("en-US", "Discord", 2)]
    [InlineData("fr-FR", "Discord", 2)]
    public void The_shipped_list_shows_the_rows_of_the_players_group_in_file_order(string locale, string first, int group)
    {
        using var run = OpenList(locale);
        // The expected names come from the shipped data, filtered by group and game but not by
        // address. A shipped page row of the group whose setting is missing would therefore fail
        // the comparison. The "or" belongs to the pattern, so the country condition holds for both
        // game values.
        var expected = ContactPanel.ReadCommune().Values
            .Where(r => r.country == group && r.locaGame is 0 or (int)ContactPanel.GameName.quillamoor)
            .Select(r => r.socialname).ToList();
        var names = ListedNames(run);
        Assert.Equal(expected, names);
        Assert.Equal(first, names[0]);
        Assert.True(names.Count >= 3);
    }

    /// <summary>
    /// The title follows the group, not the display language: a Korean player belongs to group 2
    /// and gets the English title.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "加入我们的小圈子")]
    [InlineData("zh-TW", "加入我們的小天地")]
    [InlineData("ko-KR", "Join Our Community")]
    public void The_title_comes_from_the_groups_language_file(string locale, string title)
    {
        using var run = OpenList(locale);
        Assert.Equal(title, TextOf(run, Contact + "/title/Text"));
        Assert.Equal(Vector3One, run.Find(Contact).LocalScale);
        Assert.True(run.Find(Contact + "/ScrollView").GetComponent<ScrollRect>()!.Enabled);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    [Fact]
    public void A_page_row_opens_the_address_of_its_setting()
    {
        // The text holds one row per line between the brackets, the layout the reader works
        // through line by line.
        const string commune = "[\n{\"locaGame\":4,\"icon\":\"contact_chat\",\"socialname\":\"Chat\",\"linkName\":\"join us\",\"formLink\":true,\"arriveLink\":\"urlDiscord\",\"country\":2}\n]";
        using var run = OpenList(commune: commune);
        run.Driver.Click(Rows + "/contactItem(Clone)/urlNameText");
        Assert.Equal([GameSettings.Get("urlDiscord")!], run.Platform.UrlOpener.Urls);
        Assert.Empty(run.Platform.Clipboard.Writes);
        var icon = run.Find(Rows + "/contactItem(Clone)/icon").GetComponent<Image>()!;
        Assert.NotNull(icon.Sprite);
        // The link text is underlined.
        Assert.NotNull(run.Find(Rows + "/contactItem(Clone)/urlNameText").Find("Underline"));
    }

    [Fact]
    public void A_copy_row_copies_its_handle_and_says_so_in_the_groups_words()
    {
        // The row has no address and formLink is false, so the click must go to the clipboard.
        // Game 0 lets it be listed, and the unknown icon name must not keep the row out.
        const string commune = "[\n{\"locaGame\":0,\"icon\":\"no_such_icon\",\"socialname\":\"Group\",\"linkName\":\"826104375\",\"formLink\":false,\"country\":1}\n]";
        using var run = OpenList("zh-CN", commune);
        run.Driver.Click(Rows + "/contactItem(Clone)/urlNameText");
        Assert.Equal(["826104375"], run.Platform.Clipboard.Writes);
        Assert.Empty(run.Platform.UrlOpener.Urls);
        Assert.Equal("复制好啦，快来找我们玩吧！", TextOf(run, "CanvasRoot/CanvasTips/Toast(Clone)/Text"));
        // A missing icon leaves the picture empty.
        Assert.Null(run.Find(Rows + "/contactItem(Clone)/icon").GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The address is written to the clipboard once for each of the two notices, so two equal
    /// writes are expected from a single click.
    /// </summary>
    [Fact]
    public void The_email_row_copies_the_address_for_both_of_its_notices()
    {
        const string commune = "[\n{\"locaGame\":0,\"icon\":\"contact_mail\",\"socialname\":\"邮箱\",\"linkName\":\"hello@atelier-dressup.com\",\"formLink\":false,\"country\":1}\n]";
        using var run = OpenList("zh-CN", commune);
        run.Driver.Click(Rows + "/contactItem(Clone)/urlNameText");
        Assert.Equal(["hello@atelier-dressup.com", "hello@atelier-dressup.com"], run.Platform.Clipboard.Writes);
        // The second notice replaces the first.
        Assert.Equal("复制好啦，快来找我们玩吧！", TextOf(run, "CanvasRoot/CanvasTips/Toast(Clone)/Text"));
    }

    [Fact]
    public void A_broken_line_of_the_community_file_is_skipped_and_the_others_are_listed()
    {
        const string commune = "[\n{\"locaGame\":0,\"socialname\":\"One\",\"country\":2},\n{broken\n{\"locaGame\":0,\"socialname\":\"Two\",\"country\":2}\n]";
        using var run = OpenList(commune: commune);
        Assert.Equal(["One", "Two"], ListedNames(run));
        Assert.Contains(run.Problems, p => p.Contains(ContactPanel.CommunePath) && p.Contains("line 3"));
    }

    /// <summary>
    /// Both buttons remove the panel, but only closeBtn leads to the maker panel. For nextText the
    /// wait must end with false, which shows that the player stays where they were.
    /// </summary>
    [Theory]
    [InlineData("nextText", false)]
    [InlineData("closeBtn", true)]
    public void The_buttons_close_the_list_and_the_close_button_goes_home(string button, bool home)
    {
        using var run = OpenList();
        var before = run.Lines.Count;
        run.Driver.Click(Contact + "/" + button);
        run.Host.Step();
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(ContactPanel)));
        Assert.Null(run.TryFind(Contact));
        Assert.Equal(home, run.WaitForPanel(nameof(MakerPanel)));
        // The static reference must be cleared on closing, or it would still point at a panel that
        // is gone.
        Assert.Null(ContactPanel._ins);
    }

    [Fact]
    public void A_button_with_the_community_component_opens_the_list_from_its_first_frame()
    {
        // The list is not opened here by the test. The node gets its Image and Button before
        // OpenContactBtn, and one frame passes before the click, so the component has to be ready
        // by then.
        using var run = new GameRun().Boot();
        var node = new Node("Community", run.Find(Layer + "StartPanel(Clone)/BG"));
        node.AddComponent<Image>();
        node.AddComponent<Button>();
        node.AddComponent<OpenContactBtn>();
        run.Host.Step();
        run.Driver.Click(node);
        Assert.True(PanelController.Instance.IsOpen(nameof(ContactPanel)));
    }
}
