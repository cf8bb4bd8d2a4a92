using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 3's pick-up: prompts at every contact, so the mission can be played again.</summary>
public sealed class Mission3Pick : PassengerPick
{
    protected override SceneObject CutScene => Controller.Lvl3Cut1;

    protected override float Seconds => 8f;
}
