using BenchmarkDotNet.Running;

namespace CaseCraft.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks; pass BenchmarkDotNet's options, e.g. --filter '*FrameLoop*'.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
