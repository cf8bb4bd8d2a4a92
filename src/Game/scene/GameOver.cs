using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>A fail zone (the police station's door): the player who walks in has failed the level.</summary>
public sealed class GameOver : Component
{
    protected override void OnTriggerEnter(Collider other) => FailZone.Entered(other);
}
