namespace Tazu.Benchmarks.Utilities;

/// <summary>Stripping ten times the markup, ordinary or hostile, should cost at most twelve times as much.</summary>
public class HtmlBenchmarks
{
    private const int Length = 4000;

    private string _once = "";
    private string _tenfold = "";

    [Params("<p id=\"a\">x &amp; y</p> ", "a", "<script>", "<!--", "<a b=\"<i>")]
    public string Unit { get; set; } = "";

    [GlobalSetup]
    public void Setup() => (_once, _tenfold) = (Markup(Length / Unit.Length), Markup(Length / Unit.Length * 10));

    [Benchmark(Baseline = true)]
    public string Once() => StringUtils.HtmlToTxt(_once);

    [Benchmark]
    public string Tenfold() => StringUtils.HtmlToTxt(_tenfold);

    private string Markup(int units) => "<" + string.Concat(Enumerable.Repeat(Unit, units));
}
