/*
 * Gives other components one published instance through which they read and write the saved
 * selections, unlock flags, level counts and earnings. The level screen stores the pressed level
 * here, story points read it back to pick their step, and UnlockKeys reaches the numbered flags.
 * Creation publishes the instance, so that must happen before anyone uses it. From then on each
 * update holds the opened-level count at its cap.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Game;

/// <summary>
/// The player's progress and choices, each an int property mapped one-to-one on a store key. It keeps no
/// copy: every read asks the store and every write goes to it at once.
/// </summary>
[NotSaved]
public sealed class gamemanager : Component
{
    /// <summary>The opened-level count never stands above this many levels.</summary>
    public const int LevelCap = 10;

    public static gamemanager instance = null!;

    private IKeyValueStore Store => Services.Store;

    /// <summary>
    /// The string is the saved key: changing it makes the property fall back to its default on
    /// existing saves.
    /// </summary>
    public int TotalEarning { get => Store.GetInt("TotalEarning", 0); set => Store.SetInt("TotalEarning", value); }

    /// <summary>
    /// An index counted from 0, as the story points' step tables match it.
    /// </summary>
    public int selectedlevel { get => Store.GetInt("selectedlevel", 0); set => Store.SetInt("selectedlevel", value); }

    /// <summary>
    /// A count, not an index: the default 1 lets levelselection enable Levels[0] alone, while 3
    /// enables indexes 0 to 2.
    /// </summary>
    public int unlocklevel { get => Store.GetInt("unlocklevel", 1); set => Store.SetInt("unlocklevel", value); }

    public int SelectedBike { get => Store.GetInt("SelectedBike", 1); set => Store.SetInt("SelectedBike", value); }

    public int SelectedPlayer { get => Store.GetInt("SelectedPlayer", 1); set => Store.SetInt("SelectedPlayer", value); }

    public int Unlockedbike1 { get => Store.GetInt("Unlockedbike1", 0); set => Store.SetInt("Unlockedbike1", value); }

    public int Unlockedbike2 { get => Store.GetInt("Unlockedbike2", 0); set => Store.SetInt("Unlockedbike2", value); }

    public int Unlockedbike3 { get => Store.GetInt("Unlockedbike3", 0); set => Store.SetInt("Unlockedbike3", value); }

    public int Unlockedbike4 { get => Store.GetInt("Unlockedbike4", 0); set => Store.SetInt("Unlockedbike4", value); }

    public int Unlockedbike5 { get => Store.GetInt("Unlockedbike5", 0); set => Store.SetInt("Unlockedbike5", value); }

    public int Unlockedbike6 { get => Store.GetInt("Unlockedbike6", 0); set => Store.SetInt("Unlockedbike6", value); }

    public int Unlockedbike7 { get => Store.GetInt("Unlockedbike7", 0); set => Store.SetInt("Unlockedbike7", value); }

    public int Unlockedbike8 { get => Store.GetInt("Unlockedbike8", 0); set => Store.SetInt("Unlockedbike8", value); }

    public int Unlockedplayer1 { get => Store.GetInt("Unlockedplayer1", 0); set => Store.SetInt("Unlockedplayer1", value); }

    public int Unlockedplayer2 { get => Store.GetInt("Unlockedplayer2", 0); set => Store.SetInt("Unlockedplayer2", value); }

    public int Unlockedplayer3 { get => Store.GetInt("Unlockedplayer3", 0); set => Store.SetInt("Unlockedplayer3", value); }

    public int SelectedBikeBody { get => Store.GetInt("SelectedBikeBody", 1); set => Store.SetInt("SelectedBikeBody", value); }

    public int SelectedLevelBike { get => Store.GetInt("SelectedLevelBike", 1); set => Store.SetInt("SelectedLevelBike", value); }

    /// <summary>
    /// Its name and key differ from unlocklevel only in letter case, and the cap in OnUpdate does
    /// not touch it.
    /// </summary>
    public int UnlockLevel { get => Store.GetInt("UnlockLevel", 0); set => Store.SetInt("UnlockLevel", value); }

    public int ModeSelecion { get => Store.GetInt("ModeSelecion", 0); set => Store.SetInt("ModeSelecion", value); }

    /// <summary>
    /// A later instance simply takes over; no progress is lost, since the values live in the store.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnStart() => Services.Cursor.LockState = CursorLockMode.None;

    protected override void OnUpdate()
    {
        // The setter accepts any number, so a stored 12 stands until the next update brings it
        // back to 10. Below 10 nothing is written.
        if (unlocklevel >= LevelCap)
            unlocklevel = LevelCap;
    }
}
