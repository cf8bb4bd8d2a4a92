using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 11 ends at the bank's door, where the robbery begins: the music goes quiet until the money is taken.</summary>
public sealed class Mission11Drop : ImmediateDrop
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - on on on off on - on");

    // Carried with the marker; its contact prompts every time, so nothing reads it.
    [NotSaved] public bool hasShownInstructions;

    protected override string Text => "Go inside turned off the security system and loot the money";

    protected override MissionGroupRow Ended => Row;

    protected override void AfterGroups() => Controller.bg.SetActive(false);
}
