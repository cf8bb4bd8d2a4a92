using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// The merged meshes of a scene's static renderers, on the GPU, rebuilt when their membership changes;
/// each frame, the ones in view, nearest first.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly StaticMembership membership = new();
    private readonly List<StaticChunk> chunks = [];
    private readonly List<StaticChunk> inView = [];
    private float[] distances = [];
    private int[] order = [];

    /// <summary>Every merged mesh.</summary>
    public IReadOnlyList<StaticChunk> Chunks => chunks;

    /// <summary>The meshes <see cref="InView"/> last chose, in the order they were drawn.</summary>
    public IReadOnlyList<StaticChunk> Drawn => inView;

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
            chunks.Add(new StaticChunk(group.Mesh.Upload(withColors: true), group.Texture, group.Bounds));
        if (distances.Length < chunks.Count)
        {
            distances = new float[chunks.Count];
            order = new int[chunks.Count];
        }
    }

    /// <summary>The meshes the view can see, nearest first from <paramref name="eye"/> (in Raylib's frame).</summary>
    public IReadOnlyList<StaticChunk> InView(in ViewFrustum view, Vector3 eye)
    {
        inView.Clear();
        var count = 0;
        for (var i = 0; i < chunks.Count; i++)
        {
            if (!view.Sees(chunks[i].Bounds))
                continue;
            distances[count] = chunks[i].Bounds.DistanceTo(eye);
            order[count++] = i;
        }
        Array.Sort(distances, order, 0, count);
        for (var i = 0; i < count; i++)
            inView.Add(chunks[order[i]]);
        return inView;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var chunk in chunks)
            Raylib.UnloadMesh(chunk.Mesh);
        chunks.Clear();
        inView.Clear();
    }
}
