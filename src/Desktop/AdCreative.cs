using Duskrider.Platform.Services;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>The made-up products the simulated network advertises, one per format.</summary>
internal sealed record AdCreative(string Brand, string Headline, string Tagline, RColor Top, RColor Bottom, RColor Accent, RColor Ink)
{
    public static AdCreative For(AdFormatKind kind) => kind switch
    {
        AdFormatKind.Banner => new("Glimmerfizz", "Glimmerfizz Citrus Soda", "Ice-cold sparkle in every can",
            new RColor(255, 196, 61, 255), new RColor(247, 127, 0, 255), new RColor(214, 40, 40, 255), new RColor(40, 22, 8, 255)),
        AdFormatKind.MRec => new("Nimbus Trail", "Nimbus Trail Runners", "Light shoes for long roads. 30% off this week",
            new RColor(72, 202, 228, 255), new RColor(0, 119, 182, 255), new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 255)),
        AdFormatKind.Rewarded => new("Copperleaf Tea", "Copperleaf Tea", "Steeped slow, served bright. Watch to the end for your reward",
            new RColor(56, 102, 65, 255), new RColor(19, 42, 19, 255), new RColor(236, 180, 90, 255), new RColor(246, 240, 220, 255)),
        AdFormatKind.AppOpen => new("Morrowfield Coffee", "Welcome back", "Morrowfield Coffee: a fresh cup for the road ahead",
            new RColor(111, 78, 55, 255), new RColor(45, 30, 22, 255), new RColor(255, 209, 102, 255), new RColor(250, 240, 228, 255)),
        _ => new("Harborlight Hotels", "A weekend by the harbour", "Two nights with breakfast, from the price of one",
            new RColor(58, 80, 160, 255), new RColor(16, 24, 64, 255), new RColor(255, 183, 3, 255), new RColor(240, 244, 255, 255)),
    };
}
