using BenchmarkDotNet.Running;

// Runs the benchmarks named on the command line (BenchmarkDotNet's own switches, such as
// --filter '*Frame*' --job short); with none it lists them and asks.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
