/*
 * Checks, for each language table, that the photo overlay's button labels and the toast notices
 * exist and fit. It boots a run, builds the overlay and the toast from their templates under the
 * Canvas and hands each path and text to TextFit.AssertFits. An id missing from the table fails at
 * the lookup.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Home;

/// <summary>Photo mode's texts, in every language, in the boxes that show them.</summary>
public class PhotoTextTests
{
    /// <summary>
    /// Passes on the shared list so that MemberData finds it by name in this class.
    /// </summary>
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void The_overlays_labels_and_the_photo_notices_are_there_and_fit(string table)
    {
        var texts = TextFit.Texts(table);
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var overlay = Node.Instantiate(Resources.Load<Node>("Panel/MakerPanel_ScreenPanel")!, canvas, false);
        var toast = Node.Instantiate(Resources.Load<Node>("Windows/Toast")!, canvas, false);
        run.Host.Step();

        foreach (var (path, id) in new[]
        {
            ("ScreenShoot/Text", MakerPanel.ScreenShootTextId), ("PickUp/Text", MakerPanel.PickUpTextId),
            ("Share/Text", MakerPanel.ShareTextId), ("Slide/Text", MakerPanel.SlideTextId),
        })
            TextFit.AssertFits(overlay, path, texts[id]);
        // The four notices are all measured against the toast's one text box.
        foreach (var id in new[] { PhotoScreenshotTool.SavedTextId, PhotoScreenshotTool.SaveFailedTextId, PickedPicture.NotAPictureTextId, PickedPicture.TooLargeTextId })
            TextFit.AssertFits(toast, "Text", texts[id]);
    }
}
