using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Bench;

/// <summary>
/// Plays the mission scene as far as a benchmark needs, with the player's own buttons: past the first
/// level's instructions on foot, or onto the bike that stands beside the start. Each frame is the caller's
/// (a headless step or a drawn frame), so the same play serves both.
/// </summary>
public static class MissionPlayer
{
    public const string Scene = "Simple";

    /// <summary>Walking round a tight circle, so a long run stays in the same street, clear of the walls.</summary>
    public static readonly Vector2 WalkingRound = new(1f, 1f);

    /// <summary>Riding round a circle at half throttle, clear of the walls (at full throttle it runs wide into them).</summary>
    public static readonly Vector2 RidingRound = new(1f, 0.5f);

    private const string Ok = "/Canvas/HUD/InstructionPanel/OK";
    private const string Player = "/Player";
    private const string BikeTrigger = "/Bikes/Bike1/Trigger";
    private const string BikeIn = "/Canvas/HUD/BikeIn";

    /// <summary>The first level, everything open, the street bike chosen.</summary>
    public static void Prepare(IKeyValueStore store)
    {
        store.SetInt("selectedlevel", 0);
        store.SetInt("unlocklevel", 10);
        store.SetInt("SelectedBike", 1);
    }

    /// <summary>From the scene's first frame: the instructions read and put away, the walker standing.</summary>
    public static void OnFoot(World world, Action frame)
    {
        Press(world, Ok, frame);
        Frames(frame, 30);
    }

    /// <summary>From the scene's first frame: on foot to the bike's side, on it, and the follow camera settled.</summary>
    public static void OnBike(World world, Action frame)
    {
        OnFoot(world, frame);
        var player = Find(world, Player).Transform;
        var side = Find(world, BikeTrigger).Transform.Position;
        player.Position = side with { Y = player.Position.Y };
        Frames(frame, 3);
        Press(world, BikeIn, frame);
        Frames(frame, 90);
    }

    private static void Press(World world, string path, Action frame)
    {
        var button = Find(world, path).GetComponent<Button>();
        if (button is not { IsPressable: true })
            throw new InvalidOperationException($"{path} is not on screen to press in \"{world.Scenes.ActiveName}\".");
        world.Post(button.Press);
        frame();
    }

    private static SceneObject Find(World world, string path) =>
        world.Find(path) ?? throw new InvalidOperationException($"No object {path} in \"{world.Scenes.ActiveName}\".");

    private static void Frames(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
            frame();
    }
}
