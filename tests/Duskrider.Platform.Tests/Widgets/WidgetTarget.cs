using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Widgets;

/// <summary>What buttons and sliders call through their bindings.</summary>
public sealed class WidgetTarget : Component
{
    public List<float> Received { get; } = [];

    public void Hit(int n) => Received.Add(n);

    public void Set(float value) => Received.Add(value);
}
