using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 8 starts with the boss; then the rival gang is out in the city.</summary>
public sealed class Mission8Pick : MeetingPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - on off off off off - off");

    protected override string Text => "Meet with your boss";

    protected override SceneObject CutScene => Controller.Lvl8Cut1;

    protected override float Seconds => 5f;

    protected override IEnumerable<SceneObject> MissionObjects => [Controller.Lvl8Enemies];

    protected override MissionGroupRow Started => Row;
}
