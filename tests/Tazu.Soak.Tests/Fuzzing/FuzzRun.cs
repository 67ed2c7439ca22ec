using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Fuzzing;

/// <summary>
/// Feeds one reader 100,000 inputs. TAZU_FUZZ_SEED chooses other inputs, and TAZU_FUZZ_INPUTS another number of them.
/// </summary>
public abstract class FuzzRun(ITestOutputHelper output)
{
    private static readonly int Seed = FromEnvironment("TAZU_FUZZ_SEED") ?? 1;
    private static readonly int Inputs = FromEnvironment("TAZU_FUZZ_INPUTS") ?? 100_000;
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(90);

    private readonly SortedDictionary<string, int> _tally = [];

    protected Mutator Mutator { get; } = new(Seed);

    /// <summary>Counts something for the report.</summary>
    protected void Count(string what) => _tally[what] = _tally.GetValueOrDefault(what) + 1;

    /// <summary>
    /// Fails if a feed throws or hangs, if anything is written outside the data folder, or if the inputs are nearly all
    /// accepted or nearly all refused, which would prove little.
    /// </summary>
    /// <param name="app">The engine, whose log holds only the entries of the present input.</param>
    /// <param name="generate">Makes an input.</param>
    /// <param name="feed">Tells whether the input was accepted.</param>
    protected void Run<T>(TestApp app, Func<T> generate, Func<T, bool> feed)
    {
        Dictionary<string, string> faults = [];
        (int number, int accepted, int refused) = (0, 0, 0);
        T? input = default;
        TimeSpan slowest = default;

        // A thread that is stuck cannot be stopped, so a hang ends the process.
        using var watchdog = new Timer(_ => Environment.FailFast($"No end to {Keep(number, input)}."));
        using var watch = new WriteWatch(app);
        for (; number < Inputs; number++)
        {
            input = generate();
            app.Log.Clear();
            watchdog.Change(HangLimit, Timeout.InfiniteTimeSpan);
            long start = Stopwatch.GetTimestamp();
            try
            {
                _ = feed(input) ? accepted++ : refused++;
            }
            catch (Exception fault)
            {
                Count("faults");
                if (!faults.ContainsKey($"{fault.StackTrace}"))
                    faults[$"{fault.StackTrace}"] = $"{Keep(number, input)}: {fault}";
            }

            slowest = new[] { slowest, Stopwatch.GetElapsedTime(start) }.Max();
        }

        output.WriteLine($"{GetType().Name}, seed {Seed}: {number} inputs, {accepted} accepted, {refused} refused; "
            + $"the slowest took {slowest.TotalMilliseconds:F0} ms");
        foreach ((string what, int count) in _tally)
            output.WriteLine($"{count,8} {what}");

        Assert.True(faults.Count == 0, string.Join("\n\n", faults.Values));
        Assert.Empty(watch.Written());
        Assert.True(Math.Min(accepted, refused) >= Inputs / 20, "One side has less than a twentieth of the inputs.");
    }

    private static int? FromEnvironment(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : null;

    private string Keep<T>(int number, T input)
    {
        string folder = Directory.CreateDirectory(Built.PathOf("soak")).FullName;
        string file = Path.Combine(folder, $"{GetType().Name}-{Seed}-{number}.json");
        File.WriteAllText(file, JsonSerializer.Serialize(input));
        return $"input {number} of seed {Seed}, kept in {file}";
    }
}
