using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 7 starts with a meeting like mission 6's and brings out the same bike and owner. It leaves the music
/// alone and shows the mission's own object where the others bring the music back.
/// </summary>
public sealed class Mission7Pick : MeetingPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off off off off off - off");

    protected override string Text => "Meet the person";

    protected override SceneObject CutScene => Controller.Lvl7Cut1;

    protected override float Seconds => 6f;

    protected override IEnumerable<SceneObject> MissionObjects => [Controller.Lvl6Bike, Controller.Lvl6Enemy];

    protected override MissionGroupRow Started => Row;

    protected override void QuietBackground() { }

    protected override void BringBackground() => Controller.lvl7Obj.SetActive(true);
}
