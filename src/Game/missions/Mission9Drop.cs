using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 9 ends where the businessman is held.</summary>
public sealed class Mission9Drop : ImmediateDrop
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - on off on on on - on");

    // Carried with the marker; its contact prompts every time, so nothing reads it.
    [NotSaved] public bool hasShownInstructions;

    protected override string Text => "Rescue the Businessman";

    protected override MissionGroupRow Ended => Row;
}
