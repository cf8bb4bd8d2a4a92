using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Tests.Scenes;

/// <summary>A component with a rule of its own: it needs two members, also when it arrives in a prefab.</summary>
public sealed class Quorum : Component, IContentCheck
{
    public List<SceneObject> Members = [];

    public IEnumerable<(string? Field, string Message)> CheckContent()
    {
        if (Members.Count < 2)
            yield return (nameof(Members), $"needs at least 2 entries, has {Members.Count}");
    }
}
