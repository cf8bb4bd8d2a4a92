using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>The first story point: a cut-scene and the next objective in level indexes 0 to 2, the level-5 switch.</summary>
public sealed class point1 : StoryPoint
{
    public static point1 instance = null!;

    public SceneObject Point1 = null!;
    public SceneObject Point2 = null!;

    protected override void OnCreate() => instance = this;

    private protected override StoryStep? StepFor(int level) => level switch
    {
        0 => new(() => PlayCutScene(Game.Lvl1Cut1), 8f, () =>
        {
            Objective(Game.Lvl1Cut1, "Go and get the money bag from enemy");
            MoveOn();
        }),
        1 => new(() =>
        {
            PlayCutScene(Game.Lvl2Cut1);
            Game.enemy1.SetActive(false);
        }, 12f, () =>
        {
            Objective(Game.Lvl2Cut1, "Kill the mayor and take his money to home");
            Game.enemy1.SetActive(true);
            MoveOn();
        }),
        2 => new(() => PlayCutScene(Game.Lvl3Cut2), 12f, () =>
        {
            Objective(Game.Lvl3Cut2, "Take the Mayor daughter to your warehouse");
            MoveOn();
        }),
        5 => new(() =>
        {
            Game.player.SetActive(false);
            Game.player1.SetActive(true);
            ShowObjective("Kill the persons & go sold the bike");
        }),
        _ => null,
    };

    /// <summary>The bike waits here, this point gives way to the second, and the player is back.</summary>
    private void MoveOn()
    {
        VehicleToPoint();
        Point1.SetActive(false);
        Point2.SetActive(true);
        ReturnToPlay();
    }
}
