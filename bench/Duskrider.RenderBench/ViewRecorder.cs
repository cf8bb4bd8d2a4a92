using Duskrider.Desktop;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>Keeps, frame by frame, the active camera's view and the merged meshes the host drew with it.</summary>
internal sealed class ViewRecorder(int frames)
{
    private readonly List<RecordedView> views = new(frames);
    private readonly List<Mesh> meshes = new(frames * 8);

    public IReadOnlyList<RecordedView> Views => views;

    public IReadOnlyList<Mesh> Meshes => meshes;

    public void Record(DesktopHost host, World world)
    {
        if (Camera.Active(world) is not { } camera)
            return;
        var first = meshes.Count;
        StaticDraws.AddTo(meshes, host);
        var (eye, target, up) = CameraView.Pose(camera.Transform);
        var aspect = (float)Raylib.GetScreenWidth() / Math.Max(Raylib.GetScreenHeight(), 1);
        views.Add(new RecordedView(eye, target, up, camera.FieldOfView, camera.Near, camera.Far, aspect,
            RaylibSpace.Color(camera.ClearColor), first, meshes.Count - first));
    }

    /// <summary>The meshes the host drew in a recorded frame.</summary>
    public IReadOnlyList<Mesh> DrawnIn(RecordedView view) => meshes.GetRange(view.First, view.Count);
}
