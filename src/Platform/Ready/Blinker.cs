using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A flashing light: while its object is active it shows one of its children at a time, stepping to the next
/// every <see cref="Period"/> seconds (a siren bar's red and blue, a warning lamp on and off).
/// </summary>
public sealed class Blinker : Component
{
    private float clock;
    private int shown = -1;

    /// <summary>Seconds each child stays lit, above 0.</summary>
    public float Period
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(Period), value, "Blinker.Period must be a number of seconds above 0.");
    } = 0.35f;

    /// <summary>Which child is lit now, or -1 before the first frame.</summary>
    [NotSaved]
    public int Lit => shown;

    protected override void OnUpdate()
    {
        var count = Transform.ChildCount;
        if (count == 0)
            return;
        clock += Time.DeltaTime;
        var step = (int)(clock / Period) % count;
        if (step == shown)
            return;
        shown = step;
        for (var i = 0; i < count; i++)
            Transform.GetChild(i).Owner.SetActive(i == step);
    }
}
