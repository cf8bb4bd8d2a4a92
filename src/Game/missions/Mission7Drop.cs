using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>
/// Mission 7's end: every touch shows the task-done panel and puts the mission's object away. It has no
/// prompt, no OK and no step when the player leaves; its flag is tested and nothing ever sets it.
/// </summary>
public sealed class Mission7Drop : MissionMarker
{
    [NotSaved] public bool hasShownInstructions;

    protected override bool Done => hasShownInstructions;

    protected override void Contact()
    {
        Controller.TaskDonePanal.SetActive(true);
        Controller.lvl7Obj.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other) { }
}
