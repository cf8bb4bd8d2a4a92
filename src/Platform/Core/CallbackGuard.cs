using System.Reflection;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Core;

/// <summary>
/// Keeps one component's exception from stopping the frame: it is logged as
/// "[object path/Component.Method] threw: message" and the frame goes on.
/// </summary>
internal sealed class CallbackGuard(ILog log)
{
    public void Report(Component component, string method, Exception exception)
    {
        while (exception is TargetInvocationException { InnerException: { } inner })
            exception = inner;
        log.Error($"[{component.Owner.Path}/{component.GetType().Name}.{method}] threw: {exception.Message}");
    }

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

    /// <summary>Name of the iterator method behind a routine ("&lt;Countdown&gt;d__3" gives "Countdown").</summary>
    public static string RoutineName(object steps)
    {
        var name = steps.GetType().Name;
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        return open >= 0 && close > open + 1 ? name[(open + 1)..close] : name;
    }
}
