/*
 * Checks which button a key would reach in each scene after a given player action, including the
 * cases where a panel blocks it. Every row of Cases opens its scene afresh with no coins, performs
 * the action and then asks WidgetHitTest for the button that owns the key. Most actions are named
 * after the method bound to a button, which ButtonFor turns into a path to press; two need steps
 * of their own.
 */
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.scene;

/// <summary>A key acts only where a press on its button would: shown, interactable and not covered by a panel.</summary>
public sealed class BlockedKeysTests
{
    public static readonly TheoryData<string, string, string, string?> Cases = new()
    {
        // scene, what the player did, key, the operation the key reaches (none: blocked)
        { "Mainmenu", "", "Enter", "Play" },
        { "Mainmenu", "Play", "Enter", null },
        { "Mode Selection", "", "Escape", "back" },
        { "Mode Selection", "Missionmode", "Escape", null },
        { "Level selection", "back", "Escape", null },
        { "VehiclesSelection", "", "D", "Next" },
        { "VehiclesSelection", "Play", "Escape", null },
        { "VehiclesSelection", "Play", "Enter", null },
        { "VehiclesSelection", "Play", "D", null },
        { "VehiclesSelection", "not enough coins", "D", null },
        { "VehiclesSelection", "not enough coins", "Escape", "Close" },
        { "Simple", "", "Escape", "pause" },
        { "Simple", "complete", "Escape", null },
        { "Simple", "complete", "Enter", "Next" },
        { "Simple", "pause", "Escape", "Resume" },
        { "Free Mode", "", "Escape", null },
        { "Free Mode", "", "Enter", "OK" },
        { "Free Mode", "OK", "Escape", "pause" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_reaches_its_button_only_where_a_press_would(string scene, string done, string key, string? reaches)
    {
        var store = new MemoryKeyValueStore();
        // With no coins the unlock attempt in the "not enough coins" case must fail and raise the
        // NotCoin panel.
        store.SetInt("TotalEarning", 0);
        using var host = Screens.Open(scene, store);
        if (scene == "Simple")
            host.Run(0.5f);
        switch (done)
        {
            case "":
                break;
            case "not enough coins":
                // Moves two vehicles along before trying to buy; the check on NotCoin confirms
                // that the panel is up before the key is looked up.
                host.Press("/Canvas/BikeScreen/Next");
                host.Press("/Canvas/BikeScreen/Next");
                host.World.Components.OfType<BikeSelection>().Single().UnlockWithCoins();
                host.Step();
                Assert.True(host.Find("/Canvas/NotCoin").ActiveInHierarchy);
                break;
            case "complete":
                // No button press leads here, so the controller is called directly and one frame
                // is run before the lookup.
                GameController.instance.deadanim();
                host.Step();
                break;
            default:
                host.Press(ButtonFor(host, done));
                break;
        }

        var button = WidgetHitTest.ButtonWithHotkey(host.World, key);
        // The key is only looked up, so its operation does not run. With no button found the left
        // side is null, which is how a blocked key is written in Cases.
        Assert.Equal(reaches, button?.OnClick.Bindings.Select(b => b.Method).FirstOrDefault());
    }

    /// <summary>
    /// Several buttons may share a method, so the first pressable one is taken; if there is none,
    /// First throws and the row fails.
    /// </summary>
    private static string ButtonFor(HeadlessHost host, string method) =>
        host.World.Components.OfType<Button>().First(b => b.IsPressable && b.OnClick.Bindings.Any(x => x.Method == method)).Owner.Path;
}
