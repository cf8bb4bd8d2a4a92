using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

/// <summary>Keeps itself alive when it starts and counts frames in a routine, like an overlay that outlives a scene change.</summary>
public sealed class SelfKeeper : Component
{
    public SceneObject? Inner;
    public SceneObject? Outside;

    public int Ticks { get; private set; }

    public bool StartedOnce { get; private set; }

    protected override void OnStart()
    {
        StartedOnce = true;
        KeepAlive(Owner);
        StartRoutine(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            Ticks++;
        }
    }
}
