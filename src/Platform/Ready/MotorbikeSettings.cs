using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>What a bike tells its follow camera when it is mounted: where the camera may sit, and the rider.</summary>
public sealed record class MotorbikeSettings
{
    /// <summary>Camera views, usually children of the bike; see <see cref="BikeCamera.Views"/>.</summary>
    public List<Transform> CameraViews { get; set => field = value ?? []; } = [];

    /// <summary>The rider figure's transform (its head or body), which the camera looks at.</summary>
    public Transform? Rider { get; set; }
}
