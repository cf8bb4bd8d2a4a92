/*
 * Turns an item number into a read or write of the matching unlock property on gamemanager, so
 * callers need no switch of their own. Two shared tables, one for bikes and one for players, each
 * pair a key count with a read and an open function. A request is range-checked first and then
 * handed to the table's function; the unlocked state itself stays in the progress object passed
 * in.
 */
namespace Duskrider.Game;

/// <summary>
/// The unlock keys of one kind of item, reached through the progress store's properties: key k belongs
/// to item k (1 = unlocked). Item 0 has no key.
/// </summary>
public sealed class UnlockKeys
{
    /// <summary>
    /// The count must equal the number of arms in both functions: raised to 9 without a new arm,
    /// item 9 would share bike 8's key.
    /// </summary>
    public static readonly UnlockKeys Bikes = new("bike", 8, ReadBike, OpenBike);
    public static readonly UnlockKeys Players = new("player", 3, ReadPlayer, OpenPlayer);

    private readonly string kind;
    private readonly Func<gamemanager, int, int> read;
    private readonly Action<gamemanager, int> open;

    private UnlockKeys(string kind, int count, Func<gamemanager, int, int> read, Action<gamemanager, int> open)
    {
        this.kind = kind;
        Count = count;
        this.read = read;
        this.open = open;
    }

    /// <summary>Keys run from 1 to this number.</summary>
    public int Count { get; }

    /// <summary>
    /// Only a stored 1 counts as open, so a key still at its default of 0 reads as locked.
    /// </summary>
    public bool IsOpen(gamemanager progress, int item) => read(progress, Check(item)) == 1;

    public void Open(gamemanager progress, int item) => open(progress, Check(item));

    /// <summary>
    /// Runs before either delegate, because their last arms catch every remaining number: for bikes
    /// 8 passes, while 0 or 9 throws instead of reaching bike 8.
    /// </summary>
    private int Check(int item) =>
        item >= 1 && item <= Count
            ? item
            : throw new ArgumentOutOfRangeException(nameof(item), item, $"A {kind} has unlock keys 1 to {Count} only.");

    private static int ReadBike(gamemanager p, int k) => k switch
    {
        1 => p.Unlockedbike1,
        2 => p.Unlockedbike2,
        3 => p.Unlockedbike3,
        4 => p.Unlockedbike4,
        5 => p.Unlockedbike5,
        6 => p.Unlockedbike6,
        7 => p.Unlockedbike7,
        _ => p.Unlockedbike8,
    };

    private static void OpenBike(gamemanager p, int k)
    {
        switch (k)
        {
            case 1: p.Unlockedbike1 = 1; break;
            case 2: p.Unlockedbike2 = 1; break;
            case 3: p.Unlockedbike3 = 1; break;
            case 4: p.Unlockedbike4 = 1; break;
            case 5: p.Unlockedbike5 = 1; break;
            case 6: p.Unlockedbike6 = 1; break;
            case 7: p.Unlockedbike7 = 1; break;
            default: p.Unlockedbike8 = 1; break;
        }
    }

    private static int ReadPlayer(gamemanager p, int k) => k switch
    {
        1 => p.Unlockedplayer1,
        2 => p.Unlockedplayer2,
        _ => p.Unlockedplayer3,
    };

    private static void OpenPlayer(gamemanager p, int k)
    {
        switch (k)
        {
            case 1: p.Unlockedplayer1 = 1; break;
            case 2: p.Unlockedplayer2 = 1; break;
            default: p.Unlockedplayer3 = 1; break;
        }
    }
}
