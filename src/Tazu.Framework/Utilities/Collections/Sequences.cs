/*
 * Folds null-check and empty-check their items before LINQ aggregates them; slices check bounds
 * here before copying.
 */
namespace Tazu.Framework;

/// <summary>What the helpers for arrays and for lists share.</summary>
internal static class Sequences
{
    /// <summary>
    /// A single element is returned without calling func.
    /// </summary>
    public static T Fold<T>(IList<T>? items, Func<T, T, T> func, string emptyMessage) =>
        NotEmpty(items, emptyMessage).Aggregate(func);

    /// <summary>
    /// Reverse yields from a buffer, so the caller's collection keeps its order.
    /// </summary>
    public static T FoldRight<T>(IList<T>? items, Func<T, T, T> func, string emptyMessage) =>
        NotEmpty(items, emptyMessage).Reverse().Aggregate(func);

    public static void CheckRange(int start, int end, int length)
    {
        // With length 3, 3 to 3 passes as an empty range; 2 to 4 throws.
        if (start < 0 || end < start || end > length)
            throw new ArgumentException("Invalid index range");
    }

    private static IList<T> NotEmpty<T>(IList<T>? items, string message) =>
        items is { Count: > 0 } ? items : throw new ArgumentException(message);
}
