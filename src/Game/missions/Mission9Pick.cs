using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 9 starts where the kidnapping was seen; OK sends the kidnappers out.</summary>
public sealed class Mission9Pick : ArrivalPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off on off off off - off");

    protected override string Text => "Go on Bike & Rescue the businessman";

    protected override SceneObject CutScene => Controller.Lvl9Cut1;

    protected override float Seconds => 3f;

    protected override SceneObject? Target => Controller.Lvl9Enemy;

    protected override MissionGroupRow Started => Row;
}
