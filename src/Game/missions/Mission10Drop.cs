namespace Duskrider.Game;

/// <summary>Mission 10 ends where the policeman is held.</summary>
public sealed class Mission10Drop : ImmediateDrop
{
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - on on off on on - on");

    protected override string Text => "Rescue the Police Man";

    protected override MissionGroupRow Ended => Row;
}
