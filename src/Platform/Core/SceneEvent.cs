namespace Duskrider.Platform.Core;

/// <summary>A list of bindings that a component raises: a button press, a slider change, an enemy's death.</summary>
public sealed class SceneEvent
{
    public List<Binding> Bindings { get; set; } = [];

    public int Count => Bindings.Count;

    public void Raise() => RaiseWith(null);

    /// <summary>Raises with a value that bindings without a fixed argument receive (a slider's new value).</summary>
    public void Raise(float value) => RaiseWith(value);

    private void RaiseWith(float? value)
    {
        // Bindings run one after another; one that throws is logged and the rest still run.
        foreach (var binding in Bindings.ToArray())
            Invoke(binding, value);
    }

    private static void Invoke(Binding binding, float? value)
    {
        var target = binding.Target;
        if (target is null || target.IsRemoved)
            return;
        var component = FindKind(target, binding.Component);
        if (component is null)
        {
            target.World?.Services.Log.Error($"[{target.Path}] binding {binding}: no {binding.Component} on the target.");
            return;
        }
        var method = BindingMethods.Choose(component.GetType(), binding.Method, binding.Argument, value.HasValue, out var problem);
        if (method is null)
        {
            target.World?.Services.Log.Error($"[{target.Path}] binding {binding}: {problem}.");
            return;
        }
        var parameters = method.GetParameters();
        object?[] arguments = parameters.Length == 0
            ? []
            : [binding.Argument is { } fixedArgument ? BindingMethods.Convert(fixedArgument, parameters[0].ParameterType) : value];
        target.World?.RunGuarded(component, method.Name, c => method.Invoke(c, arguments));
    }

    private static Component? FindKind(SceneObject target, string kind)
    {
        foreach (var component in target.Components)
        {
            if (!component.IsRemoved && component.GetType().Name == kind)
                return component;
        }
        return null;
    }
}
