using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>One prefab file as read: its template, its own problems, and the prefabs it places or names.</summary>
internal sealed class Prefab(string name, string file)
{
    public string Name { get; } = name;

    public string File { get; } = file;

    /// <summary>The template; partial when the file has problems, null when it could not be read at all or is part of a cycle.</summary>
    public SceneObject? Template { get; set; }

    public bool Loading { get; set; }

    public List<ContentDiagnostic> Problems { get; } = [];

    public List<Prefab> Uses { get; } = [];

    /// <summary>Problems of the prefab copied whole at run time (its rules and required references), added once it is used so.</summary>
    public List<ContentDiagnostic> TemplateProblems { get; } = [];

    public bool UsedAsTemplate { get; set; }
}
