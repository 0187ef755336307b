/*
 * Starts a separate probe process that keeps saving into the test's folder, kills it after a short
 * random pause, and loads what is left. The same folder is used for all the runs, so each must end
 * with a later generation than the one before. A file passes if it decodes without an error, holds
 * 200 records and carries a single generation number. The probe runs from its own build output and
 * must be built beforehand.
 */
using System.Diagnostics;
using System.Text.Json;
using Quorvane.Engine;
using Xunit.Abstractions;

namespace Quorvane.Tests.Save;

/// <summary>Kills a process that writes the save in a loop and checks that a whole file is always left.</summary>
public sealed class SaveCrashTests(ITestOutputHelper output)
{
    private const int KILLS = 60;

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_complete_save()
    {
        using var save = new SaveHost();
        // The fixed seed repeats the same pauses, from 0 to 59 ms, though where a kill lands still
        // depends on the machine.
        var random = new Random(2026);
        var lastGeneration = 0;
        var interrupted = 0;
        for (var run = 0; run < KILLS; run++)
        {
            using (var probe = StartProbe(save.Folder))
            {
                // The pause can be 0 ms, so a newer save must be in place almost as soon as this
                // line arrives, or the generation check fails.
                Assert.Equal("ready", probe.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 60));
                probe.Kill();
                // The files may be inspected only once the process is gone.
                probe.WaitForExit();
            }
            // Each write has a temporary file of its own; one left behind is a kill that landed mid-write.
            var leftovers = Directory.GetFiles(save.Folder, "save.*.tmp");
            if (leftovers.Length > 0) interrupted++;
            foreach (var leftover in leftovers) File.Delete(leftover);

            var generation = ReadGeneration(save);
            Assert.True(generation > lastGeneration, $"run {run}: generation {generation} after {lastGeneration}");
            lastGeneration = generation;
        }
        // Reported, not asserted, since the number depends on timing.
        output.WriteLine($"{interrupted} of {KILLS} kills landed inside a write");
    }

    // Every record of one write carries the same generation; a torn file would mix them or not decode.
    private static int ReadGeneration(SaveHost save)
    {
        save.Logs.Clear();
        Serializer.Init();
        var root = Serializer.Deserialize(SaveController.SAVE_FILE_NAME);
        Assert.DoesNotContain(save.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.NotNull(root);
        Assert.Equal(200, root.saveObjects!.Length);
        var generations = root.saveObjects
            .SelectMany(c =>
            {
                using var json = JsonDocument.Parse(c.json!);
                return json.RootElement.GetProperty("values").EnumerateArray().Select(v => v.GetInt32())
                    .Append(json.RootElement.GetProperty("generation").GetInt32()).ToArray();
            })
            .Distinct()
            .ToArray();
        // Records from generations 7 and 8 in one file would leave two distinct numbers and fail
        // here.
        return Assert.Single(generations);
    }

    private static Process StartProbe(string folder)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProbePath());
        info.ArgumentList.Add(folder);
        return Process.Start(info)!;
    }

    private static string ProbePath()
    {
        var testOutput = AppContext.BaseDirectory;
        var configuration = testOutput.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var path = Path.Combine(RepositoryRoot.Path, "tools", "Quorvane.SaveCrashProbe", "bin", configuration, "net10.0", "Quorvane.SaveCrashProbe.dll");
        Assert.True(File.Exists(path), $"crash probe not built at {path}");
        return path;
    }
}
