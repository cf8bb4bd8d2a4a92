/*
 * Maps the selected level index to what happens when the walking player touches this point. The
 * base class runs the contact action, waits the given seconds and then runs the follow-up, if
 * there is one. Steps either complete the level or show a new objective and hand play back, and
 * most of them end by destroying this object.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>The second story point: in most levels the completion, otherwise the cut-scene and objective that lead to it.</summary>
public sealed class point2 : StoryPoint
{
    public SceneObject Point2 = null!;

    /// <summary>
    /// The base asks for the step at contact and again when its routine starts, building new
    /// actions each time, so a step must not keep state between its two halves.
    /// </summary>
    private protected override StoryStep? StepFor(int level) => level switch
    {
        0 => new(() =>
        {
            PlayCutScene(Game.Lvl1Cut2);
            Game.enemy.SetActive(false);
        }, 8f, () =>
        {
            Objective(Game.Lvl1Cut2, "Kill the enemy and take the money bags");
            Point2.SetActive(false);
            Game.enemy.SetActive(true);
            ReturnToPlay();
            Remove();
        }),
        1 or 3 => new(() =>
        {
            Point2.SetActive(false);
            Game.canvas.SetActive(false);
            Complete();
        }),
        2 => new(() => PlayCutScene(Game.Lvl3Cut3), 13f, () => FinishWith(Game.Lvl3Cut3)),
        4 => new(() => PlayCutScene(Game.Lvl5Cut1), 6f, () =>
        {
            ReturnWithControls(Game.Lvl5Cut1);
            Game.bg.SetActive(true);
            Remove();
        }),
        5 => new(() => PlayCutScene(Game.Lvl6Cut2), 8f, () => FinishWith(Game.Lvl6Cut2)),
        6 => new(() => PlayCutScene(Game.Lvl7Cut2), 6f, () =>
        {
            Objective(Game.Lvl7Cut2, "Kill the opposite gang member");
            VehicleToPoint();
            Point2.SetActive(false);
            ReturnToPlay();
            Remove();
        }),
        7 => new(() =>
        {
            // PlayCutScene spelled out, so that the cargo cars go off before the cut-scene comes
            // on.
            CutSceneHide();
            Game.CargoCars.SetActive(false);
            Game.Lvl8Cut1.SetActive(true);
        }, 15f, () => FinishWith(Game.Lvl8Cut1)),
        8 => new(() =>
        {
            Point2.SetActive(false);
            Complete();
        }),
        9 => new(() =>
        {
            Point2.SetActive(false);
            ShowObjective("Kill the mayor son");
            Remove();
        }),
        _ => null,
    };

    /// <summary>
    /// Removal comes last because it destroys the object whose routine is running this.
    /// </summary>
    private void FinishWith(SceneObject cut)
    {
        ReturnWithControls(cut);
        Complete();
        Remove();
    }

    /// <summary>
    /// Unlike ReturnToPlay, this also switches playerControls on but leaves bg alone, which is why
    /// level index 4 turns bg on itself.
    /// </summary>
    private void ReturnWithControls(SceneObject cut)
    {
        cut.SetActive(false);
        Point2.SetActive(false);
        Game.thirdperson.Owner.SetActive(true);
        Game.player.SetActive(true);
        Game.playerControls.SetActive(true);
        Game.canvas.SetActive(true);
    }

    // Its routine and pending calls end with it.
    private void Remove() => Destroy(Owner);
}
