using System.Runtime.InteropServices;

namespace Tazu.Framework;

/// <summary>A map from a key to a queue of distinct values. A key stays registered when its queue is empty.</summary>
public class MyDictionaryQueue<T1, T2> where T1 : notnull
{
    private readonly Dictionary<T1, Queue<T2>> _dic = [];

    /// <summary>Appends a value to a key's queue, unless an equal one is there.</summary>
    public void Enqueue(T1 key, T2 value)
    {
        Queue<T2> queue = CollectionsMarshal.GetValueRefOrAddDefault(_dic, key, out _) ??= new();
        if (!queue.Contains(value))
            queue.Enqueue(value);
    }

    /// <summary>Removes and gives the front value of a key's queue; the default if there is none.</summary>
    public T2? Dequeue(T1 key) => Get(key) is { Count: > 0 } queue ? queue.Dequeue() : default;

    /// <summary>How many values a key has.</summary>
    public int Count(T1 key) => Get(key)?.Count ?? 0;

    /// <summary>A new list of a key's values, front to back; null if it has none.</summary>
    public List<T2>? GetList(T1 key) => Get(key) is { Count: > 0 } queue ? [.. queue] : null;

    /// <summary>A new list of the values of all keys, queue after queue.</summary>
    public List<T2> GetAll() => [.. _dic.Values.SelectMany(queue => queue)];

    /// <summary>Whether a key is registered.</summary>
    public bool ContainsKey(T1 key) => _dic.ContainsKey(key);

    /// <summary>Whether a key has an equal value.</summary>
    public bool Contains(T1 key, T2 val) => Get(key)?.Contains(val) ?? false;

    /// <summary>Removes every key with its queue.</summary>
    public void Clear() => _dic.Clear();

    private Queue<T2>? Get(T1 key) => _dic.GetValueOrDefault(key);
}
