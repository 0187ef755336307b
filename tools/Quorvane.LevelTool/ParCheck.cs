namespace Quorvane;

/// <summary>
/// What a shipped level must hold against a fresh solve: taps that win within its budget, a recorded
/// par that is still the fewest taps, a budget not below that par, and at least one move of slack.
/// Each fault is one line naming the file and the field.
/// </summary>
internal static class ParCheck
{
    public const int MIN_SLACK = 1;

    public static IReadOnlyList<string> Faults(string file, LevelData level, LevelFigures figures)
    {
        var faults = new List<string>();
        if (figures.Problem != null) faults.Add($"{file}: $: the rules model cannot read the level: {figures.Problem}");
        else if (figures.GaveUp) faults.Add($"{file}: $: the search gave up after {figures.StatesSearched} positions");
        if (level.par > level.moves) faults.Add($"{file}: $.moves: the budget {level.moves} is below the par {level.par}");
        if (figures.Problem != null || figures.GaveUp) return faults;
        if (figures.Par is not { } fewest)
        {
            faults.Add($"{file}: $.moves: no taps win within the budget of {level.moves}");
            return faults;
        }
        if (level.par != fewest) faults.Add($"{file}: $.par: recorded {level.par}, but the fewest taps that win are {fewest}");
        if (level.moves - fewest < MIN_SLACK) faults.Add($"{file}: $.moves: the budget {level.moves} leaves no slack over the fewest taps {fewest}");
        return faults;
    }
}
