namespace Quorvane;

/// <summary>A uniform integer source, injected so draws can be replayed in tests.</summary>
public interface IUniformRandom
{
    /// <summary>A uniform integer in [0, maxExclusive); maxExclusive is at least 1.</summary>
    int Next(int maxExclusive);
}
