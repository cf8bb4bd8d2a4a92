using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 12 starts where the girl was grabbed; OK sends the criminal out.</summary>
public sealed class Mission12Pick : ArrivalPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off off off off on - off");

    protected override string Text => "Save the girl from criminal";

    protected override SceneObject CutScene => Controller.Lvl12Cut1;

    protected override float Seconds => 3f;

    protected override SceneObject? Target => Controller.Lvl12Enemy;

    protected override MissionGroupRow Started => Row;
}
