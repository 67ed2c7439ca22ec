namespace Tazu.Framework;

/// <summary>Helpers for dictionaries.</summary>
public static class DirectoryExtension
{
    /// <summary>The value under a key, where a new one is put first if there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> dic, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!dic.TryGetValue(key, out TValue? value))
            dic.Add(key, value = new TValue());
        return value;
    }
}
