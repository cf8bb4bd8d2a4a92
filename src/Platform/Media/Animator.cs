using Duskrider.Platform.Core;

namespace Duskrider.Platform.Media;

/// <summary>Holds the bool parameters that drive an object's animation; the desktop reads them to pick a pose.</summary>
public sealed class Animator : Component
{
    // A list, not a dictionary, so content can set the starting values and copies carry them.
    public List<AnimatorParameter> Parameters { get; set => field = value ?? []; } = [];

    /// <summary>The parameter's value; false for a name never set, as animators do, without a log line.</summary>
    public bool GetBool(string name) => Find(name)?.Value ?? false;

    /// <summary>Sets a parameter, adding it when it is new.</summary>
    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Find(name) is { } parameter)
            parameter.Value = value;
        else
            Parameters.Add(new AnimatorParameter(name, value));
    }

    private AnimatorParameter? Find(string name)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter?.Name == name)
                return parameter;
        }
        return null;
    }
}
