using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 6 starts with a meeting; then the bike to steal and its owner are out in the city.</summary>
public sealed class Mission6Pick : MeetingPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - off off off off off - off");

    protected override string Text => "Meet the person";

    protected override SceneObject CutScene => Controller.Lvl6Cut1;

    protected override float Seconds => 6f;

    protected override IEnumerable<SceneObject> MissionObjects => [Controller.Lvl6Bike, Controller.Lvl6Enemy];

    protected override MissionGroupRow Started => Row;
}
