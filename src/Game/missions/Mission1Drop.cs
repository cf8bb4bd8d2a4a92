using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 1's drop-off. It prompts once (its flag), keeps the player in view through its cut-scene, then
/// brings the free-mode start panel back and the other missions' groups with it.
/// </summary>
public sealed class Mission1Drop : PassengerDrop
{
    private static readonly MissionGroupRow Ended = MissionGroupRow.Of("off on on on on - - - -");

    [NotSaved] public bool hasShownInstructions;

    protected override SceneObject CutScene => Controller.Lvl1Cut2;

    protected override bool Done => hasShownInstructions;

    // Mission 1's drop leaves the player on through its cut-scene.
    protected override void BeforeFreeze() { }

    protected override void Acknowledge() => hasShownInstructions = true;

    protected override void BringPlayerBack() { }

    protected override void AfterStage() => Controller.StartPanel.SetActive(true);

    protected override void SwitchGroups() => SwitchGroups(Ended);
}
