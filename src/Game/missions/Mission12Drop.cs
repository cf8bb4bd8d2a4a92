using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 12 ends where the girl is held.</summary>
public sealed class Mission12Drop : ImmediateDrop
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - on on on on off - on");

    // Carried with the marker; its contact prompts every time, so nothing reads it.
    [NotSaved] public bool hasShownInstructions;

    protected override string Text => "Kill the Enemy and save the Girl";

    protected override MissionGroupRow Ended => Row;
}
