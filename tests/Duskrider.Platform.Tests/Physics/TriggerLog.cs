using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

/// <summary>Writes "label:enter:Other" and "label:exit:Other" to a shared journal and keeps the colliders it was given.</summary>
public sealed class TriggerLog : Component
{
    public List<string> Journal = [];
    public List<Collider> Others = [];
    public string Label = "log";
    public Action<Collider>? Entered;

    protected override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Label}:enter:{other.Owner.Name}");
        Others.Add(other);
        Entered?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Journal.Add($"{Label}:exit:{other.Owner.Name}");
        Others.Add(other);
    }
}
