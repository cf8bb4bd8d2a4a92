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
        var (right, top, near, far) = Planes(camera, aspect);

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

    private static (float Right, float Top, float Near, float Far) Planes(Camera camera, float aspect)
    {
        var near = camera.Near;
        var far = MathF.Max(camera.Far, near * 2f);
        var top = near * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var right = top * (aspect > 0f && float.IsFinite(aspect) ? aspect : 1f);
        return (right, top, near, far);
    }
}
