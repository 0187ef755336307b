namespace Quorvane;

/// <summary>
/// An authored override: when <see cref="enabled"/> is set, <see cref="value"/> replaces whatever
/// the caller would have used. The named subclasses exist so settings records read plainly.
/// </summary>
[Serializable]
public abstract class Toggle<T>
{
    public bool enabled;
    public T value;

    protected Toggle(bool enabled, T value)
    {
        this.enabled = enabled;
        this.value = value;
    }

    /// <summary>Returns <see cref="value"/> when enabled, otherwise <paramref name="fallback"/>.</summary>
    public T Handle(T fallback) => enabled ? value : fallback;
}
