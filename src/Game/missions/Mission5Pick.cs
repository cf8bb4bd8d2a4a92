using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 5's pick-up: prompts at every contact, so the mission can be played again.</summary>
public sealed class Mission5Pick : PassengerPick
{
    protected override SceneObject CutScene => Controller.Lvl5Cut1;

    protected override float Seconds => 3f;
}
