namespace Quorvane;

/// <summary>An authored pair of integers, mostly an inclusive range.</summary>
[Serializable]
public struct DuoInt
{
    public int firstValue;
    public int secondValue;

    public DuoInt(int firstValue, int secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    public override readonly string ToString() => $"({firstValue}, {secondValue})";
}
