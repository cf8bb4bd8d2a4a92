using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 4's drop-off: prompts at every contact.</summary>
public sealed class Mission4Drop : PassengerDrop
{
    protected override SceneObject CutScene => Controller.Lvl4Cut2;
}
