using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A cut-scene: while its object is active, its camera (give it a high depth) takes over the view and glides
/// along <see cref="Path"/>, and <see cref="CaptionLabel"/> shows the captions of the points passed. Each time
/// the object is switched on, the path starts again from its first point.
/// </summary>
public sealed class CutScenePlayer : Component
{
    private long lastFrame = -1;
    private float elapsed;

    /// <summary>The camera it moves; when none is set, the first camera on this object or below it.</summary>
    public Camera? Camera { get; set; }

    public TextLabel? CaptionLabel { get; set; }

    /// <summary>Waypoints in time order, as local poses of the camera's object; held at the last one.</summary>
    public List<CutScenePoint> Path { get; set; } = [];

    /// <summary>Seconds since the cut-scene last started.</summary>
    [NotSaved]
    public float Elapsed => elapsed;

    protected override void OnStart()
    {
        Camera ??= Owner.GetComponentInChildren<Camera>();
        for (var i = 1; i < Path.Count; i++)
        {
            if (Path[i].Time < Path[i - 1].Time)
                throw new InvalidOperationException($"CutScenePlayer on \"{Owner.Path}\": Path point {i} comes at {Path[i].Time} s, before point {i - 1} at {Path[i - 1].Time} s.");
        }
    }

    // Late, so a cut-scene switched on by a routine or delayed call this frame is posed before it is drawn.
    protected override void OnLateUpdate()
    {
        // Not running last frame means the object has just been switched on: start over.
        elapsed = lastFrame == Time.FrameCount - 1 ? elapsed + Time.DeltaTime : 0f;
        lastFrame = Time.FrameCount;
        if (Path.Count == 0)
            return;
        if (Camera is not null)
            PoseCamera(Camera.Transform);
        if (CaptionLabel is not null && CurrentCaption() is { } caption && CaptionLabel.Text != caption)
            CaptionLabel.Text = caption;
    }

    private void PoseCamera(Transform camera)
    {
        var next = 0;
        while (next < Path.Count && Path[next].Time <= elapsed)
            next++;
        if (next == 0 || next == Path.Count)
        {
            var held = Path[next == 0 ? 0 : Path.Count - 1];
            camera.LocalPosition = held.Position;
            camera.LocalRotation = held.Rotation;
            return;
        }
        var from = Path[next - 1];
        var to = Path[next];
        var t = (elapsed - from.Time) / (to.Time - from.Time);
        camera.LocalPosition = Vector3.Lerp(from.Position, to.Position, t);
        camera.LocalRotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
    }

    private string? CurrentCaption()
    {
        string? caption = null;
        for (var i = 0; i < Path.Count && Path[i].Time <= elapsed; i++)
        {
            if (!string.IsNullOrEmpty(Path[i].Caption))
                caption = Path[i].Caption;
        }
        return caption;
    }
}
