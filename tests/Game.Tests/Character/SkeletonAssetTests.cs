/*
 * Loads skeleton bundles through AssetBundleLoader and checks how the parts of a group are joined:
 * parsed skeleton, atlas page and material. Each test writes its own bundles with SkeletonBundles
 * into the scope's streaming folder and then asks the loader for them by group and asset name.
 * Caching is judged by object identity, and failures by a null result plus the problems the scope
 * collected.
 */
using System.Text;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Character;

public sealed class SkeletonAssetTests : IDisposable
{
    private readonly TableScope _scope = new();
    private readonly string _folder;
    private readonly AssetBundleLoader _loader = new();

    public SkeletonAssetTests() => _folder = _scope.StreamingFolder();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Both slots exist, but only "coat_body" gets an attachment, named slot plus group, such as
    /// "coat_body_58001". It is not shown in the set-up pose.
    /// </summary>
    private void Part(string group, bool withMaterial = true) => SkeletonBundles.Write(_folder, group,
        SkeletonBundles.Bundle(SkeletonBundles.Skeleton(group, ["body", "coat_body"], ["coat_body"], showInSetup: false), withMaterial));

    [Fact]
    public void A_part_group_gives_its_skeleton_with_pictures_text_atlas_and_material()
    {
        Part("58001");

        var asset = _loader.GetGroupAssetsFromAB<SkeletonAsset>("58001", ConstClass.DefaultSkeletonName);

        Assert.NotNull(asset);
        Assert.Equal("58001", asset.Data.Name);
        Assert.Contains("\"coat_body_58001\"", asset.Json);
        var coat = asset.Data.DefaultSkin.GetAttachment("coat_body", "coat_body_58001")!;
        // Identity, not equality: the attachment's region and the material must share the one page
        // texture the atlas holds.
        Assert.Same(asset.Atlas!.Page, coat.Region!.Texture);
        Assert.Equal(ShaderNames.Skeleton, asset.Material!.Shader);
        Assert.Same(asset.Atlas.Page, asset.Material.Texture);
        // The material is the bundle's own, as a caller asking for it by name gets it.
        Assert.Same(asset.Material, _loader.GetGroupAssetsFromAB<Material>("58001", ConstClass.DefaultSkeletonMatName));
    }

    [Fact]
    public void A_skeleton_is_parsed_once_until_the_caches_are_emptied()
    {
        Part("58001");
        var first = _loader.GetGroupAssetsFromAB<SkeletonAsset>("58001", ConstClass.DefaultSkeletonName);

        Assert.Same(first, _loader.GetGroupAssetsFromAB<SkeletonAsset>("58001", ConstClass.DefaultSkeletonName));
        // Until this call the loader returns the same instance; afterwards the next request has to
        // build a new one from the bundle.
        _loader.UnloadUnUsedAtlas(false);
        Assert.NotSame(first, _loader.GetGroupAssetsFromAB<SkeletonAsset>("58001", ConstClass.DefaultSkeletonName));
    }

    [Fact]
    public void Without_a_material_in_the_bundle_the_skeleton_draws_with_a_plain_one_over_its_page()
    {
        // The bundle has no material entry, so the one asserted below must be made by the loader,
        // with the skeleton shader and the atlas page.
        Part("10001", withMaterial: false);

        var asset = _loader.GetGroupAssetsFromAB<SkeletonAsset>("10001", ConstClass.DefaultSkeletonName)!;

        Assert.Equal(ShaderNames.Skeleton, asset.Material!.Shader);
        Assert.Same(asset.Atlas!.Page, asset.Material.Texture);
    }

    [Fact]
    public void Missing_or_broken_skeletons_give_none_and_are_logged_once_with_their_place()
    {
        // This skeleton is valid JSON, but its slot hangs on the bone "nowhere", which is not
        // declared. Group 58003 is never written, so it stands for the missing bundle.
        SkeletonBundles.Write(_folder, "58002", AssetBundleFormat.Build(
            [KeyValuePair.Create("maker_SkeletonData.json", Encoding.UTF8.GetBytes("{\"slots\": [{\"name\": \"a\", \"bone\": \"nowhere\"}]}"))]));

        for (var i = 0; i < 2; i++)
        {
            Assert.Null(_loader.GetGroupAssetsFromAB<SkeletonAsset>("58002", ConstClass.DefaultSkeletonName));
            Assert.Null(_loader.GetGroupAssetsFromAB<SkeletonAsset>("58003", ConstClass.DefaultSkeletonName));
        }

        // Each group was requested twice, so a single entry proves that the failure is not logged
        // again. The text must name the bundle, the asset and the unknown bone.
        Assert.Single(_scope.Problems, p => p.Message.Contains("58002.bytes:maker_SkeletonData", StringComparison.Ordinal)
                                           && p.Message.Contains("nowhere", StringComparison.Ordinal));
        Assert.Single(_scope.Problems, p => p.Message.Contains("thumb/58003", StringComparison.Ordinal));
    }
}
