using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 2's drop-off: prompts at every contact.</summary>
public sealed class Mission2Drop : PassengerDrop
{
    protected override SceneObject CutScene => Controller.Lvl2Cut2;
}
