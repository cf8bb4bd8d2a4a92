using System.Numerics;
using EngineColor = Duskrider.Platform.Media.Color;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Plain panels that cover the whole window before any other widget, folded into one tint: a pixel p
/// under them ends as p * Keep + Add. The 3D view applies it in its shader, which costs nothing, where
/// blending a full-window panel costs the software renderer about three quarters of a millisecond.
/// </summary>
internal readonly record struct ScreenTint(float Keep, Vector3 Add)
{
    public static readonly ScreenTint None = new(1f, Vector3.Zero);

    /// <summary>Nothing under the panels shows through.</summary>
    public bool IsOpaque => Keep <= 0f;

    /// <summary>This tint with one more panel drawn over it.</summary>
    public ScreenTint Under(EngineColor panel)
    {
        var alpha = panel.A / 255f;
        var colour = new Vector3(panel.R, panel.G, panel.B) / 255f;
        return new ScreenTint(Keep * (1f - alpha), Add * (1f - alpha) + colour * alpha);
    }

    public RColor Apply(RColor color)
    {
        var tinted = new Vector3(color.R, color.G, color.B) / 255f * Keep + Add;
        var bytes = Vector3.Clamp(tinted * 255f + new Vector3(0.5f), Vector3.Zero, new Vector3(255f));
        return new RColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, color.A);
    }
}
