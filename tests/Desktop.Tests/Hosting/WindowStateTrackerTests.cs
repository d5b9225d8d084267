/*
 * Feeds WindowStateTracker one focus and minimise reading per frame and compares the events it
 * raises, which the constructor's handlers record as words in order.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Hosting;

public class WindowStateTrackerTests
{
    private readonly WindowStateTracker _tracker = new();
    private readonly List<string> _events = new();

    public WindowStateTrackerTests()
    {
        _tracker.FocusChanged += f => _events.Add(f ? "focus" : "blur");
        _tracker.PauseChanged += p => _events.Add(p ? "pause" : "resume");
    }

    /// <summary>
    /// The first focus raises nothing but lets later changes through: "FF FT FF" gives only "blur".
    /// In the third row the last frame changes both states, and resume comes before focus.
    /// </summary>
    [Theory]
    [InlineData("FT FT FF FF FT", "blur focus")]
    [InlineData("FT TT TT FT", "pause resume")]
    [InlineData("FT FF TF TF FT", "blur pause resume focus")]
    [InlineData("FF FF FF", "")]
    [InlineData("FF FT FF", "blur")]
    public void Changes_are_raised_once_each_and_never_before_the_first_focus(string frames, string expected)
    {
        // Each frame: minimised then focused, T or F.
        foreach (var f in frames.Split(' '))
        {
            var minimised = f[0] == 'T';
            var focused = f[1] == 'T';
            _tracker.Update(focused, minimised);
        }
        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// An ordinary event call stops at the first exception, so the tracker has to call each handler
    /// separately and keep the exception from Update's caller.
    /// </summary>
    [Fact]
    public void A_throwing_handler_does_not_stop_the_others()
    {
        _tracker.PauseChanged += _ => throw new InvalidOperationException("game bug");
        _tracker.PauseChanged += p => _events.Add("second");
        _tracker.Update(true, true);
        Assert.Equal(["pause", "second"], _events);
    }
}
