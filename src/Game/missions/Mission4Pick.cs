using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 4's pick-up: prompts at every contact, so the mission can be played again.</summary>
public sealed class Mission4Pick : PassengerPick
{
    protected override SceneObject CutScene => Controller.Lvl4Cut1;

    protected override float Seconds => 6f;
}
