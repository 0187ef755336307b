namespace Quorvane;

/// <summary>A registered cloud: its settings and the pool of its elements.</summary>
internal sealed class FloatingCloudCase
{
    public FloatingCloudCase(FloatingCloudSettings settings, Pool pool)
    {
        Settings = settings;
        Pool = pool;
    }

    public FloatingCloudSettings Settings { get; }

    public Pool Pool { get; }
}
