using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>A car's seat marker: where the driver figure sits once the player gets in.</summary>
public sealed class machnics : Component
{
    // Each car's marker takes it over; only the car's own marker is ever used.
    public static machnics instance = null!;

    /// <summary>The seat, usually a child "Seat" of the car.</summary>
    public Transform PlayerTransform = null!;

    protected override void OnCreate() => instance = this;
}
