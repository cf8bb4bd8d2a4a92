using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 10 starts where the policeman was taken; OK sends his captors out.</summary>
public sealed class Mission10Pick : ArrivalPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off off on off off - off");

    protected override string Text => "Rescue the Police Man";

    protected override SceneObject CutScene => Controller.Lvl10Cut1;

    protected override float Seconds => 3f;

    protected override SceneObject? Target => Controller.Lvl10Enemy;

    protected override MissionGroupRow Started => Row;
}
