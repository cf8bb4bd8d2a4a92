namespace Duskrider.Platform.Core;

/// <summary>A running routine: an iterator of waits owned by a component and stopped with it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    internal IEnumerator<Wait> Steps { get; }

    internal WaitKind Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }
}
