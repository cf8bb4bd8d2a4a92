using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>The merged meshes of a scene's static renderers, on the GPU, rebuilt when their membership changes.</summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly StaticMembership membership = new();
    private readonly List<(Mesh Mesh, string? Texture)> meshes = [];

    public IReadOnlyList<(Mesh Mesh, string? Texture)> Meshes => meshes;

    public int MergedCount => membership.Shown.Count;

    public bool IsMerged(MeshRenderer renderer) => membership.IsMerged(renderer);

    public void Reset() => membership.Reset();

    /// <summary>Brings the merge up to date; nearer shapes go first from <paramref name="eye"/>.</summary>
    public void Refresh(World world, Vector3 eye)
    {
        if (!membership.Refresh(world))
            return;
        Unload();
        foreach (var group in StaticMerge.Build(membership.Shown, eye))
            meshes.Add((group.Mesh.Upload(withColors: true), group.Texture));
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var (mesh, _) in meshes)
            Raylib.UnloadMesh(mesh);
        meshes.Clear();
    }
}
