using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// A value in a range, drawn as a bar filled left to right. Setting the value reports the new one to
/// <see cref="OnValueChanged"/>, only when it differs.
/// </summary>
public sealed class Slider : Widget
{
    private float raw;
    private bool live;

    public float MinValue { get; set => field = float.IsFinite(value) ? value : field; }

    public float MaxValue { get; set => field = float.IsFinite(value) ? value : field; } = 1f;

    /// <summary>
    /// Always within the range. Content and copies set it before the slider joins its world: that is stored
    /// as written and clamped on joining, so the order of fields does not matter and nothing is reported.
    /// </summary>
    public float Value
    {
        get => Clamp(raw);
        set
        {
            if (!live)
            {
                SetValueWithoutNotify(value);
                return;
            }
            var old = Value;
            SetValueWithoutNotify(value);
            if (Value != old)
                OnValueChanged.Raise(Value);
        }
    }

    public SceneEvent OnValueChanged { get; set => field = value ?? new SceneEvent(); } = new();

    /// <summary>False for bars the player only watches (health); code may still set the value.</summary>
    public bool Interactable { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public Color FillColor { get; set; } = Color.White;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);

    public void SetValueWithoutNotify(float newValue)
    {
        if (float.IsNaN(newValue))
            return;
        raw = live ? Clamp(newValue) : newValue;
    }

    internal override void Attached()
    {
        live = true;
        raw = Clamp(raw);
    }

    // A reversed range (max below min) is still a range.
    private float Clamp(float v) => Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
}
