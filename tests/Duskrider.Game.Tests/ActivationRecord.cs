using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Game.Tests;

/// <summary>What one press switched on and off, in the order it did, each object with its world pose at that moment.</summary>
internal sealed class ActivationRecord
{
    private readonly List<Switch> switches = [];

    public readonly record struct Switch(string Path, bool On, Vector3 Position, Quaternion Rotation);

    public IReadOnlyList<Switch> Switches => switches;

    /// <summary>The switches as (path, on) pairs, in order.</summary>
    public (string Path, bool On)[] Order => [.. switches.Select(s => (s.Path, s.On))];

    /// <summary>The one time the press switched this object to <paramref name="on"/>.</summary>
    public Switch Of(string path, bool on) => switches.Single(s => s.Path == path && s.On == on);

    /// <summary>Presses a button as a player would and records what its handlers switch, and nothing else of the frame.</summary>
    public static ActivationRecord OfPress(HeadlessHost host, string button)
    {
        var record = new ActivationRecord();
        var world = host.World;
        host.PressWithin(button, before: () => world.ActiveSelfChanged += record.Note, after: () => world.ActiveSelfChanged -= record.Note);
        return record;
    }

    private void Note(SceneObject switched) =>
        switches.Add(new(switched.Path, switched.ActiveSelf, switched.Transform.Position, switched.Transform.Rotation));
}
