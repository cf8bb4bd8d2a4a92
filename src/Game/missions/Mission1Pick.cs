using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 1's pick-up. Unlike the other passenger markers it prompts once (its flag), leaves the player and
/// its OK button as they are, and when the passenger is aboard hides the other missions' groups.
/// </summary>
public sealed class Mission1Pick : PassengerPick
{
    private static readonly MissionGroupRow Started = MissionGroupRow.Of("on off off off off - - - -");

    [NotSaved] public bool hasShownInstructions;

    protected override SceneObject CutScene => Controller.Lvl1Cut1;

    protected override float Seconds => 5f;

    protected override bool Done => hasShownInstructions;

    protected override void Acknowledge() => hasShownInstructions = true;

    // The player was never hidden here, and the OK button stays: a press while the panel shows plays it again.
    protected override void BringPlayerBack() { }

    protected override void PutOkAway() { }

    protected override void SwitchGroups() => SwitchGroups(Started);
}
