namespace Quorvane.IAPStore;

/// <summary>One row of the store's column: whether it takes part, how tall it is, and its pop-in.</summary>
public interface IStoreElement
{
    /// <summary>The row is shown and takes its place in the column.</summary>
    bool IsActive { get; }

    /// <summary>The row's height in the column, in reference units.</summary>
    float Height { get; }

    /// <summary>Once, when the store collects its rows.</summary>
    void Init();

    /// <summary>Pops the row in as the <paramref name="elementIndex"/>-th shown row (from 0), so rows further down come a little later.</summary>
    void PlayAnimation(int elementIndex);

    /// <summary>Runs <paramref name="completeCallback"/> when a later pop-in ends.</summary>
    void OnComplete(SimpleCallback? completeCallback);

    void KillTweenCases();
}
