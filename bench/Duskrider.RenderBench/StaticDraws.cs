using Duskrider.Desktop;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>The merged meshes the host drew in its last frame.</summary>
internal static class StaticDraws
{
    public static void AddTo(List<Mesh> into, DesktopHost host)
    {
        var drawn = host.Scene.Batches.Drawn;
        for (var i = 0; i < drawn.Count; i++)
            into.Add(drawn[i].Mesh);
    }
}
