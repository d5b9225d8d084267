/*
 * Checks that DesktopOptions.Parse fills in the options from command line arguments and collects
 * mistakes in Errors instead of throwing. Theory rows are split on spaces to form the arguments,
 * so a value that itself holds a space needs the separate test with a ready-made array.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData("--data-dir /tmp/a", "/tmp/a", null, null, null, false)]
    [InlineData("--data-dir=/tmp/b --debug", "/tmp/b", null, null, null, true)]
    [InlineData("--frames 60 --screenshot /tmp/x.png", null, 60, "/tmp/x.png", null, false)]
    [InlineData("--frames=5 --tour /tmp/tour", null, 5, null, "/tmp/tour", false)]
    [InlineData("", null, null, null, null, false)]
    public void Switches_take_their_values_spaced_or_joined(string line, string? dataDir, int? frames, string? screenshot, string? tour, bool debug)
    {
        // Splitting an empty string gives one empty entry; removing it lets the last row stand for
        // no arguments at all.
        var o = DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(o.Errors);
        Assert.Equal(dataDir, o.DataDir);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(screenshot, o.Screenshot);
        Assert.Equal(tour, o.TourDir);
        Assert.Equal(debug, o.Debug);
        Assert.Equal((1280, 720), (o.Width, o.Height));
    }

    /// <summary>
    /// A switch that follows is not taken as a value, so "--screenshot --debug" leaves Screenshot
    /// null. "--frames=" counts as having no value, the same as "--frames" alone.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not '-3'")]
    [InlineData("--frames 2.5", "--frames needs a positive whole number, not '2.5'")]
    [InlineData("--frames=", "--frames needs a value")]
    [InlineData("--screenshot --debug", "--screenshot needs a value")]
    [InlineData("--fullscreen", "unknown argument '--fullscreen'")]
    [InlineData("--debug=yes", "--debug takes no value")]
    public void Bad_switches_are_reported_and_ignored(string line, string error)
    {
        var o = DesktopOptions.Parse(line.Split(' '));
        Assert.Contains(error, o.Errors);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
    }

    [Fact]
    public void A_value_may_hold_spaces_when_given_as_one_argument()
    {
        var o = DesktopOptions.Parse(["--data-dir", "/tmp/with space", "--debug"]);
        Assert.Equal("/tmp/with space", o.DataDir);
        Assert.True(o.Debug);
    }
}
