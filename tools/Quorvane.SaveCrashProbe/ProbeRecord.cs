namespace Quorvane.SaveCrashProbe;

/// <summary>A record big enough that a kill often lands mid-write; every field carries the write's generation.</summary>
public sealed class ProbeRecord : ISaveObject
{
    public int generation;
    public List<int> values = new();

    public void Flush()
    {
    }
}
