namespace Duskrider.Platform.Scenes;

/// <summary>
/// A component whose loaded fields must agree beyond their types (a list that needs so many entries). The
/// scene loader asks every such component of a scene file once its fields are read, and reports each problem
/// like any other content error, so a scene that breaks the rule never runs.
/// </summary>
public interface IContentCheck
{
    /// <summary>
    /// What is wrong with this component's fields, as (field, message) pairs, the field null when the problem is
    /// what the component's object lacks; empty when sound.
    /// </summary>
    IEnumerable<(string? Field, string Message)> CheckContent();
}
