using System.Diagnostics.CodeAnalysis;

namespace Tazu.Framework;

/// <summary>Searches, maps, folds and slices arrays. Most operations accept a null array.</summary>
public static class ArrayExtension
{
    private const string EmptyMessage = "数组不能为空";

    /// <summary>The first element that passes a test, or the default value.</summary>
    public static T? Find<T>(this T[]? array, Predicate<T> del) => array is null ? default : Array.Find(array, del);

    /// <summary>The index of the first element that passes a test, or -1.</summary>
    public static int FindIndex<T>(this T[]? array, Predicate<T> del) =>
        array is null ? -1 : Array.FindIndex(array, del);

    /// <summary>The index of the first element that equals a value, or -1. No element before it may be null.</summary>
    public static int FindIndex<T>(this T[]? array, T val) => array.FindIndex(element => element!.Equals(val));

    /// <summary>Whether an element equals the item; never so for a null item.</summary>
    public static bool Contains<T>(this T[]? array, T item) =>
        array is not null && item is not null && Array.IndexOf(array, item) >= 0;

    /// <summary>Whether there is no element at the index.</summary>
    public static bool IsOutOfIndex<T>([NotNullWhen(false)] this T[]? array, int index) => !array.IsLegalIndex(index);

    /// <summary>Whether there is an element at the index.</summary>
    public static bool IsLegalIndex<T>([NotNullWhen(true)] this T[]? array, int index) =>
        array is not null && index >= 0 && index < array.Length;

    /// <summary>Gives the element at the index, if there is one.</summary>
    public static bool TryGetAt<T>(this T[]? array, int index, [MaybeNullWhen(false)] out T val)
    {
        bool found = array.IsLegalIndex(index);
        val = found ? array![index] : default;
        return found;
    }

    /// <summary>A copy without one element; the array itself for an index outside it; empty for null.</summary>
    [SuppressMessage("Performance", "CA1825", Justification = "Callers are promised a new array, not the shared one.")]
    public static T[] RemoveAt<T>(this T[]? array, int index)
    {
        if (array is null or [])
            return new T[0];

        ReadOnlySpan<T> items = array;
        return array.IsLegalIndex(index) ? [.. items[..index], .. items[(index + 1)..]] : array;
    }

    /// <summary>Every element followed by ", "; "[]" for an empty array and "null" for none.</summary>
    public static string ToDetailString<T>(this T[]? array) => array switch
    {
        null => "null",
        [] => "[]",
        _ => TextUtils.Combine(array.Map(element => element!.ToString() + ", ")),
    };

    /// <summary>Sorts in place. Equal elements may change places.</summary>
    public static void Sort<T>(this T[]? array, Comparison<T> comparer)
    {
        if (array is { Length: > 0 })
            Array.Sort(array, comparer);
    }

    /// <summary>A copy of the same length, with the default value in place of each element that fails a test.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T?[]? Filiter<T>(this T[]? array, Predicate<T> pridecate) =>
        array.Map(element => pridecate(element) ? element : default);

    /// <summary>A function's result for each element.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static TResult[]? Map<T, TResult>(this T[]? array, Func<T, TResult> pridecate) =>
        array?.Select(pridecate).ToArray();

    /// <summary>Whether every element passes a test: true for an empty array, false for null.</summary>
    public static bool Every<T>(this T[]? array, Predicate<T> pridecate) =>
        array is not null && Array.TrueForAll(array, pridecate);

    /// <summary>Whether any element passes a test.</summary>
    public static bool Some<T>(this T[]? array, Predicate<T> predicate) => array.FindIndex(predicate) >= 0;

    /// <summary>Folds from the first element to the last. The array must not be empty.</summary>
    public static T Reduce<T>(this T[]? array, Func<T, T, T> func) => Sequences.Fold(array, func, EmptyMessage);

    /// <summary>Folds from the last element to the first; the accumulator is still the first argument.</summary>
    public static T ReduceRight<T>(this T[]? array, Func<T, T, T> func) =>
        Sequences.FoldRight(array, func, EmptyMessage);

    /// <summary>A copy of the elements from one index up to, but not including, another.</summary>
    public static T[] Slice<T>(this T[] array, int startIndex, int endIndex)
    {
        Sequences.CheckRange(startIndex, endIndex, array.Length);
        return array[startIndex..endIndex];
    }
}
