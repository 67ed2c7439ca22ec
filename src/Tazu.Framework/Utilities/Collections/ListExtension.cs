using System.Diagnostics.CodeAnalysis;

namespace Tazu.Framework;

/// <summary>Filters, maps, folds and slices lists. Most operations accept a null list.</summary>
public static class ListExtension
{
    private const string EmptyMessage = "列表不能为空";

    /// <summary>The elements as in "[1, 2, 3]"; "null" for no list.</summary>
    public static string ToArrayString<T>(this List<T>? list) =>
        list is null ? "null" : $"[{string.Join(", ", list.Select(element => element!.ToString()))}]";

    /// <summary>A new list of the elements that pass a test.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static List<T>? Filiter<T>(this List<T>? list, Predicate<T> pridecate) => list?.FindAll(pridecate);

    /// <summary>Removes the elements that fail a test, each at once, going from the last to the first.</summary>
    public static void FiliterInSelf<T>(this List<T>? list, Predicate<T> pridecate)
    {
        if (list is null)
            return;

        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!pridecate(list[i]))
                list.RemoveAt(i);
        }
    }

    /// <summary>A function's result for each element.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static List<TResult>? Map<T, TResult>(this List<T>? list, Func<T, TResult> pridecate) =>
        list is null ? null : [.. Watched(list).Select(pridecate)];

    /// <summary>Whether every element passes a test: true for an empty list, false for null.</summary>
    public static bool Every<T>(this List<T>? list, Predicate<T> pridecate) =>
        list is not null && Watched(list).All(pridecate.Invoke);

    /// <summary>Whether any element passes a test.</summary>
    public static bool Some<T>(this List<T>? list, Predicate<T> predicate) =>
        list is not null && Watched(list).Any(predicate.Invoke);

    /// <summary>Folds from the first element to the last. The list must not be empty.</summary>
    public static T Reduce<T>(this List<T>? list, Func<T, T, T> func) => Sequences.Fold(list, func, EmptyMessage);

    /// <summary>Folds from the last element to the first; the accumulator is still the first argument.</summary>
    public static T ReduceRight<T>(this List<T>? list, Func<T, T, T> func) =>
        Sequences.FoldRight(list, func, EmptyMessage);

    /// <summary>
    /// A copy of the elements from one index up to, but not including, another. Name the arguments or call it through
    /// this class: a plain <c>list.Slice(a, b)</c> is the list's own method, whose second argument is a length.
    /// </summary>
    public static List<T> Slice<T>(this List<T> list, int startIndex, int endIndex)
    {
        Sequences.CheckRange(startIndex, endIndex, list.Count);
        return list.GetRange(startIndex, endIndex - startIndex);
    }

    // Queries read a list's storage directly, and would miss a callback that changes the list. Its enumerator does not.
    private static IEnumerable<T> Watched<T>(List<T> list)
    {
        foreach (T element in list)
            yield return element;
    }
}
