namespace Quorvane.Engine;

/// <summary>
/// Seeded value noise for the synthesiser: a fresh random level at every whole phase, blended
/// linearly in between, so the tone's frequency sets how bright the noise sounds.
/// </summary>
internal struct NoiseSource
{
    private uint state;
    private long cycle;
    private float current;
    private float next;

    public NoiseSource(int seed)
    {
        // Xorshift must not start at zero.
        state = seed == 0 ? 0x9E3779B9u : (uint)seed;
        cycle = 0;
        current = 0f;
        next = 0f;
        current = NextLevel();
        next = NextLevel();
    }

    /// <summary>The noise level at <paramref name="phase"/> cycles; phases must not go backwards.</summary>
    public float Sample(double phase)
    {
        var whole = (long)Math.Floor(phase);
        while (cycle < whole)
        {
            current = next;
            next = NextLevel();
            cycle++;
        }
        var fraction = (float)(phase - whole);
        return current + (next - current) * fraction;
    }

    private float NextLevel()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
