/*
 * Passes reads straight to a MemoryKeyValueStore, while SetInt and SetFloat first raise one count
 * per key, shared by both, which Writes reports.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Game.Tests;

/// <summary>An in-memory store that counts writes per key, to see what the game writes and when.</summary>
public sealed class CountingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore inner = new();
    private readonly Dictionary<string, int> writes = [];

    public int Writes(string key) => writes.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // An unseen key counts as 0, so its first write stores 1; writing an unchanged value
        // counts as well.
        writes[key] = Writes(key) + 1;
        inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        writes[key] = Writes(key) + 1;
        inner.SetFloat(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);
}
