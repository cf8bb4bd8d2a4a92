/*
 * Gives content something to set and event bindings something to call. The methods append to Hits,
 * so a test can read back which calls arrived, in which order and with what argument.
 */
using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Scenes;

/// <summary>A component with one field of each kind the loader reads.</summary>
public sealed class Probe : Component
{
    public int Count;
    public float Speed;
    public string Title = "";
    public Vector3 Offset;
    public ProbeMode Mode;
    public SceneObject? Target;
    public Probe? Other;
    public Transform? Spot;
    public SceneObject? Template;
    public List<ProbeRecord> Records = [];
    public SceneObject[] Group = [];
    public SceneEvent Clicked = new();
    [Saved] private int hidden = 0;

    public List<int> Hits { get; } = [];

    public int Hidden => hidden;

    public void Hit(int n) => Hits.Add(n);

    public void Ping() => Hits.Add(-1);

    /// <summary>
    /// Stored as truncated hundredths, so 0.5 is recorded as 50.
    /// </summary>
    public void Volume(float value) => Hits.Add((int)(value * 100));
}
