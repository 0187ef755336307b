namespace Quorvane;

/// <summary>A save record holding one value; the stored field is <c>value</c>.</summary>
public abstract class SimpleSave<T> : ISaveObject
{
    public T value = default!;

    public T Value
    {
        get => value;
        set => this.value = value;
    }

    public void Flush()
    {
    }
}

public sealed class SimpleBoolSave : SimpleSave<bool>;

public sealed class SimpleIntSave : SimpleSave<int>;

public sealed class SimpleLongSave : SimpleSave<long>;

public sealed class SimpleFloatSave : SimpleSave<float>;

public sealed class SimpleStringSave : SimpleSave<string>;
