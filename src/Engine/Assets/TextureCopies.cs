namespace Atelier.Engine.Assets;

/// <summary>
/// A renderer's copies of textures (GPU textures), held without holding the textures: a texture that nothing
/// references any more can be collected, and <see cref="Sweep"/> then hands its copy back to be freed, as it does for
/// a released texture. A texture still shown by a live node is referenced by it, so its copy stays.
/// </summary>
public sealed class TextureCopies<T> where T : class
{
    private readonly List<(WeakReference<Texture> Texture, T Copy)> _copies = new();

    public int Count => _copies.Count;

    /// <summary>The copy made of the texture, if any.</summary>
    public T? Get(Texture texture) => texture.RendererHandle as T;

    public void Add(Texture texture, T copy)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(copy);
        texture.RendererHandle = copy;
        _copies.Add((new WeakReference<Texture>(texture), copy));
    }

    /// <summary>Forgets the texture's copy (the caller frees it); it gets a new one when drawn again.</summary>
    public void Remove(Texture texture)
    {
        if (texture.RendererHandle is not T copy) return;
        texture.RendererHandle = null;
        _copies.RemoveAll(e => ReferenceEquals(e.Copy, copy));
    }

    /// <summary>Forgets and returns the copies of textures released or collected since the last sweep.</summary>
    public List<T> Sweep()
    {
        var gone = new List<T>();
        _copies.RemoveAll(e =>
        {
            if (e.Texture.TryGetTarget(out var texture) && !texture.IsReleased) return false;
            if (texture != null && ReferenceEquals(texture.RendererHandle, e.Copy)) texture.RendererHandle = null;
            gone.Add(e.Copy);
            return true;
        });
        return gone;
    }

    /// <summary>Forgets and returns every copy.</summary>
    public List<T> Clear()
    {
        var all = new List<T>(_copies.Count);
        foreach (var (weak, copy) in _copies)
        {
            if (weak.TryGetTarget(out var texture) && ReferenceEquals(texture.RendererHandle, copy)) texture.RendererHandle = null;
            all.Add(copy);
        }
        _copies.Clear();
        return all;
    }
}
