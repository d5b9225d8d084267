using Atelier.Engine.Assets;
using QV;

namespace Atelier.Game.Tests.Data;

/// <summary>The shipped room and skin files, read through the game's own table reader and the engine's bundle reader.</summary>
internal static class RoomArtFiles
{
    public static string DataDir => WardrobeFiles.DataDir;

    public static string Resource(string path) => Path.Combine(DataDir, "Resources", path);

    public static string TableText(string name) => File.ReadAllText(Resource(Path.Combine("Table", name + ".txt")));

    public static List<T> Rows<T>(string name) where T : JsonBase
    {
        var rows = new List<T>();
        TableManager.ForEachRow<T>(TableText(name), name, rows.Add);
        return rows;
    }

    public static List<RoomJsonObject> Rooms => Rows<RoomJsonObject>("deploy_room");

    public static List<PathJsonObject> RoomPaths => Rows<PathJsonObject>("roomfilepath");

    /// <summary>The bundle the game opens for a name such as "item/622001" or "thumb/RoomSelectIcon".</summary>
    public static AssetBundle Bundle(string name)
    {
        var file = Path.Combine(DataDir, "StreamingAssets", AssetBundleFormat.FileNameOf(name));
        return AssetBundle.Open(file) ?? throw new Xunit.Sdk.XunitException($"bundle {name} is missing or unreadable");
    }

    /// <summary>A sprite of a bundle, decoded to pixels.</summary>
    public static RoomArtPng Sprite(AssetBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        Assert.True(sprite != null, $"{bundle.Path} has no sprite \"{name}\"");
        return RoomArtPng.Decode(sprite.Texture.ReadEncoded()!);
    }

    public static RoomArtPng Sprite(string bundle, string name) => Sprite(Bundle(bundle), name);
}
