/*
 * Feeds the save reader damaged or outsized bytes, all made from the same three records. The
 * bit-flip test calls SaveFileDecoder.Read directly, so a refusal shows as InvalidDataException.
 * The other two put a file on disk and load it through SaveController, where a refusal shows as an
 * error log, a copy ending in .bad and a save that still counts as loaded.
 */
using Quorvane.Engine;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Save;

/// <summary>Save files made to break the reader: it must refuse them, keep them and let the game go on.</summary>
public sealed class HostileSaveTests
{
    private static readonly (string Key, string Json)[] records =
    [
        ("Lives", "{\"livesCount\":4,\"date\":1766000000}"),
        ("TUTORIAL:FirstLevel", "{\"isFinished\":true}"),
        ("Quorvane.LevelSave", "{\"MaxReachedLevelIndex\":12,\"DisplayLevelIndex\":12}"),
    ];

    [Fact]
    public void Every_single_bit_flip_of_a_save_is_refused_or_keeps_every_record()
    {
        var good = SaveBytes.Encode(records);
        var silentlyShort = new List<int>();

        for (var bit = 0; bit < good.Length * 8; bit++)
        {
            var flipped = (byte[])good.Clone();
            // Bit 13, for example, is in byte 1 under mask 1 << 5 = 0x20. The fresh clone keeps
            // each trial to one flipped bit.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            try
            {
                // A null array counts as a mismatch too, and an exception of another type fails
                // the test.
                if (SaveFileDecoder.Read(new MemoryStream(flipped)).saveObjects?.Length != records.Length) silentlyShort.Add(bit);
            }
            catch (InvalidDataException)
            {
                // Refused: the loader keeps the file aside and starts empty, with an error.
            }
        }

        Assert.Empty(silentlyShort);
    }

    [Fact]
    public void A_save_declaring_two_billion_records_is_set_aside_and_start_up_goes_on()
    {
        // The array head and its first reference become one null run claiming 0x7FFFFFC7 =
        // 2147483591 entries. Patch needs exactly one match, so this relies on the encoder using
        // ids 3 and 5.
        var hostile = SaveBytes.Patch(SaveBytes.Encode(records), [.. SaveBytes.SlotArray(3, records.Length), .. SaveBytes.Reference(5)],
            [.. SaveBytes.SlotArray(3, 0x7FFFFFC7), NrbfRecord.OBJECT_NULL_MULTIPLE, .. SaveBytes.Int(0x7FFFFFC7)]);
        using var startup = new StartupHarness(StartupHarness.Offline());
        var path = Path.Combine(Application.PersistentDataPath, SaveController.SAVE_FILE_NAME);
        File.WriteAllBytes(path, hostile);

        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        Assert.True(SaveController.IsSaveLoaded);
        Assert.All(SaveController.Root!.saveObjectsList, slot => Assert.Null(slot.json)); // every record starts new
        // The framework's tests run without the game's modules, which the shipped list names.
        var error = Assert.Single(startup.Host.Logs.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("unknown module"));
        Assert.StartsWith("[Save Controller]: The save could not be read", error.Message);
        Assert.Contains("declares 2147483591 records", error.Message);
        Assert.Equal(hostile, File.ReadAllBytes(path + ".bad"));
    }

    [Fact]
    public void A_read_that_outlasts_its_time_limit_is_refused_and_the_file_kept()
    {
        using var save = new SaveHost();
        var good = SaveBytes.Encode(records);
        File.WriteAllBytes(save.SavePath, good);
        // Zero leaves the read no time, so a sound file is refused for its duration alone.
        Serializer.DecodeTimeLimit = TimeSpan.Zero;

        SaveController.Init(0, false, -1);

        Assert.True(SaveController.IsSaveLoaded);
        Assert.True(save.Logs.Contains("took longer than", LogLevel.Error));
        Assert.Equal(good, File.ReadAllBytes(save.SavePath + ".bad"));
        // The refused file is moved, not just copied.
        Assert.False(File.Exists(save.SavePath));
    }
}
