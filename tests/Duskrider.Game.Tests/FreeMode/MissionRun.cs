using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>A free-mode mission played as a player plays it: travel, prompts, OK, cut-scenes, groups.</summary>
internal static class MissionRun
{
    public const string Groups = "/Missions/Groups/Group";
    public const string Prompts = "/Canvas/HUD/Prompts/";

    public static string Prompt(string marker) => Prompts + marker;

    public static string Text(FreePlay play, string marker) => play.Get<TextLabel>(Prompt(marker) + "/Text").Text;

    /// <summary>The marker's prompt is up with its text; OK is pressed.</summary>
    public static void Read(FreePlay play, string marker, string text)
    {
        Assert.True(play.Shown(Prompt(marker)), $"{marker}'s prompt is up");
        Assert.Equal(text, Text(play, marker));
        play.Press(Prompt(marker) + "/OK");
    }

    /// <summary>
    /// A cut-scene that started at most a few frames ago, watched to its end: its camera has the view, its
    /// caption tells the story, the player is frozen and the car controls are away; it lasts its length.
    /// </summary>
    public static void Watch(FreePlay play, string cut, double seconds)
    {
        Assert.True(play.Shown(cut), $"{cut} is playing");
        Assert.Same(play.Get<Camera>(cut + "/Camera"), Camera.Active(play.Host.World));
        Assert.NotEmpty(play.Get<TextLabel>(cut + "/CaptionBar/Caption").Text);
        Assert.True(play.Get<Rigidbody>(FreePlay.Player).IsKinematic, "the player is frozen");
        Assert.False(play.Shown("/Canvas/HUD/CarControls"));
        var start = play.Host.World.Time.Now;
        play.Host.RunUntil(() => !play.Shown(cut), (float)seconds + 1f, cut + " ending");
        Assert.InRange(play.Host.World.Time.Now - start, seconds - 0.1, seconds + 1e-3);
        Assert.False(play.Get<Rigidbody>(FreePlay.Player).IsKinematic, "the player is released");
    }

    /// <summary>Which of the nine mission groups are on, as a string of 1s and 0s.</summary>
    public static string GroupsOn(FreePlay play) =>
        string.Concat(Enumerable.Range(0, 9).Select(i => play.Find(Groups + i).ActiveSelf ? '1' : '0'));

    /// <summary>Gets into the car parked by the start and drives off; the walker stands at its door first.</summary>
    public static void TakeYourCar(FreePlay play)
    {
        play.Walk((2, -30), (2.4f, -40));
        play.Press(FreePlay.CarEnter);
        play.Run(3.1f);
        Assert.True(play.Shown("/Canvas/HUD/CarControls"));
    }

    public static void Drive(FreePlay play, params (float X, float Z)[] route) =>
        Travel.Along(play.Host, "/Cars/YourCar", [.. route.Select(p => new Vector3(p.X, 0f, p.Z))]);
}
