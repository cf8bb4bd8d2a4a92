using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Ready;

/// <summary>A binding target that counts the calls it gets.</summary>
public sealed class HitCounter : Component
{
    [NotSaved]
    public List<int> Hits { get; set; } = [];

    public void Hit() => Hits.Add(Hits.Count + 1);
}
