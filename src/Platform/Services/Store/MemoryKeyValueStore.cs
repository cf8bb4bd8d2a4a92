using System.Runtime.InteropServices;

namespace Duskrider.Platform.Services;

/// <summary>Progress kept in a dictionary only: the store tests use, and the SQLite store's read cache.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    internal bool Put(string key, StoreValue value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot == value)
            return false;
        slot = value;
        return true;
    }

    internal void Clear() => values.Clear();

    internal StoreValue this[string key] => values[key];

    internal IEnumerable<KeyValuePair<string, StoreValue>> Entries => values;
}
