/*
 * Runs the character model against the shipped tables and part bundles instead of a small made-up
 * wardrobe. The constructor points the table scope at that data before MakerCommonData reads it,
 * then creates a stage node in a headless host. One test puts every listed part on and off a
 * single doll; the other dresses a new character in its defaults.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>The character model over the doll the game ships: its tables, attachment lists and part bundles.</summary>
public sealed class ShippedDollTests : IDisposable
{
    private readonly TableScope _scope = new();
    private readonly HeadlessHost _host = new();
    private readonly Node _stage;

    public ShippedDollTests()
    {
        _scope.UseShippedData();
        MakerCommonData.Instance.Init();
        _stage = _host.World.CreateRoot("Stage");
    }

    public void Dispose()
    {
        _host.Dispose();
        _scope.Dispose();
    }

    [Fact]
    public void Every_wardrobe_part_dresses_the_doll_and_comes_off_again()
    {
        var c = new SkeletonItem(ConstClass.DefaultRole, _stage, playIdle: true);
        var lists = MakerCommonData.Instance.SkeletonJsonDataDict;
        // Only ids that also have an attachment list are tried, and the check below stops an empty
        // selection from passing unnoticed.
        var parts = MakerCommonData.Instance.DressTableData.Keys.Select(id => id.ToString(CultureInfo.InvariantCulture))
            .Where(lists.ContainsKey).ToList();
        Assert.NotEmpty(parts);

        foreach (var id in parts)
        {
            c.WearOn(id);
            foreach (var pair in lists[id].attachList)
                Assert.Equal(pair.attachname, c._Skeleton!.FindSlot(pair.soltname)?.Attachment?.Name);
            c.TakeOff(id);
            Assert.All(lists[id].attachList, pair => Assert.Null(c._Skeleton!.FindSlot(pair.soltname)!.Attachment));
        }
        Assert.Empty(c.SaveData);
        // Messages starting with "table " are tolerated; any other logged problem fails the test.
        Assert.DoesNotContain(_scope.Problems, p => !p.Message.StartsWith("table ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_characters_default_outfit_shows_on_the_doll()
    {
        var role = SkeletonManager.Instance.DressRole = new SkeletonItem(ConstClass.DefaultRole, _stage, playIdle: true, withFollower: true);

        DressItemMgr.Instance.WearDefaultOutfit();
        _host.Step(2);

        // A non-zero DeleteID is the category's default item. Body is left out because it shows up
        // as BodyColorID, not in SaveData.
        var defaults = MakerCommonData.Instance.DressPath.Values.Where(p => p.DeleteID != 0 && p.ID != (int)BigEquipType.Body)
            .Select(p => p.DeleteID).ToList();
        Assert.Equal(defaults.Order(), role.SaveData.Keys.Order());
        Assert.NotNull(role.BodyColorID);
        Assert.NotEmpty(role._SkeletonGraphic!.BuildQuads());
    }
}
