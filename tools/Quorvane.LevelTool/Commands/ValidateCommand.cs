/*
 * Prints each load error and each par fault as its own line, and lets their combined count decide
 * the exit code, so one bad level does not stop the others from being checked.
 */
using Quorvane.Engine;
namespace Quorvane;

/// <summary>Loads every level, solves each afresh and checks it against its par and budget (<see cref="ParCheck"/>).</summary>
internal static class ValidateCommand
{
    public static int Run(string content, TextWriter output, HeadlessHost host)
    {
        var result = LevelFileLoader.Load(content);
        // Starts from the load errors, so a level that failed to load fails the run even if the
        // rest hold their par.
        var errors = result.Errors.Count;
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        for (var i = 0; i < result.Levels.Count; i++)
        {
            var figures = LevelAnalysis.Measure(host, result.Levels[i]);
            foreach (var fault in ParCheck.Faults(result.LevelFiles[i], result.Levels[i], figures))
            {
                output.WriteLine("error: " + fault);
                errors++;
            }
        }
        output.WriteLine($"{result.Levels.Count} levels loaded, {errors} errors");
        return errors > 0 ? LevelToolCommands.EXIT_FAILED : LevelToolCommands.EXIT_OK;
    }
}
