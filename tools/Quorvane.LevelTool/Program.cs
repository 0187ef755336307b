using Quorvane;
using Quorvane.Engine;

// Load errors go to the report, not to the console log as well.
Log.SetSinks(new MemoryLogSink());
return LevelToolCommands.Run(args, Console.Out);
