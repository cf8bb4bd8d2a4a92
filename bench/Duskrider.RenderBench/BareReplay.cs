using System.Numerics;
using Duskrider.Desktop;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>
/// The yardstick: a plain Raylib loop in the same window that draws, frame by frame from the views the
/// host drew, the given meshes with Raylib's default material and nothing else: no world step, no
/// widgets, no single objects, no adverts.
/// </summary>
internal static class BareReplay
{
    public static unsafe FrameTimes Run(IReadOnlyList<RecordedView> views, int warmup, Func<RecordedView, IReadOnlyList<Mesh>> meshes)
    {
        var material = Raylib.LoadMaterialDefault();
        for (var i = 0; i < Math.Min(warmup, views.Count); i++)
            Draw(views[i], meshes(views[i]), material);
        var times = new FrameTimes();
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            var drawn = meshes(view);
            times.Time(() => Draw(view, drawn, material));
        }
        Raylib.MemFree(material.Maps);
        return times;
    }

    private static void Draw(RecordedView view, IReadOnlyList<Mesh> meshes, Material material)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(view.Clear);
        // The host's own projection: the camera's near and far planes, not BeginMode3D's fixed ones.
        CameraView.Begin(view.Eye, view.Target, view.Up, view.FieldOfView, view.Near, view.Far, view.Aspect);
        for (var i = 0; i < meshes.Count; i++)
            Raylib.DrawMesh(meshes[i], material, Matrix4x4.Identity);
        CameraView.End();
        Raylib.EndDrawing();
    }
}
