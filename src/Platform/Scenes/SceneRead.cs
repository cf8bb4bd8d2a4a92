using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>One scene file as read: its templates, the problems of the prefabs it uses, and its own.</summary>
internal sealed record SceneRead(IReadOnlyList<SceneObject> Roots, IReadOnlyList<ContentDiagnostic> PrefabProblems, IReadOnlyList<ContentDiagnostic> Own)
{
    /// <summary>Everything wrong with the scene, the prefabs' own problems first.</summary>
    public IReadOnlyList<ContentDiagnostic> All => [.. PrefabProblems, .. Own];
}
