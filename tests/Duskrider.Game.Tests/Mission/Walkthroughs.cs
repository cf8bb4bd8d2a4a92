using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

/// <summary>
/// How a player gets through each level: from the first objective to the complete panel, checking on the way
/// what the objectives, cut-scenes and story points show.
/// </summary>
internal static class Walkthroughs
{
    public static void Play(MissionPlay play, int level)
    {
        switch (level)
        {
            case 0: MoneyBag(play); break;
            case 1: Mayor(play); break;
            case 2: Daughter(play); break;
            case 3: Package(play); break;
            case 4: BankRobbers(play); break;
            case 5: StolenBike(play); break;
            case 6: GangWar(play); break;
            case 7: Cargo(play); break;
            case 8: PoliceCar(play); break;
            case 9: MayorsSon(play); break;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 0 to 9.");
        }
    }

    /// <summary>The level's opening cut-scene plays with the player and guns away, then both come on.</summary>
    public static void WatchOpening(MissionPlay play, string cut, double seconds)
    {
        Assert.False(play.Shown(Player));
        Assert.False(play.Shown(Fire));
        play.WatchCutScene(cut, seconds);
        Assert.True(play.Shown(Hud));
        Assert.True(play.Shown(Player));
        Assert.True(play.Shown(Fire));
    }

    /// <summary>The objective the player reads, then OK.</summary>
    public static void Read(MissionPlay play, string objective)
    {
        Assert.True(play.Shown(Objective));
        Assert.Equal(objective, play.ObjectiveText);
        play.PressOk();
        Assert.False(play.Shown(Objective));
    }

    private static void MoneyBag(MissionPlay play)
    {
        Read(play, "Meet the boss at the gang hideout");
        play.Reach("/Levels/Level1/Point1");
        play.WatchCutScene("/Levels/Level1/Lvl1Cut1", 8);
        Assert.False(play.Shown("/Levels/Level1/Point1"));
        Assert.True(play.Shown("/Levels/Level1/Point2"));
        Read(play, "Go and get the money bag from enemy");
        play.Reach("/Levels/Level1/Point2");
        Assert.False(play.Shown("/Levels/Level1/MoneyThief"));
        play.WatchCutScene("/Levels/Level1/Lvl1Cut2", 8);
        Assert.True(play.Shown("/Levels/Level1/MoneyThief"));
        Assert.True(play.Gone("/Levels/Level1/Point2"));
        Read(play, "Kill the enemy and take the money bags");
        play.Kill("/Levels/Level1/MoneyThief");
        WinLater(play);
    }

    private static void Mayor(MissionPlay play)
    {
        Read(play, "Meet your informant at the park");
        play.Reach("/Levels/Level2/Point1");
        Assert.False(play.Shown("/Levels/Level2/Mayor"));
        play.WatchCutScene("/Levels/Level2/Lvl2Cut1", 12);
        Assert.True(play.Shown("/Levels/Level2/Mayor"));
        Assert.True(play.Shown("/Levels/Level2/MayorBeacon"));
        Assert.False(play.Shown("/Levels/Level2/Point2"));
        Read(play, "Kill the mayor and take his money to home");
        play.Kill("/Levels/Level2/Mayor");
        // The enemy down, the beacon gives way to the way home.
        play.Run(1.9f);
        Assert.False(play.Shown("/Levels/Level2/Point2"));
        play.Run(0.15f);
        Assert.False(play.Shown("/Levels/Level2/MayorBeacon"));
        Assert.True(play.Shown("/Levels/Level2/Point2"));
        play.Reach("/Levels/Level2/Point2");
        CompletedAtContact(play, "/Levels/Level2/Point2", hudHidden: true);
    }

    private static void Daughter(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level3/Lvl3Cut1", 8);
        Read(play, "Go to the mayor's house");
        play.Reach("/Levels/Level3/Point1");
        play.WatchCutScene("/Levels/Level3/Lvl3Cut2", 12);
        Read(play, "Take the Mayor daughter to your warehouse");
        play.Reach("/Levels/Level3/Point2");
        FinishedAfterCutScene(play, "Level3", "Lvl3Cut3", 13);
    }

    private static void Package(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level4/Lvl4Cut1", 15);
        Read(play, "Take the package to the mansion");
        play.Reach("/Levels/Level4/Point2");
        CompletedAtContact(play, "/Levels/Level4/Point2", hudHidden: true);
    }

    private static void BankRobbers(MissionPlay play)
    {
        Read(play, "Stop the two robbers at the bank");
        play.Reach("/Levels/Level5/Point2");
        play.WatchCutScene("/Levels/Level5/Lvl5Cut1", 6);
        // Back in control with no completion: the two robbers decide the level.
        Assert.True(play.Shown(Controls));
        Assert.False(play.Shown(Complete));
        Assert.True(play.Gone("/Levels/Level5/Point2"));
        BothDown(play, "/Levels/Level5/RobberWest", "/Levels/Level5/RobberEast", enemy => play.ShootDown(enemy));
    }

