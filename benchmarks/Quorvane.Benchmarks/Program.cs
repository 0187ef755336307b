using BenchmarkDotNet.Running;
using Quorvane.Benchmarks.Hints;

// Pick benchmarks with --filter, e.g. --filter '*Movement*'; --hint-sweep times the hint on every shipped level.
if (args is [HintSweep.OPTION]) HintSweep.Run(Console.Out);
else BenchmarkSwitcher.FromAssembly(typeof(HintSweep).Assembly).Run(args);
