using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>The alarm zone: the player walking (or driving) in sets the alarm off, every time.</summary>
public sealed class AlertOn : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player")
            GameControllerFreeMode.instance.AlertSystem.SetActive(true);
    }
}
