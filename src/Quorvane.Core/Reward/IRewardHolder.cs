namespace Quorvane;

/// <summary>Whatever grants rewards; a dirty holder checks again whether its rewards can still be given.</summary>
public interface IRewardHolder
{
    bool IsDirty { get; }

    void MarkAsDirty();
}
