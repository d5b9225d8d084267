using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Assets;

namespace QV;

/// <summary>Where pictures, skeletons, materials and templates come from: bundles in the streaming assets and resource templates.</summary>
public interface ILoader
{
    /// <summary>A routine run once when the loader is installed.</summary>
    IEnumerator Init();

    /// <summary>The template at a resource path ("Panel/StartPanel"), loaded once; null when there is none. Callers instantiate it.</summary>
    Node? LoadPrefab(string path);

    /// <summary>
    /// Asset <paramref name="name"/> of the bundle "thumb/" + <paramref name="group"/> as a sprite, a
    /// <see cref="Atelier.SkeletonAsset"/>, a material or any other bundle asset type; null when either is missing.
    /// </summary>
    T? GetGroupAssetsFromAB<T>(string group, string name) where T : class;

    /// <summary>Asset <paramref name="name"/> of the bundle "item/" + <paramref name="name"/>; null when either is missing.</summary>
    T? GetABAsset<T>(string name) where T : class;

    /// <summary>Opens a bundle without keeping it; null (logged) when it cannot be opened.</summary>
    AssetBundle? LoadAssetbundle(string name);

    /// <summary>Closes every kept bundle and forgets every kept template and miss; with <paramref name="unloadAll"/> the assets taken from the bundles go too.</summary>
    void UnloadUnUsedAtlas(bool unloadAll);
}
