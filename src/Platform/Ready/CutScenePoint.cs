using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>One waypoint of a cut-scene camera: where it is at a moment, and optionally what the caption says from then on.</summary>
public sealed class CutScenePoint
{
    /// <summary>Seconds after the cut-scene starts.</summary>
    [ValueRange(Min = 0)]
    public float Time { get; set; }

    /// <summary>The camera object's local position.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The camera object's local rotation (Euler degrees in content).</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Caption text from this point on; null or empty keeps the one before.</summary>
    public string? Caption { get; set; }
}
