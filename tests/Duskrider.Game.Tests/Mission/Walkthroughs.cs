using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

/// <summary>
/// How a player gets through each level: from the first objective to the complete panel, on foot, by bike or at
/// the wheel along the streets, checking on the way what the objectives, cut-scenes and story points show.
/// </summary>
internal static class Walkthroughs
{
    public const string YourCar = "/Levels/Level9/YourCar";
    public const string Policecar = "/Levels/Level9/Policecar";
    public const string CarEnter = "/Canvas/HUD/CarEnter";
    public const string CarExit = "/Canvas/HUD/CarExit";
    public const string CarControls = "/Canvas/HUD/CarControls";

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
        play.WalkInto("/Levels/Level1/Point1", (-150, -110));
        play.WatchCutScene("/Levels/Level1/Lvl1Cut1", 8);
        Assert.False(play.Shown("/Levels/Level1/Point1"));
        Assert.True(play.Shown("/Levels/Level1/Point2"));
        Read(play, "Go and get the money bag from enemy");
        // The walker is left without its controls, at the bike that waits here. The bike is parked close enough
        // to the warehouse for the walker to be at it again after the next cut-scene, which leaves it the same way.
        play.Ride((-150, -138), (-150, -146), (-135, -150), (-82, -150));
        play.WalkInto("/Levels/Level1/Point2");
        Assert.False(play.Shown("/Levels/Level1/MoneyThief"));
        play.WatchCutScene("/Levels/Level1/Lvl1Cut2", 8);
        Assert.True(play.Shown("/Levels/Level1/MoneyThief"));
        Assert.True(play.Gone("/Levels/Level1/Point2"));
        Read(play, "Kill the enemy and take the money bags");
        OnFootAgain(play);
        play.ShootDown("/Levels/Level1/MoneyThief");
        WinLater(play);
    }

    private static void Mayor(MissionPlay play)
    {
        Read(play, "Meet your informant at the park");
        play.WalkInto("/Levels/Level2/Point1", (0, -3));
        Assert.False(play.Shown("/Levels/Level2/Mayor"));
        play.WatchCutScene("/Levels/Level2/Lvl2Cut1", 12);
        Assert.True(play.Shown("/Levels/Level2/Mayor"));
        Assert.True(play.Shown("/Levels/Level2/MayorBeacon"));
        Assert.False(play.Shown("/Levels/Level2/Point2"));
        Read(play, "Kill the mayor and take his money to home");
        // Up the avenue to his house, round the corner heading west for the way home after.
        play.Ride((14, -1), (3, 8), (3, 138), (-6, 150), (-14, 150));
        play.Walk((10, 151));
        play.ShootDown("/Levels/Level2/Mayor");
        // The enemy down, the beacon gives way to the way home.
        play.Run(1.9f);
        Assert.False(play.Shown("/Levels/Level2/Point2"));
        play.Run(0.15f);
        Assert.False(play.Shown("/Levels/Level2/MayorBeacon"));
        Assert.True(play.Shown("/Levels/Level2/Point2"));
        play.WalkToBike();
        play.Ride((-46, 150), (-53, 140), (-52, 53), (-113, 51));
        play.WalkInto("/Levels/Level2/Point2");
        CompletedAtContact(play, "/Levels/Level2/Point2", hudHidden: true);
    }

    private static void Daughter(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level3/Lvl3Cut1", 8);
        Read(play, "Go to the mayor's house");
        play.WalkInto("/Levels/Level3/Point1", (1, 146));
        play.WatchCutScene("/Levels/Level3/Lvl3Cut2", 12);
        Read(play, "Take the Mayor daughter to your warehouse");
        // Across the city by the bike that waits at the house: down the middle avenue to the docks.
        play.Ride((12, 150), (3, 144), (3, -140), (-8, -150), (-66, -150));
        play.WalkInto("/Levels/Level3/Point2");
        FinishedAfterCutScene(play, "Level3", "Lvl3Cut3", 13);
    }

    private static void Package(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level4/Lvl4Cut1", 15);
        Read(play, "Take the package to the mansion");
        play.WalkInto("/Levels/Level4/Point2", (97, 101));
        CompletedAtContact(play, "/Levels/Level4/Point2", hudHidden: true);
    }

    private static void BankRobbers(MissionPlay play)
    {
        Read(play, "Stop the two robbers at the bank");
        play.WalkInto("/Levels/Level5/Point2", (-49, -2));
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
        play.WalkInto("/Levels/Level6/Point1", (99, -99));
        // No cut-scene: the walker is gone and the player rides the stolen bike from here.
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(Hud));
        Read(play, "Kill the persons & go sold the bike");
        // Along the far side of the street: the market's point, still on, would bring the objective up again.
        play.Go(Rider, (79, -97), (68, -97));
        play.ShootDown("/Levels/Level6/Guard", Rider);
        play.Run(2.05f);
        Assert.False(play.Shown("/Levels/Level6/Point1"));
        Assert.True(play.Shown("/Levels/Level6/Point2"));
        play.Into("/Levels/Level6/Point2", Rider, (-147, -97), (-150, -112));
        FinishedAfterCutScene(play, "Level6", "Lvl6Cut2", 8);
    }

    private static void GangWar(MissionPlay play)
    {
        WatchOpening(play, "/Levels/Level7/Lvl7Cut1", 12);
        Read(play, "Meet the dock boss at the harbour");
        play.WalkInto("/Levels/Level7/Point2", (-149, -148));
        play.WatchCutScene("/Levels/Level7/Lvl7Cut2", 6);
        Assert.True(play.Gone("/Levels/Level7/Point2"));
        Read(play, "Kill the opposite gang member");
        // The on-foot controls stay off after this point until the next bike ride: the bike waits here, and the
        // gunmen are across the docks at the market.
        play.Ride((-110, -150), (40, -150), (50, -140), (50, -112));
        play.Walk((52, -101));
        BothDown(play, "/Levels/Level7/GunmanWest", "/Levels/Level7/GunmanEast", enemy => play.ShootDown(enemy));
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
        play.Into("/Levels/Level8/Point2", Truck, (-97, -100), (-100, -146));
        Assert.False(play.Shown("/Levels/Level8/CargoCars"));
        FinishedAfterCutScene(play, "Level8", "Lvl8Cut1", 15);
        Assert.False(play.Shown("/Levels/Level8/CargoCars"));
    }

    private static void PoliceCar(MissionPlay play)
    {
        Assert.False(play.Shown(YourCar));
        WatchOpening(play, "/Levels/Level9/Lvl9Cut1", 8);
        Assert.True(play.Shown(YourCar));
        Assert.True(play.Shown(Policecar));
        Read(play, "Get your car back and drive it home");

        // Walk up to the driver's door, get in, and 3 s later the car is yours and the police are after it.
        WalkToDriverDoor(play, YourCar, (2, -55));
        GetIn(play);
        var police = play.Get<AiCarController>(Policecar);
        Assert.True(police.Enabled);
        Assert.Equal("Player", play.Host.Find(YourCar).Tag);
        var start = play.Host.Find(YourCar).Transform.Position;
        var policeStart = police.Transform.Position;
        // Out of the car park onto the street, then home across the city.
        play.Go(YourCar, (14.5f, -51));
        Assert.True(Vector3.Distance(start, play.Host.Find(YourCar).Transform.Position) > 5f, "the car drives");
        Assert.True(Vector3.Distance(policeStart, police.Transform.Position) > 2f, "the police car gives chase");
        play.Into("/Levels/Level9/Point2", YourCar, (3, -42), (3, 40), (-10, 53));
        CompletedAtContact(play, "/Levels/Level9/Point2", hudHidden: false, () =>
        {
            // Back out of its place and drive through it again.
            var input = play.Host.World.Input;
            var point = play.Host.Find("/Levels/Level9/Point2").Transform.Position;
            var car = play.Host.Find(YourCar).Transform;
            input.Move = new(0, -1);
            play.Host.RunUntil(() => Vector3.Distance(car.Position, point) > 9f, 5, "the car backing out");
            input.Move = default;
            play.Go(YourCar, (point.X - 15, point.Z));
        });
    }

    /// <summary>Walks up to a car's driver door, by way of <paramref name="via"/>, until the get-in button comes up.</summary>
    public static void WalkToDriverDoor(MissionPlay play, string car, params (float X, float Z)[] via)
    {
        var seat = play.Host.Find(car + "/Seat").Transform.Position;
        Travel.Along(play.Host, Player, [.. via.Select(p => new Vector3(p.X, 0f, p.Z)), seat with { Y = 0f }], until: () => play.Shown(CarEnter));
    }

    /// <summary>Stands the walker at a car's driver door, in its "CAR" and "Door" triggers: the get-in button comes up.</summary>
    public static void StandAtDriverDoor(MissionPlay play, string car)
    {
        var seat = play.Host.Find(car + "/Seat").Transform.Position;
        play.Host.Place(Player, seat with { Y = play.Host.Find(Player).Transform.Position.Y });
        play.Host.Step(3);
        Assert.True(play.Shown(CarEnter), "the get-in button at " + car);
    }

    /// <summary>Presses GET IN and waits the 3 s until the car drives.</summary>
    public static void GetIn(MissionPlay play)
    {
        play.Press(CarEnter);
        play.Run(CarSequence.TransitionSeconds);
        Assert.True(play.Shown(CarControls));
    }

    /// <summary>Full throttle for a while, then the brake until the ridden or driven vehicle stands.</summary>
    public static void GoAndStop(MissionPlay play, float seconds)
    {
        var input = play.Host.World.Input;
        input.Move = new(0, 1);
        play.Run(seconds);
        input.Move = default;
        input.SetHeld(ControlInput.Brake, true);
        play.Run(1.5f);
        input.SetHeld(ControlInput.Brake, false);
    }

    /// <summary>Puts a driven car just short of a trigger, heading into it, and lets it roll in.</summary>
    public static void DriveInto(MissionPlay play, string car, string target)
    {
        var body = play.Get<Rigidbody>(car);
        var at = play.Host.Find(target).Transform.Position;
        play.Host.Place(car, at + new Vector3(0f, body.Transform.Position.Y - at.Y, 5f));
        play.Host.Find(car).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        play.Host.World.Input.Move = new(0, 1);
        play.Run(0.5f);
        play.Host.World.Input.Move = default;
        play.Host.Step(2);
    }

    private static void MayorsSon(MissionPlay play)
    {
        Assert.False(play.Shown("/Levels/Level10/MayorSon"));
        WatchOpening(play, "/Levels/Level10/Lvl10Cut1", 6);
        Assert.True(play.Shown("/Levels/Level10/MayorSon"));
        Read(play, "Face the mayor's son at his house");
        play.WalkInto("/Levels/Level10/Point2", (49, 147));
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

    /// <summary>
    /// The completion at the point's contact; the point is off, so coming through its place <paramref name="again"/>
    /// completes nothing more. With the HUD away the walker has no controls to go anywhere.
    /// </summary>
    private static void CompletedAtContact(MissionPlay play, string point, bool hudHidden, Action? again = null)
    {
        Assert.True(play.Shown(Complete));
        Assert.Equal(hudHidden, !play.Shown(Hud));
        Assert.False(play.Gone(point));
        Assert.False(play.Shown(point));
        again?.Invoke();
        Assert.Equal(50, play.Earned);
    }

    /// <summary>After a cut-scene that leaves the walker without its controls, at the bike: on and off gives them back.</summary>
    private static void OnFootAgain(MissionPlay play)
    {
        play.Press(BikeIn);
        play.Press(BikeOut);
    }
}
