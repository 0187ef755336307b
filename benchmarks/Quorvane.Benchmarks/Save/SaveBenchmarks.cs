/*
 * Compares the save system's own binary format with BinaryFormatter on matching data, in time and
 * in bytes. Setup fills SaveController with records, saves and flushes them, then keeps the
 * resulting GlobalSave as the encoder's source and copies it into a ReferenceRoot for the
 * formatter. SaveRequest goes through SaveController, while the encode and decode benchmarks call
 * the formats directly.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Save;

/// <summary>
/// A 200-record save: the main-thread cost of a save request, our encoder and decoder, and the
/// platform's reference formatter on a graph of the same shape.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const int RECORDS = 200;

    private HeadlessHost? host;
    private GlobalSave root = null!;
    private byte[] encoded = null!;
    private ReferenceRoot referenceRoot = null!;
    private byte[] referenceEncoded = null!;
#pragma warning disable SYSLIB0011
    private readonly BinaryFormatter formatter = new();
#pragma warning restore SYSLIB0011

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark runs in a generated project that does not carry the build property.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        host = new HeadlessHost();
        Log.SetSinks();
        SaveController.Init(0f, true, -1f);
        for (var i = 0; i < RECORDS; i++)
        {
            var record = SaveController.GetSaveObject<BenchRecord>("record_" + i)!;
            record.level = i;
            record.name = "record number " + i;
        }
        SaveController.Save(true, false);
        root = SaveController.GetGlobalSave();
        root.Flush(false);
        // The encode benchmarks double as setup steps that make the decoders' input. Encode reads
        // root and ReferenceEncode reads referenceRoot, so each field must be assigned before its
        // call.
        encoded = Encode();
        referenceRoot = ReferenceRoot.From(root);
        referenceEncoded = ReferenceEncode();
        Console.WriteLine($"// save bytes: ours {encoded.Length}, reference {referenceEncoded.Length}");
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>What the frame loop pays for a save: flush of 200 live records and handing the write to the worker.</summary>
    [Benchmark]
    public void SaveRequest() => SaveController.Save(true, true);

    [Benchmark]
    public byte[] Encode()
    {
        using var stream = new MemoryStream();
        SaveFileEncoder.Write(root, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Wraps the same array in a new stream on each call, so reading starts at byte 0 every time
    /// without copying the input.
    /// </summary>
    [Benchmark]
    public GlobalSave Decode() => SaveFileDecoder.Read(new MemoryStream(encoded));

    [Benchmark]
    public byte[] ReferenceEncode()
    {
        using var stream = new MemoryStream();
        formatter.Serialize(stream, referenceRoot);
        return stream.ToArray();
    }

    [Benchmark]
    public object ReferenceDecode() => formatter.Deserialize(new MemoryStream(referenceEncoded));
}

public sealed class BenchRecord : ISaveObject
{
    public int level;
    public string name = "";
    public bool unlocked = true;
    public float progress = 0.25f;

    /// <summary>
    /// Has nothing to do, since the fields themselves hold the record's current values.
    /// </summary>
    public void Flush()
    {
    }
}

/// <summary>
/// BinaryFormatter refuses to serialize a type without this attribute. It also writes type and
/// field names into the stream, so renaming them changes the reference byte count.
/// </summary>
[Serializable]
public sealed class ReferenceContainer
{
    public int hash;
    public string? json;
    public bool restored;
}

[Serializable]
public sealed class ReferenceRoot
{
    public ReferenceContainer[] saveObjects = [];
    public List<ReferenceContainer> saveObjectsList = new();
    public float gameTime;
    public DateTime lastExitTime;
    public float lastFlushTime;
    public float time;

    public static ReferenceRoot From(GlobalSave save)
    {
        // The array and the list below share these container instances. BinaryFormatter tracks
        // object identity, so it writes each container once and refers back to it the second time;
        // separate copies for the list would enlarge the reference output. A null saveObjects
        // makes Select throw.
        var containers = save.saveObjects!.Select(c => new ReferenceContainer { hash = c.hash, json = c.json, restored = c.Restored }).ToArray();
        return new ReferenceRoot
        {
            saveObjects = containers,
            saveObjectsList = new List<ReferenceContainer>(containers),
            gameTime = save.gameTime,
            lastExitTime = save.lastExitTime,
            lastFlushTime = save.lastFlushTime,
            time = save.Time,
        };
    }
}
