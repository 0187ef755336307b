using Quorvane.Engine;

namespace Quorvane;

/// <summary>How a search for the taps that win the level ended.</summary>
public enum WinningLineOutcome
{
    /// <summary>Taps that win within the moves left were found.</summary>
    Found = 0,

    /// <summary>No taps win within the moves left.</summary>
    NoWinningTap = 1,

    /// <summary>The board could not be read: something still moves, or it holds what the rules model does not know.</summary>
    Unreadable = 2,

    /// <summary>The search was not settled within its limit.</summary>
    GaveUp = 3,
}

/// <summary>
/// Taps that win the level from the board as it stands, within the moves left (not always the
/// fewest: a hint needs a tap that still wins, and finding one is far quicker than the shortest line).
/// <see cref="Taps"/> is empty unless the outcome is <see cref="WinningLineOutcome.Found"/>.
/// </summary>
public sealed record WinningLine(WinningLineOutcome Outcome, IReadOnlyList<Vector2Int> Taps, string? Problem = null)
{
    /// <summary>The line from the level controller's board, its moves left and its chains.</summary>
    public static WinningLine ForCurrentLevel(long expansionLimit = WinSearch.DEFAULT_EXPANSION_LIMIT)
    {
        var board = LevelController.LevelRepresentation;
        return board == null
            ? new WinningLine(WinningLineOutcome.Unreadable, [], "no level is loaded")
            : Find(board, LevelController.MovesCount, ChainManager.RegisteredElements, expansionLimit);
    }

    public static WinningLine Find(LevelRepresentation board, int movesLeft, IReadOnlyList<IChainElement> chains, long expansionLimit = WinSearch.DEFAULT_EXPANSION_LIMIT)
    {
        var model = BoardModel.Read(board, movesLeft, chains, out var problem);
        if (model == null) return new WinningLine(WinningLineOutcome.Unreadable, [], problem);
        var search = new WinSearch(model, expansionLimit);
        var taps = new List<Vector2Int>();
        if (search.WinningLine(model.Start, taps)) return new WinningLine(WinningLineOutcome.Found, taps);
        return new WinningLine(search.GaveUp ? WinningLineOutcome.GaveUp : WinningLineOutcome.NoWinningTap, []);
    }
}
