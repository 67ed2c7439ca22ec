using BenchmarkDotNet.Configs;

namespace Tazu.Benchmarks.Utilities;

/// <summary>Formatting and joining beside a bare copy of the result, which is all that they may allocate.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class TextBenchmarks
{
    private readonly string _name = "Aurora";
    private readonly object _level = 12;

    [Benchmark(Baseline = true), BenchmarkCategory("Format")]
    public string FormattedResult() => new("Aurora reached level 012");

    [Benchmark, BenchmarkCategory("Format")]
    public string Format() => TextUtils.Format("{0} reached level {1:D3}", _name, _level);

    [Benchmark(Baseline = true), BenchmarkCategory("Combine")]
    public string CombinedResult() => new("Heroes/Aurora/Aurora.png");

    [Benchmark, BenchmarkCategory("Combine")]
    public string Combine() => TextUtils.Combine("Heroes/", _name, "/", _name, ".png");
}
