using System.Globalization;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

public sealed class MissionPlayThroughTests
{
    public static readonly TheoryData<int> Levels = new(Enumerable.Range(0, 10));

    // The walker's tracker logs its bike and door contacts at error level by design.
    private static readonly string[] TrackerLines = ["CarIn", "CarOut"];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_plays_through_to_the_complete_panel_with_50_coins_and_Next_opens_the_level_after(int level)
    {
        // Even levels are played as the newest opened one, odd ones as a replay with the level after next
        // opened too (the last level with every level open); the coins are added to what the player had.
        var newest = level % 2 == 0;
        var unlockBefore = newest ? level + 1 : Math.Min(level + 2, 10);
        var coinsBefore = 120 + level;
        using var play = MissionPlay.Open(level, unlockBefore, coinsBefore);
        Assert.Equal(level is 0 or 1 or 4, play.Shown(Fire));

        Walkthroughs.Play(play, level);
        Assert.True(play.Shown(Complete));
        Assert.Equal(coinsBefore + 50, play.Coins);
        Assert.Equal(0f, play.Volume);
        play.Run(3);
        Assert.Equal(coinsBefore + 50, play.Coins);
        Assert.Empty(play.Host.UnexpectedErrors(TrackerLines));

        var loads = play.Host.World.Scenes.LoadCount;
        play.Press(Complete + "/Next");
        Assert.Equal(level + 1, play.Store.GetInt("selectedlevel"));
        Assert.Equal(Math.Min(newest ? unlockBefore + 1 : unlockBefore, 10), play.Store.GetInt("unlocklevel"));
        Assert.True(play.Shown(Loading));
        play.Host.RunUntil(() => play.Host.World.Scenes.LoadCount > loads, 3.1f, "the next scene");
        play.Host.Step(2);
        Assert.Equal(coinsBefore + 50, play.Coins);
        if (level < 9)
        {
            Assert.Equal("Simple", play.Host.ActiveScene);
            Assert.Equal(play.Game.levels[level + 1].levelinstruction, play.ObjectiveText);
            Assert.True(play.Host.Find(Objective).ActiveSelf);
            Assert.Empty(play.Host.UnexpectedErrors(TrackerLines));
        }
        else
        {
            AllLevelsOnOffer(play);
        }
    }

    /// <summary>After the last level the level choice opens, with every level pressable.</summary>
    internal static void AllLevelsOnOffer(MissionPlay play)
    {
        Assert.Equal("Level selection", play.Host.ActiveScene);
        for (var k = 0; k < 10; k++)
            Assert.True(play.Get<Button>($"/Canvas/Grid/Level{k + 1}").Interactable);
        // The level choice logs the opened-level count at error level by design.
        var opened = play.Store.GetInt("unlocklevel").ToString(CultureInfo.InvariantCulture);
        Assert.All(play.Host.Log.Errors, e => Assert.Equal(opened, e));
    }
}