    private static void StolenBike(MissionPlay play)
    {
        Assert.False(play.Shown("/Levels/Level6/Point1"));
        WatchOpening(play, "/Levels/Level6/Lvl6Cut1", 5);
        Assert.True(play.Shown("/Levels/Level6/Point1"));
        Assert.True(play.Shown(Rider));
        Assert.True(play.Shown("/Levels/Level6/Guard"));
        Read(play, "Steal the new bike at the market");
        play.Reach("/Levels/Level6/Point1");
        // No cut-scene: the walker is gone and the player rides the stolen bike from here.
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(Hud));
        Read(play, "Kill the persons & go sold the bike");
        play.ShootDown("/Levels/Level6/Guard", Rider);
        play.Run(2.05f);
        Assert.False(play.Shown("/Levels/Level6/Point1"));
        Assert.True(play.Shown("/Levels/Level6/Point2"));
        play.Reach("/Levels/Level6/Point2", Rider);
        FinishedAfterCutScene(play, "Level6", "Lvl6Cut2", 8);
    }

    private static void GangWar(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level7/Lvl7Cut1", 12);
        Read(play, "Meet the dock boss at the harbour");
        play.Reach("/Levels/Level7/Point2");
        play.WatchCutScene("/Levels/Level7/Lvl7Cut2", 6);
        Assert.True(play.Gone("/Levels/Level7/Point2"));
        Read(play, "Kill the opposite gang member");
        // On-foot controls stay off after this point until the next bike ride, so aiming is not the point here.
        BothDown(play, "/Levels/Level7/GunmanWest", "/Levels/Level7/GunmanEast", play.Kill);
    }

    private static void Cargo(MissionPlay play)
    {
        // No walking character and no guns in this level: the player drives the cargo truck.
        Assert.False(play.Shown(Player));
        Assert.False(play.Shown(Fire));
        Assert.True(play.Shown("/Levels/Level8/CargoCars"));
        Read(play, "Drive the cargo truck to the harbour");
        var start = play.Host.Find(Truck).Transform.Position;
        play.Host.World.Input.Move = new(0, 1);
        play.Run(1);
        play.Host.World.Input.Move = default;
        Assert.True(System.Numerics.Vector3.Distance(start, play.Host.Find(Truck).Transform.Position) > 5f, "the truck drives");
        play.Reach("/Levels/Level8/Point2", Truck);
        Assert.False(play.Shown("/Levels/Level8/CargoCars"));
        FinishedAfterCutScene(play, "Level8", "Lvl8Cut1", 15);
        Assert.False(play.Shown("/Levels/Level8/CargoCars"));
    }

    private static void PoliceCar(MissionPlay play)
    {
        Assert.False(play.Shown("/Levels/Level9/YourCar"));
        WatchOpening(play, "/Levels/Level9/Lvl9Cut1", 8);
        Assert.True(play.Shown("/Levels/Level9/YourCar"));
        Assert.True(play.Shown("/Levels/Level9/Policecar"));
        Read(play, "Get your car back and drive it home");
        play.Reach("/Levels/Level9/Point2");
        CompletedAtContact(play, "/Levels/Level9/Point2", hudHidden: false);
    }

    private static void MayorsSon(MissionPlay play)
    {
        Assert.False(play.Shown("/Levels/Level10/MayorSon"));
        WatchOpening(play, "/Levels/Level10/Lvl10Cut1", 6);
        Assert.True(play.Shown("/Levels/Level10/MayorSon"));
        Read(play, "Face the mayor's son at his house");
        play.Reach("/Levels/Level10/Point2");
        Assert.True(play.Gone("/Levels/Level10/Point2"));
        Read(play, "Kill the mayor son");
        // The closing cut-scene starts as soon as his bar is at 10 or less, before he is down.
        play.ShootDown("/Levels/Level10/MayorSon", health: 10);
        Assert.False(play.Shown("/Levels/Level10/MayorSon"));
        Assert.False(play.Shown(Controls));
        // Its caption comes with its first drawn frame.
        play.Host.Step();
        play.WatchCutScene("/Levels/Level10/Lvl10Cut2", 8, hudHidden: false);
        Assert.True(play.Shown(Complete));
    }

    /// <summary>point2's cut-scene hands the walking player and the controls back and completes the level; the point is gone.</summary>
    private static void FinishedAfterCutScene(MissionPlay play, string level, string cut, double seconds)
    {
        play.WatchCutScene($"/Levels/{level}/{cut}", seconds);
        Assert.True(play.Shown(Complete));
        Assert.True(play.Shown(Player));
        Assert.True(play.Shown(Controls));
        Assert.True(play.Gone($"/Levels/{level}/Point2"));
    }

    /// <summary>One of the two enemies down completes nothing; the second completes the level 2 s later.</summary>
    private static void BothDown(MissionPlay play, string first, string second, Action<string> takeDown)
    {
        takeDown(first);
        play.Run(3);
        Assert.False(play.Shown(Complete));
        takeDown(second);
        WinLater(play);
    }

    /// <summary>The win check's completion: nothing yet, then the complete panel 2 s after the last enemy bar fell to 0.</summary>
    private static void WinLater(MissionPlay play)
    {
        Assert.False(play.Shown(Complete));
        var seconds = play.SecondsUntil(() => play.Shown(Complete), "the complete panel");
        Assert.InRange(seconds, 1.95, 2.001);
    }

    private static void CompletedAtContact(MissionPlay play, string point, bool hudHidden)
    {
        Assert.True(play.Shown(Complete));
        Assert.Equal(hudHidden, !play.Shown(Hud));
        Assert.False(play.Gone(point));
        Assert.False(play.Shown(point));
        // The point is off, so walking through its place again completes nothing more.
        play.Reach(point);
        Assert.Equal(50, play.Coins);
    }
}
