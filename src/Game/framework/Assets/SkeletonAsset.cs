using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;

namespace Atelier;

/// <summary>
/// A part's skeleton as its bundle holds it: the skeleton data with every attachment's picture found in the atlas,
/// the JSON text it was read from, the atlas, and the material it draws with. Made by the asset loader for
/// <c>GetGroupAssetsFromAB&lt;SkeletonAsset&gt;(part id, "maker_SkeletonData")</c>.
/// </summary>
public sealed class SkeletonAsset
{
    public SkeletonAsset(string name, string json, SkeletonData data, TextureAtlas? atlas, Material? material)
    {
        Name = name;
        Json = json;
        Data = data;
        Atlas = atlas;
        Material = material;
    }

    public string Name { get; }

    /// <summary>The skeleton JSON as stored.</summary>
    public string Json { get; }

    public SkeletonData Data { get; }

    /// <summary>The atlas the skeleton names; none when the bundle lacks it (the parts then draw nothing).</summary>
    public TextureAtlas? Atlas { get; }

    /// <summary>The bundle's material over the atlas page, else a plain skeleton material over it; none without an atlas.</summary>
    public Material? Material { get; }

    public override string ToString() => Name;

    /// <summary>
    /// Reads the skeleton text asset <paramref name="name"/> of the bundle with the atlas it names. Null when the
    /// bundle has no such text or the text is not a skeleton (logged with the bundle's path).
    /// </summary>
    public static SkeletonAsset? FromBundle(AssetBundle bundle, string name)
    {
        if (bundle.LoadAsset<TextAsset>(name) is not { } text) return null;
        SkeletonData data;
        try
        {
            data = SkeletonData.Load(text.Text);
        }
        catch (SkeletonDataException e)
        {
            Log.Warning($"'{bundle.Path}:{name}' is not a readable skeleton: {e.Message}");
            return null;
        }

        var atlas = string.IsNullOrEmpty(data.AtlasName) ? null : bundle.GetAtlas(data.AtlasName);
        if (atlas == null)
        {
            Log.Warning($"'{bundle.Path}:{name}': its atlas '{data.AtlasName}' is missing; the skeleton shows no pictures");
            return new SkeletonAsset(name, text.Text, data, null, null);
        }
        data.ResolveRegions(new AtlasPage(atlas.Page, atlas.Page.Width, atlas.Page.Height, atlas.Regions));
        return new SkeletonAsset(name, text.Text, data, atlas, MaterialOver(bundle, atlas.Page));
    }

    private static Material MaterialOver(AssetBundle bundle, Texture page)
    {
        foreach (var asset in bundle.AllAssetNames)
            if (bundle.LoadAsset<Material>(asset) is { } material && material.Texture == page) return material;
        return new Material(page.Name, ShaderNames.Skeleton) { Texture = page };
    }
}
