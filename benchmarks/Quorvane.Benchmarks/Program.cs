using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. --filter '*Movement*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
