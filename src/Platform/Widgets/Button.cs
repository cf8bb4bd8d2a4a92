using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Widgets;

/// <summary>A pressable rectangle that raises <see cref="OnClick"/>; by pointer, by hotkey or from tests.</summary>
public sealed class Button : Widget
{
    /// <summary>Text drawn centred on the button; leave null when a child TextLabel carries it.</summary>
    public string? Label { get; set; }

    public bool Interactable { get; set; } = true;

    public SceneEvent OnClick { get; set => field = value ?? new SceneEvent(); } = new();

    /// <summary>A key name ("Escape", "Enter", "E") that presses the button while it is on screen.</summary>
    public string? Hotkey { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>On screen and interactable: what a pointer or hotkey press needs.</summary>
    public bool IsPressable => Interactable && IsActiveAndEnabled;

    /// <summary>Raises <see cref="OnClick"/>, but only while the button is on screen and interactable.</summary>
    public void Press()
    {
        if (IsPressable)
            OnClick.Raise();
    }
}
