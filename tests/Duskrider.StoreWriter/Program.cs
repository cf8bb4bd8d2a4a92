using Duskrider.Platform.Services;

namespace Duskrider.StoreWriter;

/// <summary>
/// Writes progress as the game does, as fast as frames come, until it is killed: each line "set N" on standard
/// output says that "Counter" and "Slot{N % 16}" were set to N. The kill test checks the file against those lines.
/// </summary>
public static class Program
{
    public const int Slots = 16;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Duskrider.StoreWriter PROGRESS_FILE");
            return 2;
        }
        using var store = SqliteKeyValueStore.Open(args[0], new ConsoleLog());
        for (var n = 1; ; n++)
        {
            store.SetInt("Counter", n);
            store.SetInt($"Slot{n % Slots}", n);
            Console.Out.WriteLine($"set {n}");
            Thread.Sleep(1);
        }
    }
}
