using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 3's drop-off: prompts at every contact.</summary>
public sealed class Mission3Drop : PassengerDrop
{
    protected override SceneObject CutScene => Controller.Lvl3Cut2;
}
