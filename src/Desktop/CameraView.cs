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

    /// <summary>Starts drawing through the camera; what it returns says what the view can see.</summary>
    public static ViewFrustum Begin(Camera camera, float aspect)
    {
        var (eye, target, up) = Pose(camera.Transform);
        return Begin(eye, target, up, camera.FieldOfView, camera.Near, camera.Far, aspect);
    }

    /// <summary>
    /// Starts drawing from <paramref name="eye"/> towards <paramref name="target"/> (Raylib's frame), with a
    /// vertical field of view in degrees and the given planes.
    /// </summary>
    public static ViewFrustum Begin(Vector3 eye, Vector3 target, Vector3 up, float fieldOfView, float near, float far, float aspect)
    {
        far = MathF.Max(far, near * 2f);
        var top = near * MathF.Tan(fieldOfView * MathF.PI / 360f);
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
        // The same look-at and frustum, as row-vector matrices.
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var projection = Matrix4x4.CreatePerspectiveOffCenter(-right, right, -top, top, near, far);
        return new ViewFrustum(view * projection);
    }

    public static void End() => Raylib.EndMode3D();
}
