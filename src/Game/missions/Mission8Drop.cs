/*
 * Ends mission 8 through MeetingDrop, which applies this row only after the four-second cut-scene
 * wait.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 8 ends at the rival gang's place.</summary>
public sealed class Mission8Drop : MeetingDrop
{
    /// <summary>
    /// Mirrors Mission8Pick's row: entry 2 goes off, while 1 and 7 stay untouched.
    /// </summary>
    private static readonly MissionGroupRow Row = MissionGroupRow.Of("on - off on on on on - on");

    protected override string Text => "Kill the opponent gang member & their Boss";

    protected override SceneObject CutScene => Controller.Lvl8Cut2;

    protected override MissionGroupRow Ended => Row;
}
