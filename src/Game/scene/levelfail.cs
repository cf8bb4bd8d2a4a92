using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>The other kind of fail zone (the sea past the quay); it acts as <see cref="GameOver"/> does.</summary>
public sealed class levelfail : Component
{
    protected override void OnTriggerEnter(Collider other) => FailZone.Entered(other);
}
