using System.Numerics;
using Duskrider.Platform.Media;
using Raylib_cs;
using Transform = Duskrider.Platform.Core.Transform;

namespace Duskrider.Desktop;

/// <summary>
/// Sets up the 3D projection from an engine camera. Raylib's own BeginMode3D fixes near and far planes;
/// the camera's are used here so a city street keeps its depth precision.
/// </summary>
internal static class CameraView
{
    /// <summary>Where the camera is and where it looks, in Raylib's frame.</summary>
    public static (Vector3 Eye, Vector3 Target, Vector3 Up) Pose(Transform pose)
    {
        var eye = RaylibSpace.Point(pose.Position);
        return (eye, eye + RaylibSpace.Point(pose.Forward), RaylibSpace.Point(pose.Up));
    }

    public static void Begin(Camera camera, float aspect)
    {
        var (eye, target, up) = Pose(camera.Transform);
        var near = camera.Near;
        var far = MathF.Max(camera.Far, near * 2f);
        var top = near * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var right = top * (aspect > 0f && float.IsFinite(aspect) ? aspect : 1f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, target, up));
        Rlgl.EnableDepthTest();
    }

    public static void End() => Raylib.EndMode3D();
}
