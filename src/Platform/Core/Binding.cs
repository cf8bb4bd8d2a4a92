namespace Duskrider.Platform.Core;

/// <summary>
/// One call that content wires to a button, slider or scene event: an operation of a component kind on
/// a target object, with an optional fixed argument. Resolved when raised, so copies rebind by themselves.
/// </summary>
public sealed class Binding
{
    public SceneObject? Target { get; set; }

    /// <summary>The component kind (class name) on the target.</summary>
    public string Component { get; set; } = "";

    public string Method { get; set; } = "";

    /// <summary>A fixed argument (int, float, bool or string), or null to pass the raiser's value, if any.</summary>
    public object? Argument { get; set; }

    public override string ToString() => $"{Target?.Path ?? "(none)"}:{Component}.{Method}({Argument})";
}
