using Duskrider.Platform.Core;

namespace Duskrider.Platform.Media;

/// <summary>A view from its object along +z. Of the cameras on screen, the highest depth renders.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get;
        set => field = float.IsFinite(value) && value is > 0f and < 180f ? value : throw Bad(value, nameof(FieldOfView), "above 0 and below 180 degrees");
    } = 60f;

    public float Depth { get; set; }

    public float Near
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : throw Bad(value, nameof(Near), "a finite number above 0");
    } = 0.3f;

    public float Far
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : throw Bad(value, nameof(Far), "a finite number above 0");
    } = 1000f;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// The camera that renders: enabled, on an active object, with the highest depth; on a tie the later one.
    /// A camera counts from the frame it is switched on, before its start, so a new view never skips a frame.
    /// </summary>
    public static Camera? Active(World world)
    {
        Camera? best = null;
        var cameras = world.ComponentsOf<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled && (best is null || camera.Depth >= best.Depth))
                best = camera;
        }
        return best;
    }

    private ArgumentOutOfRangeException Bad(float value, string field, string rule)
    {
        var where = Owner is null ? "" : $" on \"{Owner.Path}\"";
        return new ArgumentOutOfRangeException(field, value, $"Camera.{field}{where} must be {rule}.");
    }
}
