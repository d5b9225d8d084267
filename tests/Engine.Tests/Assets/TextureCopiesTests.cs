/*
 * Checks that TextureCopies does not keep its textures alive and gives a copy back through Sweep
 * once the texture was collected or released. The collection test makes its textures in helpers
 * that return only weak references, then collects, then sweeps; that order matters, since Sweep
 * can find only what the collector has already taken. The other test drives Add, Remove, Get and
 * Clear by hand, with no collection.
 */
using System.Runtime.CompilerServices;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.Assets;

public sealed class TextureCopiesTests
{
    private sealed class Copy(string name)
    {
        public string Name { get; } = name;
    }

    private static Texture Picture(string name) => new(name, 4, 4, () => [1, 2, 3]);

    // Made in a method of its own so no local of the test keeps the texture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> CopyOfATextureNobodyKeeps(TextureCopies<Copy> copies)
    {
        var texture = Picture("dropped");
        copies.Add(texture, new Copy("dropped"));
        return new WeakReference<Texture>(texture);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> CopyOfATextureOnlyANodeShows(World world, TextureCopies<Copy> copies)
    {
        var texture = Picture("shown");
        var canvas = world.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        // After the return, the world holds the canvas, the canvas its node, and the node's
        // RawImage the texture.
        new Node("Photo", canvas).AddComponent<RawImage>().Texture = texture;
        copies.Add(texture, new Copy("shown"));
        return new WeakReference<Texture>(texture);
    }

    private static void CollectEverything()
    {
        // The second collection takes objects that the first one had only queued for finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void A_texture_nobody_references_is_collected_and_its_copy_swept_while_one_a_live_node_shows_stays()
    {
        using var host = new HeadlessHost();
        var copies = new TextureCopies<Copy>();
        var shownRef = CopyOfATextureOnlyANodeShows(host.World, copies);
        var dropped = CopyOfATextureNobodyKeeps(copies);
        var released = Picture("released");
        copies.Add(released, new Copy("released"));
        // A local still holds this texture at the sweep, so its copy comes back because of the
        // release, not a collection.
        released.Release();

        CollectEverything();
        var swept = copies.Sweep();

        Assert.False(dropped.TryGetTarget(out _));
        Assert.True(shownRef.TryGetTarget(out var shown));
        Assert.Equal(["dropped", "released"], swept.Select(c => c.Name).Order());
        Assert.Equal("shown", copies.Get(shown)!.Name);
        Assert.Null(copies.Get(released));
        Assert.Equal(1, copies.Count);
        // Each copy is handed over once, so a second sweep has nothing to return.
        Assert.Empty(copies.Sweep());
    }

    [Fact]
    public void A_removed_copy_is_forgotten_so_the_texture_gets_a_new_one_when_drawn_again()
    {
        var copies = new TextureCopies<Copy>();
        var texture = Picture("a");
        copies.Add(texture, new Copy("first"));

        copies.Remove(texture);
        Assert.Null(copies.Get(texture));
        copies.Add(texture, new Copy("second"));

        Assert.Equal("second", copies.Get(texture)!.Name);
        Assert.Equal(["second"], copies.Clear().Select(c => c.Name));
        Assert.Null(copies.Get(texture));
    }
}
