using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Ready;

/// <summary>Counts the calls that a scene event makes of <see cref="Count"/>.</summary>
public sealed class DeathCounter : Component
{
    public int Calls;

    public void Count() => Calls++;

    /// <summary>Binds an event to a new counter on its own object.</summary>
    public static DeathCounter On(World world, SceneEvent raised)
    {
        var counter = world.CreateObject("Counter").AddComponent<DeathCounter>();
        raised.Bindings.Add(new Binding { Target = counter.Owner, Component = nameof(DeathCounter), Method = nameof(Count) });
        return counter;
    }
}
