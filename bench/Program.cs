using BenchmarkDotNet.Running;

// Runs the benchmarks named on the command line (BenchmarkDotNet's own switches, such as
// --filter '*Frame*' --job short); with none it lists them and asks. The project file is named
// differently from its assembly, which BenchmarkDotNet's separate build cannot follow, so the
// benchmarks run in this process unless a toolchain is given.
if (!args.Any(a => a is "--inProcess" or "-i" or "--runtimes" or "-r"))
{
    args = [.. args, "--inProcess"];
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
