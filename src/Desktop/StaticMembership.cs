using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>
/// Which static renderers the merged meshes hold, and when they must be rebuilt: when the set of shown
/// ones changes. A static renderer that moves, recolours or scrolls its texture after all leaves the merge
/// for good and is drawn on its own, so a scrolling road does not cost a rebuild every frame.
/// </summary>
internal sealed class StaticMembership
{
    // A static renderer switched on and off this often is drawn on its own instead of forcing rebuilds.
    private const int MaxToggles = 4;

    // A scene's first frames may still place its static objects (starts run after the first draw).
    private const int SettlingFrames = 3;

    private readonly Dictionary<MeshRenderer, Member> members = [];
    private readonly HashSet<MeshRenderer> leftMerge = [];
    private readonly List<MeshRenderer> shown = [];
    private bool dirty = true;
    private int framesSinceReset;

    /// <summary>Drawn by the merged meshes (when shown); everything else is drawn one by one.</summary>
    public bool IsMerged(MeshRenderer renderer) => members.ContainsKey(renderer);

    /// <summary>The shown members, as of the last <see cref="Refresh"/> that reported a change.</summary>
    public IReadOnlyList<MeshRenderer> Shown => shown;

    /// <summary>A new scene: renderers from the last one are gone, and nothing is held against new ones.</summary>
    public void Reset()
    {
        members.Clear();
        leftMerge.Clear();
        dirty = true;
        framesSinceReset = 0;
    }

    /// <summary>Checks the static renderers against what was merged; true when the merge must be rebuilt from <see cref="Shown"/>.</summary>
    public bool Refresh(World world)
    {
        var settling = framesSinceReset++ < SettlingFrames;
        var renderers = world.ComponentsOf<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Static && !leftMerge.Contains(renderer))
                Check(renderer, settling);
        }
        foreach (var renderer in members.Keys)
        {
            if (renderer.IsRemoved)
            {
                members.Remove(renderer);
                dirty = true;
            }
        }
        if (!dirty)
            return false;
        dirty = false;
        shown.Clear();
        foreach (var (renderer, member) in members)
        {
            if (member.Shown)
                shown.Add(renderer);
        }
        return true;
    }

    private void Check(MeshRenderer renderer, bool settling)
    {
        var look = RendererLook.Of(renderer);
        var version = renderer.Transform.Version;
        var isShown = renderer.IsShown;
        if (!look.IsOpaque)
        {
            Leave(renderer);
        }
        else if (!members.TryGetValue(renderer, out var member))
        {
            members.Add(renderer, new Member(version, look, isShown, 0));
            dirty |= isShown;
        }
        else if (member.Version != version || member.Look != look)
        {
            if (settling)
            {
                members[renderer] = member with { Version = version, Look = look, Shown = isShown };
                dirty |= isShown || member.Shown;
            }
            else
            {
                Leave(renderer);
            }
        }
        else if (member.Shown != isShown)
        {
            if (member.Toggles >= MaxToggles)
                Leave(renderer);
            else
                members[renderer] = member with { Shown = isShown, Toggles = member.Toggles + 1 };
            dirty = true;
        }
    }

    private void Leave(MeshRenderer renderer)
    {
        leftMerge.Add(renderer);
        if (members.Remove(renderer, out var member))
            dirty |= member.Shown;
    }

    private readonly record struct Member(int Version, RendererLook Look, bool Shown, int Toggles);
}
