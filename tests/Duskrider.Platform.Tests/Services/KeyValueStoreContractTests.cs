/*
 * Runs the same checks against the in-memory and the SQLite store, so that either can stand in for
 * the other. Each theory takes a kind from Stores and turns it into a store through Create. SQLite
 * stores are remembered in a list so Dispose can close them before deleting their folder, and any
 * error they logged then fails the test.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services;

/// <summary>What the game relies on from either store.</summary>
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("duskrider-store-");
    private readonly TestLogSink log = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    public void Dispose()
    {
        opened.ForEach(s => s.Dispose());
        directory.Delete(recursive: true);
        Assert.Empty(log.Errors);
    }

    private IKeyValueStore Create(string kind)
    {
        if (kind == "memory")
            return new MemoryKeyValueStore();
        // Only this store holds a file and a log, so only it is added to the list for disposal.
        var store = SqliteKeyValueStore.Open(Path.Combine(directory.FullName, StoreLocation.FileName), log);
        opened.Add(store);
        return store;
    }

    [Theory, MemberData(nameof(Stores))]
    public void AbsentKeyGivesTheDefaultAndStaysAbsent(string kind)
    {
        var store = Create(kind);

        // Reading with a default must not write that default, which the HasKey checks below
        // confirm.
        Assert.Equal(0, store.GetInt("Money"));
        Assert.Equal(7, store.GetInt("Money", 7));
        Assert.Equal(0f, store.GetFloat("Volume"));
        Assert.Equal(0.5f, store.GetFloat("Volume", 0.5f));
        Assert.False(store.HasKey("Money"));
        Assert.False(store.HasKey("Volume"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void IntsAndFloatsRoundTripUnchanged(string kind)
    {
        var store = Create(kind);
        int[] ints = [0, 1, -1, 250000, int.MinValue, int.MaxValue];
        float[] floats = [0f, -0f, 0.1f, -3.75f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN];

        for (var i = 0; i < ints.Length; i++)
            store.SetInt($"int{i}", ints[i]);
        for (var i = 0; i < floats.Length; i++)
            store.SetFloat($"float{i}", floats[i]);

        // The default 12345 is not among the values, so a lost key cannot pass as a stored one.
        for (var i = 0; i < ints.Length; i++)
            Assert.Equal(ints[i], store.GetInt($"int{i}", 12345));
        // Bits are compared because 0f equals -0f by value, so a lost sign would go unnoticed.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat($"float{i}", 12345f)));
        Assert.True(store.HasKey("int4"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void KeysAreCaseSensitive(string kind)
    {
        var store = Create(kind);

        store.SetInt("UnlockLevel", 5);
        store.SetInt("unlocklevel", 2);

        Assert.Equal(5, store.GetInt("UnlockLevel"));
        Assert.Equal(2, store.GetInt("unlocklevel"));
        Assert.False(store.HasKey("UNLOCKLEVEL"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void AKeyHoldsOneKindAndSettingTheOtherReplacesIt(string kind)
    {
        var store = Create(kind);

        store.SetInt("Score", 40);
        // The key exists but holds an int, so the float read gives its default, not 40 converted.
        Assert.Equal(-1f, store.GetFloat("Score", -1f));

        store.SetFloat("Score", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("Score"));
        Assert.Equal(-1, store.GetInt("Score", -1));

        store.SetInt("Score", 40);
        Assert.Equal(40, store.GetInt("Score"));
        Assert.Equal(-1f, store.GetFloat("Score", -1f));
    }
}
