/*
 * Checks, for one language table at a time, that the home screen's labels exist and fit the boxes
 * that show them. The theory takes a table name from TextFit.Languages, loads its texts by id and
 * requires the ids to be present before anything is measured. It then boots a game run, builds the
 * home panel and a character tile from their templates under the Canvas, runs one frame and passes
 * each label path with its text to AssertFits.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Data;
using Atelier.Game.Tests.Character;
using static Atelier.Game.Tests.Character.TextFit;

namespace Atelier.Game.Tests.Home;

/// <summary>The home screen's texts, in every language, in their boxes.</summary>
public class HomeTextTests
{
    /// <summary>Label path below the home screen's root, and the text it shows.</summary>
    private static readonly (string Path, int Id)[] Labels =
    [
        (MakerPanel.RoleTabPath + "/Text", MakerPanel.RoleTabTextId),
        (MakerPanel.BgTabPath + "/Text", MakerPanel.BgTabTextId),
        ("UI/MainBtn/StudioButton/Text", MakerPanel.StudioTextId),
        (MakerPanel.TaskButtonPath + "/Text", MakerPanel.TaskTextId),
        (MakerPanel.CapsuleButtonPath + "/Text", MakerPanel.CapsuleTextId),
        ("UI/Vertical/GetGold/Text", MakerPanel.GetGoldTextId),
        ("UI/Vertical/SetButton/Text", MakerPanel.SetTextId),
        (MakerPanel.ShopButtonPath + "/Text", MakerPanel.ShopTextId),
        ("UI/MainBtn/openContactBtn/Text", MakerPanel.ContactTextId),
        (MakerPanel.LockBGPath + "/Text", MakerPanel.LockBGTextId),
        ("UI/FriendButton/Text", MakerPanel.FriendTextId),
        ("UI/SevenBtn/Text", MakerPanel.SevenTextId),
        (MakerPanel.TaskButtonPath + "/RedPoint/Text", MakerPanel.TaskRedPointTextId),
        (MakerPanel.SignInPath + "/Text", MakerPanel.SignInTextId),
        (MakerPanel.DrawActionPath + "/Text", MakerPanel.DrawTextId),
        (MakerPanel.RoleContentPath + "/Add/Text", MakerPanel.RoleAddTextId),
        (MakerPanel.BgContentPath + "/Add/Text", MakerPanel.BgAddTextId),
    ];

    [Theory, MemberData(nameof(TextFit.Languages), MemberType = typeof(TextFit))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = Texts(table);
        // The delete question is added here because it has no row in Labels: its presence is
        // checked, but it is not measured against a box. A missing id fails here with the table's
        // name instead of as a bare lookup error further down.
        Assert.All(Labels.Select(l => l.Id).Append(MakerBGGridItem.DeleteQuestionId), id => Assert.True(texts.ContainsKey(id), $"{table} lacks text {id}"));

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var home = Node.Instantiate(Resources.Load<Node>(MakerPanel.PanelPath)!, canvas, false);
        var tile = Node.Instantiate(Resources.Load<Node>(MakerRoleGridItem.TemplatePath)!, canvas, false);
        // One frame runs over the new nodes before their boxes are measured.
        run.Host.Step();

        foreach (var (path, id) in Labels) AssertFits(home, path, texts[id]);
        // A character's name and description as the editor gives them, with a long number.
        AssertFits(tile, "Note/tip", string.Format(CultureInfo.InvariantCulture, texts[DressPanelNew.NickNameTextId], 12345));
        // Unlike the name, which is a format filled with 12345, the description is measured
        // exactly as the table holds it.
        AssertFits(tile, "Note/Des", texts[DressPanelNew.DescriptionTextId]);
    }
}
