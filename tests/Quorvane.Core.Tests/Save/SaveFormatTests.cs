/*
 * Starts from a graph made by ReferenceFormatter.Graph, which ToRoot copies into a GlobalSave so
 * that both formatters describe the same data. Encode then gives bytes to compare with the
 * reference output or to hand to the reference reader. The loading tests go the other way:
 * reference bytes reach SaveFileDecoder directly, or through a file that SaveController.Init
 * loads.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>The file format against the platform's reference formatter, both ways and byte for byte.</summary>
public sealed class SaveFormatTests
{
    /// <summary>
    /// The Local kind matters: a reader that kept the ticks but dropped the kind would still
    /// compare equal to this value, so one test checks Kind separately.
    /// </summary>
    private static readonly DateTime exitTime = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Encoder_writes_the_same_bytes_as_the_reference_formatter()
    {
        // One hash is negative, so the sign has to survive as well as the digits.
        var oracle = ReferenceFormatter.Graph(exitTime, (1099313834, "{\"value\":true}"), (-5, "{\"IsAnnounced\":false}"), (7, "{\"value\":true}"));
        var ours = ToRoot(oracle);

        // The library name is part of the bytes, so the reference has to be given the encoder's
        // own name for the two to match.
        Assert.Equal(ReferenceFormatter.Serialize(oracle, SaveFileEncoder.LIBRARY_NAME), Encode(ours));
    }

    [Fact]
    public void Empty_root_matches_the_reference_formatter_and_reads_back()
    {
        var oracle = ReferenceFormatter.Graph(default);
        var bytes = Encode(ToRoot(oracle));

        Assert.Equal(ReferenceFormatter.Serialize(oracle, SaveFileEncoder.LIBRARY_NAME), bytes);
        // Assert.Empty rejects null, so an empty save must come back as an empty array.
        Assert.Empty(SaveFileDecoder.Read(new MemoryStream(bytes)).saveObjects!);
    }

    [Fact]
    public void Reference_formatter_reads_our_file_with_identity_and_local_time_kept()
    {
        // The accented letter takes two bytes in UTF-8 and the tick three, so a length counted in
        // characters instead of bytes would show here.
        var root = ToRoot(ReferenceFormatter.Graph(exitTime, (1, "{\"a\":1}"), (2, "{\"b\":\"é ✓\"}")));

        var read = ReferenceFormatter.Deserialize(Encode(root), SaveFileEncoder.LIBRARY_NAME);

        Assert.Equal([1, 2], read.saveObjects!.Select(c => c.hash));
        Assert.Equal("{\"b\":\"é ✓\"}", read.saveObjects![1].json);
        // The array and the list must point to one container, not to two equal copies.
        Assert.Same(read.saveObjects[0], read.saveObjectsList![0]);
        Assert.Equal(exitTime, read.lastExitTime);
        Assert.Equal(DateTimeKind.Local, read.lastExitTime.Kind);
        // The 12.5 is not set in this test: it comes from the graph helper, and ToRoot carries it
        // over.
        Assert.Equal(12.5f, read.gameTime);
    }

    [Fact]
    public void A_file_written_by_the_reference_formatter_under_another_library_name_loads()
    {
        using var save = new SaveHost();
        var oracle = ReferenceFormatter.Graph(exitTime, (SaveKeyHash.Hash("counter"), "{\"count\":9,\"label\":\"old\"}"));
        // The file must be in place before Init, which loads it.
        File.WriteAllBytes(save.SavePath, ReferenceFormatter.Serialize(oracle, "bf, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));

        SaveController.Init(0, false, -1);

        var counter = SaveController.GetSaveObject<Counter>("counter")!;
        // A fresh Counter holds 3 and "start", so 9 and "old" can only have come from the file.
        Assert.Equal((9, "old"), (counter.count, counter.label));
        Assert.Equal(exitTime, SaveController.LastExitTime);
        Assert.Equal(12.5f, SaveController.GameTime);
        Assert.DoesNotContain(save.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Members_written_as_property_backing_fields_are_read()
    {
        var oracle = ReferenceFormatter.Graph(exitTime, (5, "{}"));
        oracle.time = 77f;
        // The last argument writes the Time member under its backing field name, and the decoder
        // must still put 77 into Time.
        var bytes = ReferenceFormatter.Serialize(oracle, "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "<Time>k__BackingField");

        var root = SaveFileDecoder.Read(new MemoryStream(bytes));

        Assert.Equal(77f, root.Time);
        Assert.Equal(5, Assert.Single(root.saveObjects!).hash);
    }

    private static GlobalSave ToRoot(OracleGlobalSave oracle)
    {
        // ToArray creates the containers once. Left as a lazy query, it would build new ones for
        // the list, and the shared references between array and list would be lost.
        var containers = oracle.saveObjects!.Select(c => new SavedDataContainer(c.hash, c.json) { Restored = c.restored }).ToArray();
        return new GlobalSave
        {
            saveObjects = containers,
            saveObjectsList = new List<SavedDataContainer>(containers),
            gameTime = oracle.gameTime,
            lastExitTime = oracle.lastExitTime,
            lastFlushTime = oracle.lastFlushTime,
            Time = oracle.time,
        };
    }

    private static byte[] Encode(GlobalSave root)
    {
        using var stream = new MemoryStream();
        SaveFileEncoder.Write(root, stream);
        // ToArray copies just the written bytes; the stream's buffer may be longer.
        return stream.ToArray();
    }
}
