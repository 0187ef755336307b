/*
 * Runs a generate-and-test loop: Run reads the design and checks its shape, Draw collects and
 * ranks candidates, and Run writes and prints the survivors. For each attempt the maker builds a
 * level, Measure settles its budget, and the filters on par and traps decide whether it is kept.
 * One list of hidden-arrow effects is shared along that path: the maker refills it for each level
 * and SetBudget writes through it into that same level, so a level must be measured before the
 * next one is drawn.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Draws candidate levels from a <see cref="LevelDesign"/>, measures each on the rules model with
/// its budget set to its fewest taps plus the design's slack, and writes the best ones (most
/// positions of the winning line holding a trap, then most traps, then most first taps that lose)
/// as level files with their par, printing each one's figures and board.
/// </summary>
internal static class GenerateCommand
{
    private const int TRAP_POSITION_WEIGHT = 10;
    private const int TRAP_WEIGHT = 2;
    private const int LOSING_FIRST_TAP_WEIGHT = 3;
    /// <summary>
    /// Caps the search for a stable par, since each round costs another full analysis.
    /// </summary>
    private const int MAX_BUDGET_ROUNDS = 4;

    /// <summary>
    /// A misspelled key or a numeric enum value raises a JsonException, which Run reports, instead
    /// of being dropped silently. IncludeFields is needed for public fields, which the serializer
    /// skips by default.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static int Run(string designFile, string outputFolder, TextWriter output, HeadlessHost host, TileColor[] colors)
    {
        LevelDesign? design;
        try
        {
            design = JsonSerializer.Deserialize<LevelDesign>(File.ReadAllText(designFile), options);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            output.WriteLine($"error: {designFile}: {exception.Message}");
            return LevelToolCommands.EXIT_FAILED;
        }
        // A file holding only the JSON literal null deserializes without an exception, so it is
        // turned into a fault here; past the check below, design and maker are both non-null.
        var maker = design == null ? null : new CandidateMaker(design, colors);
        var fault = design == null ? "the file holds null" : maker!.Fault();
        if (fault != null)
        {
            output.WriteLine($"error: {designFile}: {fault}");
            return LevelToolCommands.EXIT_FAILED;
        }
        var best = Draw(design!, maker!, host);
        Directory.CreateDirectory(outputFolder);
        var name = Path.GetFileNameWithoutExtension(designFile);
        // The list arrives sorted, so the file ending in -1 holds the highest score.
        for (var i = 0; i < best.Count; i++)
        {
            var (level, figures, score) = best[i];
            var file = Path.Combine(outputFolder, string.Create(CultureInfo.InvariantCulture, $"{name}-{i + 1}.json"));
            File.WriteAllText(file, LevelWriter.Write(level));
            output.WriteLine($"{file}: score {score}, par {figures.Par}, budget {level.moves}, first taps that win {figures.FirstTapsThatWin} of {figures.FirstTaps}, traps {figures.Traps} at {figures.TrapPositions} positions, taps {string.Join(" ", figures.Line)}");
            output.Write(BoardText.Render(host, level));
        }
        output.WriteLine($"{best.Count} candidates written from {design!.attempts} drawn");
        return best.Count > 0 ? LevelToolCommands.EXIT_OK : LevelToolCommands.EXIT_FAILED;
    }

    private static List<(LevelData Level, LevelFigures Figures, int Score)> Draw(LevelDesign design, CandidateMaker maker, HeadlessHost host)
    {
        var seen = new HashSet<string>();
        var kept = new List<(LevelData, LevelFigures, int)>();
        var hidden = new List<(TileEffectData Effect, int TapsBefore)>();
        for (var attempt = 0; attempt < design.attempts; attempt++)
        {
            var level = maker.Next(hidden);
            // The written text serves as identity, taken while the budget is still the maker's
            // placeholder, so a repeated draw is skipped before the costly search.
            if (!seen.Add(LevelWriter.Write(level))) continue;
            var figures = Measure(design, level, hidden, host);
            if (figures?.Par is not { } par || figures.Traps < design.minTraps) continue;
            // A bound of zero or less is switched off.
            if ((design.minPar > 0 && par < design.minPar) || (design.maxPar > 0 && par > design.maxPar)) continue;
            level.par = par;
            kept.Add((level, figures, Score(figures) + design.objectTapWeight * ObjectTaps(level, figures.Line)));
        }
        // Highest score first; the sort is not stable, so equal scores may come out in either
        // order.
        kept.Sort((a, b) => b.Item3.CompareTo(a.Item3));
        return kept.Take(design.keep).ToList();
    }

    /// <summary>
    /// The figures with the final budget: the fewest taps under a loose budget, then everything
    /// again under par plus slack, until the par holds (a hidden arrow's threshold follows the
    /// budget, so the par may move with it).
    /// </summary>
    private static LevelFigures? Measure(LevelDesign design, LevelData level, List<(TileEffectData Effect, int TapsBefore)> hidden, HeadlessHost host)
    {
        // A design with its own budget gets one measurement, and is rejected when unsolved or when
        // the slack falls below the minimum.
        if (design.moves > 0)
        {
            SetBudget(level, design.moves, hidden);
            var fixedBudget = LevelAnalysis.Measure(host, level, design.searchLimit);
            return fixedBudget.Par is { } fewest && design.moves - fewest >= ParCheck.MIN_SLACK ? fixedBudget : null;
        }
        // The loose budget grows with the board: 12 tiles give 46 moves.
        SetBudget(level, 3 * LevelFeatures.TileCount(level) + 10, hidden);
        var par = LevelAnalysis.Measure(host, level, design.searchLimit).Par;
        // With slack 3, at or above the minimum, a loose par of 9 gives budget 12. If the par is
        // still 9 the figures stand; if it becomes 10, the next round tries 13. An unsolved round,
        // or no match within the cap, rejects the level.
        for (var round = 0; round < MAX_BUDGET_ROUNDS && par != null; round++)
        {
            SetBudget(level, par.Value + Math.Max(ParCheck.MIN_SLACK, design.slack), hidden);
            var figures = LevelAnalysis.Measure(host, level, design.searchLimit);
            if (figures.Par == par) return figures;
            par = figures.Par;
        }
        return null;
    }

    private static void SetBudget(LevelData level, int moves, List<(TileEffectData Effect, int TapsBefore)> hidden)
    {
        level.moves = moves;
        // The effects are the level's own objects, so this edits the level. With 20 moves and 5
        // taps before, the threshold is 15; it stops at 0 when the taps exceed the budget.
        foreach (var (effect, tapsBefore) in hidden) effect.targetMovesCount = Math.Max(0, moves - tapsBefore);
    }

    /// <summary>Taps of the line on an object or whose slide, seen on the fresh board, runs over one.</summary>
    private static int ObjectTaps(LevelData level, IReadOnlyList<Vector2Int> line)
    {
        var taps = 0;
        foreach (var cell in line)
        {
            // Looks up the starting layout, so a tap on a tile that has since moved is judged by
            // what first stood in that cell.
            var element = level.levelElements![level.GetIndex(cell.Y, cell.X)];
            if (element?.IsInteractableObject() == true || (element?.IsTile() == true && MeetsObject(level, cell, element.direction))) taps++;
        }
        return taps;
    }

    /// <summary>
    /// Follows one fixed direction, passing over tiles, and gives up at the border, at a cell
    /// without an element or at the step cap.
    /// </summary>
    private static bool MeetsObject(LevelData level, Vector2Int cell, Direction direction)
    {
        for (var steps = 0; steps < MovementWalk.MAX_PATH_STEPS; steps++)
        {
            cell = DirectionHelper.Step(cell, direction);
            if (!level.InBounds(cell.Y, cell.X)) return false;
            var element = level.levelElements![level.GetIndex(cell.Y, cell.X)];
            if (element == null) return false;
            if (element.IsInteractableObject()) return true;
        }
        return false;
    }

    /// <summary>
    /// A plain weighted sum, so five traps equal one trap position. With 3 positions, 5 traps and 4
    /// winning first taps of 6, it is 30 + 10 + 6 = 46.
    /// </summary>
    private static int Score(LevelFigures figures) =>
        TRAP_POSITION_WEIGHT * figures.TrapPositions + TRAP_WEIGHT * figures.Traps + LOSING_FIRST_TAP_WEIGHT * (figures.FirstTaps - figures.FirstTapsThatWin);
}
