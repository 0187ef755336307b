namespace Quorvane.Engine.Raylib;

/// <summary>
/// What has been uploaded for each clip, found by reference. Clips are held weakly: code that
/// builds a fresh clip for every play would otherwise pile up device memory for good, so the
/// uploads of clips that have been collected are released whenever a new clip is uploaded.
/// A clip still playing is never collected, because its voice holds it.
/// </summary>
internal sealed class ClipCache<T>
{
    private readonly List<(WeakReference<AudioClip> Clip, T Upload)> entries = new();
    private readonly Func<AudioClip, T> load;
    private readonly Action<T> unload;

    public ClipCache(Func<AudioClip, T> load, Action<T> unload)
    {
        this.load = load;
        this.unload = unload;
    }

    /// <summary>Clips whose upload is held, collected or not.</summary>
    public int Count => entries.Count;

    /// <summary>The upload of <paramref name="clip"/>, made on first use.</summary>
    public T Get(AudioClip clip)
    {
        foreach (var (known, upload) in entries)
            if (known.TryGetTarget(out var target) && ReferenceEquals(target, clip)) return upload;
        ReleaseCollected();
        var made = load(clip);
        entries.Add((new WeakReference<AudioClip>(clip), made));
        return made;
    }

    /// <summary>Releases every upload.</summary>
    public void Clear()
    {
        foreach (var (_, upload) in entries) unload(upload);
        entries.Clear();
    }

    private void ReleaseCollected()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Clip.TryGetTarget(out _)) continue;
            unload(entries[i].Upload);
            entries.RemoveAt(i);
        }
    }
}
