using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 11, the robbery, starts with a longer look at the bank; OK only closes the prompt.</summary>
public sealed class Mission11Pick : ArrivalPick
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - off off off on off - off");

    protected override string Text => "Go to Bank and loot the money";

    protected override SceneObject CutScene => Controller.Lvl11Cut1;

    protected override float Seconds => 6f;

    protected override SceneObject? Target => null;

    protected override MissionGroupRow Started => Row;
}
