/*
 * Maps a mission level index to the LevelScript that GameController plays. Its entries hold
 * lambdas that take the controller, so the table is built once without touching a scene, and
 * objects are looked up only when a lambda runs. A win leads either to a delayed call on the
 * controller or, at index 9, straight to its closing scene.
 */
namespace Duskrider.Game;

/// <summary>
/// The fixed script of each mission level index: gun buttons, set-up extras, opening cut-scene and win check.
/// Index 7 has no opening: its walking character stays off until its second story point's cut-scene ends.
/// </summary>
internal static class LevelScripts
{
    private const float WinDelaySeconds = 2f;

    /// <summary>
    /// One empty script serves all indexes outside the table; its properties are init-only, so
    /// sharing it is harmless.
    /// </summary>
    private static readonly LevelScript Unscripted = new();

    /// <summary>
    /// Position is the level index, while member names count from one: index 5 uses the Lvl6
    /// objects. Inserting an entry shifts the levels after it.
    /// </summary>
    private static readonly LevelScript[] Table =
    [
        new()
        {
            // Armed goes with having no opening here: indexes 0, 1 and 4 set it, and those with an
            // opening leave it false.
            Armed = true,
            WinWhen = g => g.Lvl1EnemyHealth.Value == 0f,
            OnWin = CompleteLater,
        },
        new()
        {
            Armed = true,
            WinWhen = g => g.Lvl2EnemyHealth.Value == 0f,
            OnWin = SecondPointLater,
            SecondPoint = (g => g.Lvl2Point1, g => g.Lvl2Point2),
        },
        new() { Opening = new(g => g.Lvl3Cut1, 8f, [g => g.bg, g => g.canvas], [g => g.canvas, g => g.bg]) },
        new() { Opening = new(g => g.Lvl4Cut1, 15f, [g => g.bg, g => g.canvas], [g => g.canvas, g => g.bg]) },
        new()
        {
            Armed = true,
            WinWhen = g => g.Lvl5Enemy1Health.Value == 0f && g.Lvl5Enemy2Health.Value == 0f,
            OnWin = CompleteLater,
        },
        new()
        {
            Opening = new(g => g.Lvl6Cut1, 5f, [g => g.bg, g => g.canvas, g => g.point1],
                [g => g.canvas, g => g.point1, g => g.player1, g => g.enemy3, g => g.bg]),
            WinWhen = g => g.Lvl6EnemyHealth.Value == 0f,
            OnWin = SecondPointLater,
            SecondPoint = (g => g.Lvl6Point1, g => g.Lvl6Point2),
        },
        new()
        {
            Opening = new(g => g.Lvl7Cut1, 12f, [g => g.bg, g => g.FailPanal, g => g.canvas], [g => g.canvas, g => g.bg]),
            WinWhen = g => g.Lvl7Enemy1Health.Value == 0f && g.Lvl7Enemy2Health.Value == 0f,
            OnWin = CompleteLater,
        },
        new() { ShowAtSetUp = [g => g.CargoCars] },
        new()
        {
            Opening = new(g => g.Lvl9Cut1, 8f, [g => g.bg, g => g.canvas],
                [g => g.canvas, g => g.lvl9car, g => g.Policecar, g => g.bg]),
        },
        new()
        {
            Opening = new(g => g.Lvl10Cut1, 6f, [g => g.bg, g => g.canvas, g => g.enemy2], [g => g.canvas, g => g.enemy2, g => g.bg]),
            WinWhen = g => g.Lvl10EnemyHealth.Value <= 10f,
            OnWin = g => g.StartClosingScene(),
        },
    ];

    /// <summary>The script of a level index; one without a script adds nothing.</summary>
    public static LevelScript For(int level) => level >= 0 && level < Table.Length ? Table[level] : Unscripted;

    /// <summary>
    /// Invoke finds the method by name, and nameof keeps that name in step with a rename.
    /// </summary>
    private static void CompleteLater(GameController game) => game.Invoke(nameof(GameController.deadanim), WinDelaySeconds);

    /// <summary>
    /// An entry using this also needs SecondPoint, which deadanim1 works from; indexes 1 and 5 set
    /// both.
    /// </summary>
    private static void SecondPointLater(GameController game) => game.Invoke(nameof(GameController.deadanim1), WinDelaySeconds);
}
