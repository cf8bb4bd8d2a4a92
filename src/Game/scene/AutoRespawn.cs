using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>A respawn volume: the player who walks in makes it the point that Respawn returns to.</summary>
public sealed class AutoRespawn : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == StoryPoint.PlayerTag)
            GameController.instance.checkPoint = Owner;
    }
}
