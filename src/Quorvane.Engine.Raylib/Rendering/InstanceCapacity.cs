using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// How many instance matrices the kept GPU buffer holds: a power of two of at least <see cref="MINIMUM"/>,
/// grown when a frame needs more and halved while a frame needs under a quarter, so a board that empties
/// gives the memory back without the buffer being remade every frame around one size.
/// </summary>
internal sealed class InstanceCapacity
{
    public const int MINIMUM = 256;

    /// <summary>Instances the buffer holds; 0 before the first frame.</summary>
    public int Instances { get; private set; }

    /// <summary>Sizes the capacity for a frame of <paramref name="count"/> instances; true when it changed and the buffer must be remade.</summary>
    public bool Fit(int count)
    {
        var target = Instances;
        if (count > target || target == 0) target = Math.Max(MINIMUM, (int)BitOperations.RoundUpToPowerOf2((uint)count));
        while (target > MINIMUM && count < target / 4) target /= 2;
        if (target == Instances) return false;
        Instances = target;
        return true;
    }
}
