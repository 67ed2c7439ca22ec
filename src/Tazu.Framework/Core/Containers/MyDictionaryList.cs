using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tazu.Framework;

/// <summary>A map from a key to a list of values. A key, once registered, stays even when its list is empty.</summary>
public class MyDictionaryList<T1, T2> where T1 : notnull
{
    private readonly Dictionary<T1, List<T2>> _dic = [];

    /// <summary>Appends a value to a key's list, even if an equal one is there.</summary>
    public void Add(T1 key, T2 value) => GetOrAutoAdd(key).Add(value);

    /// <summary>Removes a key's first equal value, and tells whether there was one.</summary>
    public bool Remove(T1 key, T2 val) => Get(key)?.Remove(val) ?? false;

    /// <summary>Empties a key's list, and tells whether the key is registered.</summary>
    public bool Remove(T1 key)
    {
        List<T2>? list = Get(key);
        list?.Clear();
        return list is not null;
    }

    /// <summary>Removes and gives the value at an index of a key's list; the default if there is none.</summary>
    public T2? RemoveByIndex(T1 key, int index) => TryTake(key, index, out T2? val) ? val : default;

    /// <summary>Removes and gives the first value of a key's list, and tells whether there was one.</summary>
    public bool TryDequeue(T1 key, [MaybeNullWhen(false)] out T2 val) => TryTake(key, 0, out val);

    /// <summary>The key's own list, not a copy; null if the key is absent.</summary>
    public List<T2>? Get(T1 key) => _dic.GetValueOrDefault(key);

    /// <summary>The key's own list, not a copy; an absent key is registered first.</summary>
    public List<T2> GetOrAutoAdd(T1 key) => CollectionsMarshal.GetValueRefOrAddDefault(_dic, key, out _) ??= [];

    /// <summary>The index of a key's first equal value, or -1.</summary>
    public int GetIndexInList(T1 key, T2 value) => Get(key)?.IndexOf(value) ?? -1;

    /// <summary>How many keys are registered.</summary>
    public int Count() => _dic.Count;

    /// <summary>How many values a key has.</summary>
    public int Count(T1 key) => Get(key)?.Count ?? 0;

    /// <summary>Whether a key is registered.</summary>
    public bool ContainsKey(T1 key) => _dic.ContainsKey(key);

    /// <summary>Whether a key has an equal value.</summary>
    public bool Contains(T1 key, T2 val) => GetIndexInList(key, val) >= 0;

    /// <summary>Enumerates the keys with their own lists.</summary>
    public Dictionary<T1, List<T2>>.Enumerator GetEnumerator() => _dic.GetEnumerator();

    private bool TryTake(T1 key, int index, [MaybeNullWhen(false)] out T2 val)
    {
        if (Get(key) is not { } list || index < 0 || index >= list.Count)
        {
            val = default;
            return false;
        }

        val = list[index];
        list.RemoveAt(index);
        return true;
    }
}
