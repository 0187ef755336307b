/*
 * Small records whose defaults the save tests rely on: a count of 3 or a label of "start" after
 * loading means the member was not in the text.
 */
namespace Quorvane.Tests.Save;

public enum Fruit
{
    Apple = 0,
    /// <summary>
    /// The gap in the numbering shows that the number is stored, not the position.
    /// </summary>
    Pear = 7,
}

public sealed class Counter : ISaveObject
{
    public int count = 3;
    public string label = "start";

    public int Doubled => count * 2;

    public void Flush()
    {
    }
}

public sealed class Inner
{
    public int depth = 1;
}

/// <summary>Covers every kind of stored member; <c>pending</c> shows that Flush runs before the text is made.</summary>
public sealed class Everything : ISaveObject
{
    public int number = 42;
    public Fruit fruit = Fruit.Pear;
    public float ratio = 0.1f;
    public double precise = 1.0 / 3.0;
    public bool flag = true;
    public Inner inner = new();
    public List<int> items = new() { 1, 2 };
    public long big = long.MaxValue;

    /// <summary>
    /// A private field is stored only because of this attribute.
    /// </summary>
    [System.Text.Json.Serialization.JsonInclude]
    private int stored;

    [System.Text.Json.Serialization.JsonIgnore]
    public int pending;

    public int Stored => stored;

    public void Flush() => stored = pending;
}
