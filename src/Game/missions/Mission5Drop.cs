using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 5's drop-off: prompts at every contact.</summary>
public sealed class Mission5Drop : PassengerDrop
{
    protected override SceneObject CutScene => Controller.Lvl5Cut2;
}
