/*
 * Appends a labelled line to a journal list for each lifecycle callback, delayed call and routine
 * step it receives, so that a test can compare the exact order of calls. Recorders given the same
 * list interleave their lines in it, and the label tells them apart. The two hooks run after the
 * line is written, so whatever they set off is journalled behind it.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

/// <summary>Writes what the world calls, in order, to a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal = [];
    public string Label = "r";

    public Action<Recorder>? OnStarted;
    public Action<Recorder>? OnUpdated;

    protected override void OnCreate() => Journal.Add($"{Label}:create");

    protected override void OnStart()
    {
        Journal.Add($"{Label}:start");
        OnStarted?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        Journal.Add($"{Label}:update");
        OnUpdated?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add($"{Label}:late");

    protected override void OnAppPause(bool paused) => Journal.Add($"{Label}:pause({paused})");

    public void Delayed() => Journal.Add($"{Label}:delayed");

    public void Second() => Journal.Add($"{Label}:second");

    /// <summary>
    /// Nothing is written until the routine is first advanced. With frames = 2 the journal gets
    /// routine-begin, then routine twice, once per resume.
    /// </summary>
    public IEnumerator<Wait> NextFrames(int frames)
    {
        Journal.Add($"{Label}:routine-begin");
        for (var i = 0; i < frames; i++)
        {
            yield return Wait.NextFrame;
            Journal.Add($"{Label}:routine");
        }
    }

    public IEnumerator<Wait> Seconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Journal.Add($"{Label}:waited");
    }
}
