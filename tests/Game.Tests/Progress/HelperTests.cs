/*
 * Checks Helper's day markers, canvas group switch and texture conversion, with a fresh
 * ProgressScope for each case because xUnit builds a new instance of the class per test row. The
 * day tests share one pattern: a marker is stored under a preference key, the scope's still clock
 * is set, and IsNewDay compares the two. Dispose must run so the next case does not inherit this
 * one's statics.
 */
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Game.Tests.Progress;

public sealed class HelperTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Uses Helper's own marker format and the invariant culture, so the stored text does not vary
    /// with the machine's regional settings.
    /// </summary>
    private void Stamp(string key, DateTime when) =>
        _scope.Prefs.SetString(key, when.ToString(Helper.DayMarkerFormat, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("2024-12-31 20:00", "2025-01-01 08:00", true)]
    [InlineData("2024-04-24 23:59", "2024-04-25 00:00", true)]
    [InlineData("2024-02-10 09:00", "2024-03-05 09:00", true)] // later month, smaller day
    [InlineData("2023-06-30 09:00", "2024-01-15 09:00", true)]
    [InlineData("2024-04-25 08:00", "2024-04-25 23:00", false)]
    [InlineData("2024-03-20 09:00", "2024-03-10 09:00", false)]
    [InlineData("2024-05-20 09:00", "2024-04-25 09:00", false)] // a stamp in a later month is not a passed day
    public void A_new_day_is_a_later_calendar_date(string stamped, string now, bool expected)
    {
        Stamp("day", DateTime.Parse(stamped, CultureInfo.InvariantCulture));
        // Calendar dates decide, not elapsed hours: 23:59 to 00:00 is one minute yet a new day,
        // while 08:00 to 23:00 on one date is not. A clock set back from 20 to 10 March gives
        // false.
        _scope.Clock.Now = DateTime.Parse(now, CultureInfo.InvariantCulture);
        Assert.Equal(expected, Helper.IsNewDay("day"));
    }

    [Fact]
    public void A_key_never_stamped_is_new_every_time_until_stamped_then_waits_for_the_next_date()
    {
        Assert.True(Helper.IsNewDay("day"));
        // The first read of a missing key stores now minus one day, here 24 April for a clock at
        // 25 April 10:30, so the next read still sees a passed day.
        Assert.Equal("2024-04-24 10:30:00", _scope.Prefs.GetString("day"));
        Assert.True(Helper.IsNewDay("day"));

        Helper.SetNewDay("day");
        Assert.False(Helper.IsNewDay("day"));
        _scope.Clock.Now = new DateTime(2024, 4, 25, 23, 59, 59);
        Assert.False(Helper.IsNewDay("day"));
        _scope.Clock.Now = new DateTime(2024, 4, 26, 0, 0, 1);
        Assert.True(Helper.IsNewDay("day"));
    }

    [Fact]
    public void A_marker_that_is_not_a_date_counts_as_a_new_day_and_is_reported_once()
    {
        _scope.Prefs.SetString("day", "not a date");
        Assert.True(Helper.IsNewDay("day"));
        Assert.True(Helper.IsNewDay("day"));
        Assert.Single(_scope.Problems, p => p.Message.Contains("day marker \"day\""));

        Helper.SetNewDay("day");
        Assert.False(Helper.IsNewDay("day"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_group_is_shown_or_hidden_as_a_whole(bool shown)
    {
        var group = new Node("Panel").AddComponent<CanvasGroup>();
        // Starts from half alpha and both flags opposite to the target, so the test passes only if
        // SetActive writes all three.
        group.Alpha = 0.5f;
        group.Interactable = !shown;
        group.BlocksRaycasts = !shown;

        Helper.SetActive(group, shown);

        Assert.Equal(shown ? 1f : 0f, group.Alpha);
        Assert.Equal(shown, group.Interactable);
        Assert.Equal(shown, group.BlocksRaycasts);
    }

    [Fact]
    public void Missing_objects_are_ignored()
    {
        Helper.SetActive(null, true);
        Helper.SetActiveIfNeed(null, true);
        Assert.Null(Helper.ConvertToSprite(null));
    }

    [Fact]
    public void A_texture_becomes_a_whole_sprite_pivoted_at_its_corner()
    {
        var sprite = Helper.ConvertToSprite(new Texture("photo", 320, 180, null))!;
        Assert.Equal(new Rect(0, 0, 320, 180), sprite.Rect);
        Assert.Equal(Vector2.Zero, sprite.Pivot);
    }
}
