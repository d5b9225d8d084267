/*
 * Tests Tools.GetOnlyID, which derives ids from the clock in whole Unix seconds yet must not
 * repeat one. A FixedClock installed as GameClock.Provider keeps time still, so repeated calls
 * fall within the same second. SaveScope provides the place for the records that the last test
 * saves and reads.
 */
using Atelier.Game.Tests.Save;
using QV;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Device;

public sealed class OnlyIdTests : IDisposable
{
    /// <summary>
    /// A whole second, so fractions added to it stay within the same id.
    /// </summary>
    private static readonly DateTime Second = DateTime.UnixEpoch.AddSeconds(1_750_000_000);

    private readonly SaveScope _scope = new();
    private readonly FixedClock _clock = new(Second);

    public OnlyIdTests() => GameClock.Provider = _clock;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The value 0.999 tells dropping the fraction from rounding it, which would give 1750000001.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void The_id_is_the_whole_second_with_the_fraction_dropped(double fraction)
    {
        _clock.Now = Second.AddSeconds(fraction);
        Assert.Equal(1_750_000_000, Tools.GetOnlyID());
    }

    [Fact]
    public void Ids_asked_for_within_one_second_never_repeat()
    {
        var ids = Enumerable.Range(0, 50).Select(_ => Tools.GetOnlyID()).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(1_750_000_000, ids[0]);
    }

    [Fact]
    public void A_clock_set_back_never_brings_an_id_back()
    {
        var first = Tools.GetOnlyID();
        // An hour back, the clock alone would yield a smaller id, so the last one given out has to
        // act as a lower bound.
        _clock.Advance(-3600);

        Assert.True(Tools.GetOnlyID() > first);
    }

    [Fact]
    public void An_id_held_by_a_record_read_from_disk_is_never_given_out()
    {
        // Saved on a machine whose clock ran ahead: its ids lie in our future.
        var room = new LocalRoomData
        {
            SaveID = 1,
            localRoomDataItems = [new LocalRoomDataItem { onlyID = 1_750_000_001 }],
        };
        var slot = new ZozovOravuVidu { SaveID = 2, RoleDatas = [new LocalRoleData { OnlyID = 1_750_000_000 }] };
        Assert.True(Saves.SaveData(room, Saves.RoomSavePrefix));
        Assert.True(Saves.SaveData(slot, Saves.StudioSlidePrefix));
        Assert.NotNull(Saves.ReadData<LocalRoomData>("/RoomSave/RoomSave1.data"));
        Assert.NotNull(Saves.ReadData<ZozovOravuVidu>("/StudioSlide/StudioSlide2.data"));

        // The clock offers 1750000000, held by the role, and 1750000001 is held by the room item,
        // so the first free id is 1750000002.
        Assert.Equal(1_750_000_002, Tools.GetOnlyID());
    }
}
