/*
 * Pins how PrefsData reads and writes typed values on top of the plain preferences. The tests go
 * through PrefsData on one side and the raw preference store on the other, which shows when a read
 * also writes: a missing bool or text is stored with its default, a missing int is not. Id lists
 * are kept as comma-separated text, appended one id at a time.
 */
using Atelier.Engine;
using QV;

namespace Atelier.Game.Tests.Progress;

public sealed class PrefsDataTests : IDisposable
{
    private readonly ProgressScope _scope = new();
    private readonly PrefsData _prefs = PrefsData.Instance;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_missing_bool_gets_its_default_written_and_keeps_it_against_another_default()
    {
        Assert.True(_prefs.GetBool("flag", true));
        Assert.Equal(1, _scope.Prefs.GetInt("flag", -1));
        // The first read stored 1, so this opposite default is ignored. Whichever caller reads a
        // missing flag first decides its value.
        Assert.True(_prefs.GetBool("flag", false));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)] // only 1 is true
    public void A_stored_bool_is_true_exactly_when_it_is_one(int stored, bool expected)
    {
        _scope.Prefs.SetInt("flag", stored);
        // Passes the opposite of the expected value as default, so a result that came from the
        // default instead of the stored number would fail.
        Assert.Equal(expected, _prefs.GetBool("flag", !expected));
    }

    [Fact]
    public void Reading_a_missing_int_does_not_create_the_key()
    {
        Assert.Equal(42, _prefs.GetInt("count", 42));
        Assert.False(_scope.Prefs.HasKey("count"));
    }

    [Fact]
    public void A_missing_text_gets_its_default_written()
    {
        Assert.Equal("abc", _prefs.GetString("name", "abc"));
        Assert.Equal("abc", _prefs.GetString("name", "other"));
    }

    [Fact]
    public void Appending_to_an_id_list_keeps_order_and_repeats()
    {
        Assert.Empty(_prefs.GetIntList("ids"));
        _prefs.SetIntList("ids", 7);
        Assert.Equal("7", _scope.Prefs.GetString("ids"));
        _prefs.SetIntList("ids", 7);
        _prefs.SetIntList("ids", -3);
        Assert.Equal("7,7,-3", _scope.Prefs.GetString("ids"));
        Assert.Equal(new[] { 7, 7, -3 }, _prefs.GetIntList("ids"));
    }

    [Fact]
    public void Each_read_of_an_id_list_is_a_new_list_of_the_caller()
    {
        _prefs.SetIntList("ids", 1);
        var first = _prefs.GetIntList("ids");
        first.Add(99);
        // Adding 99 to the earlier result changed neither the stored text nor later reads; saving
        // an id takes SetIntList.
        Assert.Equal(new[] { 1 }, _prefs.GetIntList("ids"));
    }

    [Theory]
    [InlineData("", new int[0], false)]
    [InlineData("5,,6", new[] { 5, 6 }, false)]
    [InlineData("5,x,6", new[] { 5, 6 }, true)]
    [InlineData(" 5, 6 ,9999999999", new[] { 5, 6 }, true)]
    public void A_damaged_id_list_keeps_every_readable_id(string stored, int[] expected, bool warned)
    {
        // Empty entries are skipped silently, while text and numbers beyond the int range, such as
        // 9999999999, are skipped with a warning naming the key. Spaces around an id are accepted.
        _scope.Prefs.SetString("ids", stored);
        Assert.Equal(expected, _prefs.GetIntList("ids"));
        Assert.Equal(warned, _scope.Problems.Any(p => p.Level == LogLevel.Warning && p.Message.Contains("\"ids\"")));
    }

    [Fact]
    public void Appending_to_an_empty_text_does_not_leave_an_empty_entry()
    {
        _scope.Prefs.SetString("ids", "");
        // Joining blindly would give ",4"; the empty text has to be treated as no list at all.
        _prefs.SetIntList("ids", 4);
        Assert.Equal("4", _scope.Prefs.GetString("ids"));
    }
}
