namespace Quorvane;

/// <summary>Uniform integers from a seeded generator.</summary>
public sealed class SeededUniformRandom : IUniformRandom
{
    private readonly Random random;

    public SeededUniformRandom(int seed) => random = new Random(seed);

    public int Next(int maxExclusive) => random.Next(maxExclusive);
}
