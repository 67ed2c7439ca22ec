using System.Diagnostics.CodeAnalysis;

/// <summary>Random values for game play, not for secrets. Ranges include their start and exclude their end.</summary>
public static partial class RandomUtils
{
    /// <summary>A counter for the game's own use.</summary>
    public static int RandomCount;

    /// <summary>The limit of <see cref="RandomCount"/>.</summary>
    public static int MaxRandomCount = 2147483547;

    /// <summary>An integer in a range; its start if the range is empty.</summary>
    public static int GetRandom(int minimum, int maximal) => GetRandomInt(minimum, maximal);

    /// <summary>A float in a range, in steps of 0.001.</summary>
    public static float GetRandom(float minimum, float maximal) =>
        GetRandomInt((int)(minimum * 1000), (int)(maximal * 1000)) / 1000f;

    /// <summary>An integer from 0 up to <see cref="int.MaxValue"/>.</summary>
    public static int GetRandomInt() => Random.Shared.Next();

    /// <summary>An integer from 0 up to a limit.</summary>
    public static int GetRandomInt(int maxNum) => Random.Shared.Next(maxNum);

    /// <summary>An integer in a range; its start if the range is empty.</summary>
    public static int GetRandomInt(int minNum, int maxNum) => Random.Shared.Next(minNum, maxNum);

    /// <summary>A double from 0 up to 1.</summary>
    public static double GetRandomDouble() => Random.Shared.NextDouble();

    /// <summary>A double from 0 up to a limit.</summary>
    public static double GetRandomDouble(double _maxNum) => GetRandomDouble() * _maxNum;

    /// <summary>A double in a range.</summary>
    public static double GetRandomDouble(double minNum, double maxNum) => GetRandomDouble(maxNum - minNum) + minNum;

    /// <summary>True or false, each as likely as the other.</summary>
    public static bool GetRandomBool() => GetRandomBool(0.5);

    /// <summary>True with a probability from 0 to 1.</summary>
    public static bool GetRandomBool(double trueProbability) => GetRandomDouble() <= trueProbability;

    /// <summary>A date-time in a range, of the same kind as its start.</summary>
    public static DateTime GetRandomTimeBetween(DateTime _start, DateTime _end) => _end < _start
        ? throw Misuse(
            "Error: End time must be greater than or equal to start time in RandomUtils.GetRandomTimeBetween().")
        : _start.AddTicks(Random.Shared.NextInt64(_end.Ticks - _start.Ticks));

    [SuppressMessage("Usage", "CA2201", Justification = "Game code expects the general exception for these texts.")]
    private static Exception Misuse(string message) => new(message);
}
