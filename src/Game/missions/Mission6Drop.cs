/*
 * Gives MeetingDrop's OK sequence the prompt, closing cut-scene and group row that end mission 6.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 6 ends where the bike is handed over.</summary>
public sealed class Mission6Drop : MeetingDrop
{
    /// <summary>
    /// Reverses Mission6Pick's row: entry 0 goes off, 2 to 6 and 8 on.
    /// </summary>
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("off - on on on on on - on");

    protected override string Text => "Steal the bike and kill the person";

    protected override SceneObject CutScene => Controller.Lvl6Cut2;

    protected override MissionGroupRow Ended => Row;
}
