using Quorvane;
using Quorvane.Engine;
using Quorvane.SaveCrashProbe;

// Writes the save of the given data folder over and over until it is killed. Every write
// stamps all records with one generation, so a reader can tell a whole file from a torn one.
// Prints "ready" once the first write is on disk.
const int RECORD_COUNT = 200;
const int VALUES_PER_RECORD = 32;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quorvane.SaveCrashProbe <data folder>");
    return 2;
}

using var host = new HeadlessHost(args[0]);
Log.SetSinks();
SaveController.Init(0f, false, -1f);
var records = new ProbeRecord[RECORD_COUNT];
for (var i = 0; i < RECORD_COUNT; i++) records[i] = SaveController.GetSaveObject<ProbeRecord>("probe_" + i)!;

var generation = records[0].generation;
var ready = false;
while (true)
{
    generation++;
    foreach (var record in records)
    {
        record.generation = generation;
        record.values.Clear();
        for (var v = 0; v < VALUES_PER_RECORD; v++) record.values.Add(generation);
    }
    SaveController.Save(true, useThreads: false);
    if (!ready)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
        ready = true;
    }
}
