using System.Runtime.InteropServices;
using Tazu.Engine;

public static partial class RandomUtils
{
    /// <summary>One element of an array, which must not be empty.</summary>
    public static T GetRandomInArray<T>(T[]? array) => array is null or []
        ? throw Misuse("Error: param array is null or empty in RandomUtils.GetRandomInArray().")
        : array[GetRandomInt(array.Length)];

    /// <summary>One element of a list, which must not be empty.</summary>
    public static T GetRandomInList<T>(IReadOnlyList<T>? list) => NotEmpty(list)[GetRandomInt(list!.Count)];

    /// <summary>The elements at a number of different positions of a list, in random order.</summary>
    public static T[] GetRandomInList<T>(IReadOnlyList<T>? list, int count)
    {
        list = NotEmpty(list);
        return count < 1 || count > list.Count
            ? throw Misuse("Error: param count is out of range in RandomUtils.GetRandomInList().")
            : [.. list.Shuffle().Take(count)];
    }

    /// <summary>Shuffles an array in place; every order is as likely as any other.</summary>
    public static void GetRandomArray<T>(T[] arr) => Random.Shared.Shuffle(arr);

    /// <summary>Shuffles a list in place; every order is as likely as any other. Null is left alone.</summary>
    public static void GetRandomList<T>(List<T>? arr) => Random.Shared.Shuffle(CollectionsMarshal.AsSpan(arr));

    /// <summary>An index, with a chance in proportion to its weight; 0 if there is no weight at all.</summary>
    public static int GetRandomIndexOfWeights(IReadOnlyList<int>? weights) =>
        GetRandomIndexOfWeights(weights, weight => weight);

    /// <inheritdoc cref="GetRandomIndexOfWeights(IReadOnlyList{int})"/>
    public static int GetRandomIndexOfWeights<T>(IReadOnlyList<T>? list, Func<T, int> weightGetter)
    {
        if (list is null)
            return 0;

        long rest = Random.Shared.NextInt64(list.Sum(item => (long)weightGetter(item)));
        for (int i = 0; i < list.Count; i++)
        {
            rest -= weightGetter(list[i]);
            if (rest < 0)
                return i;
        }

        return 0;
    }

    /// <summary>
    /// Picks different values by going round the array, taking each with its share of the weights as its chance.
    /// There are fewer than <paramref name="count"/> if too few have a weight, and all if the array is no longer.
    /// </summary>
    public static List<T> ArrayProbabilityValue<T>(T[] oArray, int[] pArray, int count)
    {
        if (count >= oArray.Length)
            return [.. oArray];

        List<T> picked = [];
        if (oArray.Length != pArray.Length)
        {
            Log.Warning($"ArrayProbabilityValue {oArray.Length}!={pArray.Length}");
            return picked;
        }

        long sum = pArray.Sum(weight => (long)weight);
        ArgumentOutOfRangeException.ThrowIfNegative(sum, nameof(pArray));
        double[] chances = Array.ConvertAll(pArray, weight => Math.Clamp((double)weight / Math.Max(sum, 1), 0, 1));
        int position = -1;
        while (picked.Count < count && (position = NextHit(chances, position + 1)) >= 0)
        {
            picked.Add(oArray[position]);
            for (int i = 0; i < oArray.Length; i++)
            {
                if (EqualityComparer<T>.Default.Equals(oArray[i], oArray[position]))
                    chances[i] = 0;
            }
        }

        return picked;
    }

    // Going round until a rare value is hit could take billions of draws. But rounds without a hit change nothing, so
    // one round decides: each position counts with its chance of being the first hit. Answers -1 if none can be.
    private static int NextHit(double[] chances, int start)
    {
        int hit = -1;
        double anyHit = 0;
        for (int step = 0; step < chances.Length; step++)
        {
            int position = (start + step) % chances.Length;
            double firstHit = (1 - anyHit) * chances[position];
            anyHit += firstHit;
            if (GetRandomDouble(anyHit) < firstHit)
                hit = position;
        }

        return hit;
    }

    private static IReadOnlyList<T> NotEmpty<T>(IReadOnlyList<T>? list) => list is { Count: > 0 }
        ? list
        : throw Misuse("Error: param list is null or empty in RandomUtils.GetRandomInList().");
}
