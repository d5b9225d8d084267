/*
 * Drives TourRunner as a frame loop would, calling BeforeFrame and AfterFrame around each frame.
 * The steps, the frames and the save callback write to one log, so their order can be compared.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Hosting;

public class TourRunnerTests
{
    private readonly List<string> _log = new();

    /// <summary>
    /// Runs lazily: the code before a yield executes only when the runner asks for that step.
    /// </summary>
    private IEnumerable<string> Steps()
    {
        _log.Add("open start");
        yield return "StartPanel";
        _log.Add("open settings");
        yield return "Set Panel/2";
    }

    [Fact]
    public void Each_step_settles_for_its_frames_then_its_picture_is_saved()
    {
        var tour = new TourRunner("/tmp/tour", Steps(), p => { _log.Add("save " + p); return true; }, settleFrames: 3);
        // Seven frames run: three for each step, then one in which the runner finds no more steps.
        // The limit of 12 stops a tour that never ends.
        for (var frame = 0; frame < 12 && !tour.Done; frame++)
        {
            tour.BeforeFrame();
            _log.Add("frame");
            tour.AfterFrame();
        }
        Assert.True(tour.Done);
        Assert.Equal(
        [
            "open start", "frame", "frame", "frame", "save /tmp/tour/01-StartPanel.png",
            "open settings", "frame", "frame", "frame", "save /tmp/tour/02-Set_Panel_2.png",
            "frame",
        ], _log);
        Assert.Equal(["/tmp/tour/01-StartPanel.png", "/tmp/tour/02-Set_Panel_2.png"], tour.Saved);
    }

    [Fact]
    public void A_failing_step_ends_the_tour()
    {
        static IEnumerable<string> Broken()
        {
            yield return "A";
            throw new InvalidOperationException("panel missing");
        }
        var tour = new TourRunner("/tmp/t", Broken(), _ => true, 1);
        // Calls continue after the failure, so they must not throw.
        for (var i = 0; i < 5; i++)
        {
            tour.BeforeFrame();
            tour.AfterFrame();
        }
        Assert.True(tour.Done);
        Assert.Single(tour.Saved);
    }
}
