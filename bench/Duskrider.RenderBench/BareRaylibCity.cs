/*
 * Opens its own window, uploads each merged group as a mesh, times a loop that draws them all from
 * one fixed camera pose, and closes the window again. Uploading and unloading need the graphics
 * context, so both must happen between InitWindow and CloseWindow.
 */
using System.Numerics;
using Duskrider.Desktop;
using Duskrider.Platform.Media;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>
/// The yardstick: a plain Raylib program drawing the same merged city meshes with Raylib's default
/// material and camera, and nothing else: no world step, no widgets, no adverts.
/// </summary>
internal static class BareRaylibCity
{
    public static FrameTimes Run(IReadOnlyList<MergedGroup> groups, Camera camera, int warmup, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopHost.StartWidth, DesktopHost.StartHeight, "Duskrider bare city");
        // Zero lifts the frame cap, so the times show the drawing and not a wait.
        Raylib.SetTargetFPS(0);
        // ToList uploads once, here; a lazy query would upload again each time the timed loop
        // enumerated it.
        var meshes = groups.Select(g => g.Mesh.Upload(withColors: true)).ToList();
        var material = Raylib.LoadMaterialDefault();
        var (eye, target, up) = CameraView.Pose(camera.Transform);
        var view = new Camera3D
        {
            Position = eye,
            Target = target,
            Up = up,
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var clear = RaylibSpace.Color(camera.ClearColor);
        var times = FrameTimes.Measure("bare Raylib, same meshes", warmup, frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.BeginMode3D(view);
            foreach (var mesh in meshes)
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        });
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return times;
    }
}
