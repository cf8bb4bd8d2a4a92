using System.Reflection;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Core;

/// <summary>
/// Keeps one component's exception from stopping the frame: it is logged as
/// "[object path/Component.Method] threw: message" and the frame goes on.
/// </summary>
internal sealed class CallbackGuard(ILog log)
{
    public void Report(Component component, string method, Exception exception) =>
        Log($"{component.Owner.Path}/{component.GetType().Name}.{method}", exception);

    public void Run(Component component, string method, Action<Component> action)
    {
        try
        {
            action(component);
        }
        catch (Exception e)
        {
            Report(component, method, e);
        }
    }

    /// <summary>As above with one argument, so a callback that needs one is called without a closure.</summary>
    public void Run<TArg>(Component component, string method, TArg argument, Action<Component, TArg> action)
    {
        try
        {
            action(component, argument);
        }
        catch (Exception e)
        {
            Report(component, method, e);
        }
    }

    /// <summary>Something that is not a component (a queued event, an advert network): logged as "[source] threw: message".</summary>
    public void Run(string source, Action action) =>
        Run((Source: source, Action: action), static s => s.Action(), static s => s.Source);

    /// <summary>As above, with the state passed through and the source named only when it fails, so a frame allocates nothing.</summary>
    public void Run<TState>(TState state, Action<TState> action, Func<TState, string> source)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            Log(source(state), e);
        }
    }

    // An exception thrown through reflection is reported as the one inside it.
    private void Log(string source, Exception exception)
    {
        while (exception is TargetInvocationException { InnerException: { } inner })
            exception = inner;
        log.Error($"[{source}] threw: {exception.Message}");
    }

    /// <summary>Name of the iterator method behind a routine ("&lt;Countdown&gt;d__3" gives "Countdown").</summary>
    public static string RoutineName(object steps)
    {
        var name = steps.GetType().Name;
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        return open >= 0 && close > open + 1 ? name[(open + 1)..close] : name;
    }
}
