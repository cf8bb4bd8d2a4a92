using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Mission 2's pick-up: prompts at every contact, so the mission can be played again.</summary>
public sealed class Mission2Pick : PassengerPick
{
    protected override SceneObject CutScene => Controller.Lvl2Cut1;

    protected override float Seconds => 3f;
}
