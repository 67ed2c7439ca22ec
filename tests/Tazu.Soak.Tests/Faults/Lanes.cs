namespace Tazu.Soak.Tests.Faults;

/// <summary>Spreads a run's kills over a few apps side by side, since every launch waits for three seconds.</summary>
internal static class Lanes
{
    private const int Count = 4;

    /// <summary>Deals the moments out to the lanes, and gives what all of them have seen.</summary>
    public static async Task<T[]> RunAsync<T>(int moments, Func<IEnumerable<int>, IEnumerable<T>> lane)
    {
        // Threads of their own: the pool has to stay free to read what the apps print.
        T[][] results = await Task.WhenAll(Enumerable.Range(0, moments)
            .GroupBy(moment => moment % Count)
            .Select(share => Task.Factory.StartNew(
                () => lane(share).ToArray(),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default)));
        return [.. results.SelectMany(seen => seen)];
    }
}
