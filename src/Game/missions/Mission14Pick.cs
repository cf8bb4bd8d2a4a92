using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 14, the car chase, starts like the other arrivals but switches the groups at the contact, before
/// its cut-scene, not after it.
/// </summary>
public sealed class Mission14Pick : ArrivalPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off off off off off - on");

    protected override string Text => "Chase the Drug car";

    protected override SceneObject CutScene => Controller.Lvl14Cut1;

    protected override float Seconds => 6f;

    protected override SceneObject? Target => Controller.Lvl14Car;

    protected override MissionGroupRow Started => Row;

    protected override void GroupsAtContact() => SwitchGroups(Row);

    protected override void GroupsAfterCutScene() { }
}
