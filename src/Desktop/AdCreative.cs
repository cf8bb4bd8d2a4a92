/*
 * Holds a fixed catalogue of advert texts and colours, one array per format, and picks from it by
 * number. For chooses the array from the format and wraps the creative number into its range, so
 * the same pair gives the same advert on every frame. AdOverlayRenderer calls it while drawing and
 * keeps no choice of its own.
 */
using Duskrider.Platform.Services;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>The made-up products the simulated network advertises: a few per format, filled in turn as it draws them.</summary>
internal sealed record AdCreative(string Brand, string Headline, string Tagline, RColor Top, RColor Bottom, RColor Accent, RColor Ink)
{
    /// <summary>The brand's first letter, for its logo.</summary>
    public string Initial { get; } = Brand[..1];

    /// <summary>
    /// Position in the array is the creative's number, so reordering or inserting entries changes
    /// which advert a given number shows. Brand must not be empty, since Initial slices its first
    /// character and would throw while these arrays are being built.
    /// </summary>
    private static readonly AdCreative[] Banners =
    [
        new("Glimmerfizz", "Glimmerfizz Citrus Soda", "Ice-cold sparkle in every can",
            new RColor(255, 196, 61, 255), new RColor(247, 127, 0, 255), new RColor(214, 40, 40, 255), new RColor(40, 22, 8, 255)),
        new("Kettlewick", "Kettlewick Popcorn", "Sweet, salty, gone in a minute",
            new RColor(255, 238, 186, 255), new RColor(232, 178, 76, 255), new RColor(170, 40, 60, 255), new RColor(60, 30, 10, 255)),
    ];

    /// <summary>
    /// White serves as both accent and ink in the first entry, which works because the logo's
    /// letter is drawn on the Bottom colour. Keep Accent distinct from Bottom in any new entry, or
    /// the logo's ring and letter disappear.
    /// </summary>
    private static readonly AdCreative[] MRecs =
    [
        new("Nimbus Trail", "Nimbus Trail Runners", "Light shoes for long roads. 30% off this week",
            new RColor(72, 202, 228, 255), new RColor(0, 119, 182, 255), new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 255)),
        new("Brightmoor Books", "Brightmoor Books", "A new story every month, delivered to your door",
            new RColor(244, 232, 214, 255), new RColor(196, 160, 120, 255), new RColor(120, 40, 40, 255), new RColor(48, 30, 20, 255)),
    ];

    /// <summary>
    /// Accent also fills the progress bar along the window's lower edge, over a darkened strip, so
    /// a dark accent would make the progress hard to see.
    /// </summary>
    private static readonly AdCreative[] Rewarded =
    [
        new("Copperleaf Tea", "Copperleaf Tea", "Steeped slow, served bright. Watch to the end for your reward",
            new RColor(56, 102, 65, 255), new RColor(19, 42, 19, 255), new RColor(236, 180, 90, 255), new RColor(246, 240, 220, 255)),
        new("Stormglass Audio", "Stormglass Headphones", "Hear the city, or shut it out. Watch to the end for your reward",
            new RColor(60, 60, 80, 255), new RColor(18, 18, 28, 255), new RColor(110, 220, 255, 255), new RColor(236, 240, 255, 255)),
        new("Pinecrest Parks", "Pinecrest Camping", "Stars, a fire and no signal. Watch to the end for your reward",
            new RColor(46, 94, 78, 255), new RColor(14, 36, 34, 255), new RColor(255, 170, 80, 255), new RColor(232, 248, 240, 255)),
    ];

    /// <summary>
    /// The headline is a greeting, so the tagline names the brand; the full-screen drawing prints
    /// Brand on a line of its own as well.
    /// </summary>
    private static readonly AdCreative[] AppOpen =
    [
        new("Morrowfield Coffee", "Welcome back", "Morrowfield Coffee: a fresh cup for the road ahead",
            new RColor(111, 78, 55, 255), new RColor(45, 30, 22, 255), new RColor(255, 209, 102, 255), new RColor(250, 240, 228, 255)),
        new("Sunday Bakehouse", "Welcome back", "Sunday Bakehouse: warm bread, every day of the week",
            new RColor(232, 168, 96, 255), new RColor(150, 84, 40, 255), new RColor(255, 244, 214, 255), new RColor(255, 250, 240, 255)),
    ];

    /// <summary>
    /// Also the fallback set for a format that For does not list.
    /// </summary>
    private static readonly AdCreative[] Interstitials =
    [
        new("Harborlight Hotels", "A weekend by the harbour", "Two nights with breakfast, from the price of one",
            new RColor(58, 80, 160, 255), new RColor(16, 24, 64, 255), new RColor(255, 183, 3, 255), new RColor(240, 244, 255, 255)),
        new("Lanternline", "Night trains to the coast", "Fall asleep in the city, wake up by the sea",
            new RColor(40, 30, 80, 255), new RColor(10, 6, 30, 255), new RColor(255, 120, 150, 255), new RColor(246, 236, 255, 255)),
        new("Ember & Oak", "Ember & Oak Grill", "Slow-smoked, fast-served. Open till late",
            new RColor(150, 50, 30, 255), new RColor(50, 14, 8, 255), new RColor(255, 196, 90, 255), new RColor(255, 240, 226, 255)),
        new("Quietstone", "Quietstone Spa", "An hour of warm water and no phone. Book tonight",
            new RColor(120, 170, 176, 255), new RColor(40, 74, 86, 255), new RColor(255, 255, 255, 255), new RColor(244, 252, 252, 255)),
    ];

    /// <summary>The creative the network filled an advert of this format with.</summary>
    public static AdCreative For(AdFormatKind kind, int creative)
    {
        // The last arm takes interstitials and any kind added later, so a new format shows these
        // adverts until it gets an arm here.
        var set = kind switch
        {
            AdFormatKind.Banner => Banners,
            AdFormatKind.MRec => MRecs,
            AdFormatKind.Rewarded => Rewarded,
            AdFormatKind.AppOpen => AppOpen,
            _ => Interstitials,
        };
        // Going through uint keeps the index in range for negative numbers too: with four entries
        // 5 gives 1, and -1 becomes 4294967295, which gives 3. A plain % would leave -1 negative
        // and throw on the lookup. The set must not be empty, or the remainder divides by zero.
        return set[(int)((uint)creative % (uint)set.Length)];
    }
}
