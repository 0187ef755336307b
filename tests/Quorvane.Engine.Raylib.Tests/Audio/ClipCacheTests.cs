/*
 * Exercises the clip cache with strings in place of device sounds: the two delegates given to the
 * constructor log uploads and releases, and the tests compare those logs. The cache must not keep
 * a clip alive itself, so one test depends on the garbage collector really taking a clip.
 */
using System.Runtime.CompilerServices;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class ClipCacheTests
{
    private readonly List<string> loaded = new();
    private readonly List<string> unloaded = new();
    private readonly ClipCache<string> cache;

    public ClipCacheTests()
    {
        cache = new ClipCache<string>(
            clip => { loaded.Add(clip.Name); return "upload:" + clip.Name; },
            unloaded.Add);
    }

    private static AudioClip Clip(string name) => new(name, [0f, 0.5f], 1, 8000);

    [Fact]
    public void EachClipIsUploadedOnceAndFoundByReference()
    {
        var first = Clip("same");
        var twin = Clip("same");

        Assert.Equal("upload:same", cache.Get(first));
        cache.Get(first);
        // The twin has the same name and samples but is another object, so it needs its own
        // upload; the repeated Get of first adds none.
        cache.Get(twin);

        Assert.Equal(new[] { "same", "same" }, loaded);
    }

    [Fact]
    public void UploadsOfCollectedClipsAreReleasedWhenTheNextClipArrives()
    {
        var kept = Clip("kept");
        cache.Get(kept);
        UploadThrowaway();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        cache.Get(Clip("next"));

        Assert.Equal(new[] { "upload:throwaway" }, unloaded);
        Assert.Equal("upload:kept", cache.Get(kept));
        Assert.Equal(new[] { "kept", "throwaway", "next" }, loaded);
        // Keeps the clip reachable up to this point, so that the collection above can take the
        // throwaway alone.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ClearReleasesEverything()
    {
        var clip = Clip("a");
        cache.Get(clip);
        cache.Get(Clip("b"));

        cache.Clear();

        Assert.Equal(new[] { "upload:a", "upload:b" }, unloaded);
        Assert.Equal(0, cache.Count);
        GC.KeepAlive(clip);
    }

    /// <summary>
    /// Kept out of line so that no reference to the clip lingers in the calling test's frame, where
    /// it could stop the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UploadThrowaway() => cache.Get(Clip("throwaway"));
}
