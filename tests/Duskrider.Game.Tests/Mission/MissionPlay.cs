using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.Mission;

/// <summary>The mission scene at a stored level, played as a player would: presses, travel and waits.</summary>
internal sealed class MissionPlay : IDisposable
{
    public const string Player = "/Player";
    public const string Hud = "/Canvas/HUD";
    public const string Ok = "/Canvas/HUD/InstructionPanel/OK";
    public const string Objective = "/Canvas/HUD/InstructionPanel";
    public const string Fire = "/Canvas/HUD/Controls/Fire";
    public const string Controls = "/Canvas/HUD/Controls";
    public const string PauseButton = "/Canvas/HUD/Pause";
    public const string RespawnButton = "/Canvas/HUD/Respawn";
    public const string ExitHint = "/Canvas/HUD/ExitPanel";
    public const string Complete = "/Canvas/CompletePanal";
    public const string Fail = "/Canvas/FailPanal";
    public const string Paused = "/Canvas/PausePanal";
    public const string Loading = "/Canvas/LoadingPanal";
    public const string Rider = "/Levels/Level6/Rider";
    public const string Truck = "/Levels/Level8/Truck";
    public const string BikeIn = "/Canvas/HUD/BikeIn";
    public const string BikeOut = "/Canvas/HUD/BikeOut";
    public const string BikeControls = "/Canvas/HUD/BikeControls";

    private readonly int coinsAtOpen;

    private MissionPlay(HeadlessHost host, MemoryKeyValueStore store, int coins)
    {
        Host = host;
        Store = store;
        coinsAtOpen = coins;
    }

    public HeadlessHost Host { get; }

    public MemoryKeyValueStore Store { get; }

    public GameController Game => Host.Get<GameController>("/GameController");

    public int Coins => Store.GetInt("TotalEarning");

    /// <summary>Coins gained since the scene was opened.</summary>
    public int Earned => Coins - coinsAtOpen;

    public string ObjectiveText => Host.Get<TextLabel>(Objective + "/Text").Text;

    public string Clock => Host.Get<TextLabel>("/Canvas/HUD/Clock/Time").Text;

    public float Volume => Host.World.Audio.Volume;

    /// <summary>The bike the level set out for the player.</summary>
    public string Bike => Game.vehicle.Path;

    public IReadOnlyList<string> AdCalls => Host.RecordingAds.Calls;

    /// <summary>
    /// Opens "Simple" with the level stored; <paramref name="beforeStart"/> sees the controller after the scene
    /// is created and before its set-up runs. The set-up's own ad calls are forgotten unless asked to keep them.
    /// </summary>
    public static MissionPlay Open(
        int level, int unlock = 10, int coins = 0, int bike = 1, Action<GameController>? beforeStart = null, bool keepSetUpAds = false)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("selectedlevel", level);
        store.SetInt("unlocklevel", unlock);
        store.SetInt("TotalEarning", coins);
        store.SetInt("SelectedBike", bike);
        var host = GameHost.In("Simple", store);
        host.RecordingAds.ClearCalls();
        beforeStart?.Invoke(GameController.instance);
        host.Step();
        if (!keepSetUpAds)
            host.RecordingAds.ClearCalls();
        return new MissionPlay(host, store, coins);
    }

    public void Dispose() => Host.Dispose();

    public bool Shown(string path) => Host.Find(path).ActiveInHierarchy;

    public bool Gone(string path) => Host.World.Find(path) is null;

    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    public void Press(string button) => Host.Press(button);

    public void PressOk() => Host.Press(Ok);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Puts a player (walking, or what stands in for it) into a trigger beside its centre, for checks of the trigger alone.</summary>
    public void Reach(string target, string who = Player)
    {
        var height = Host.Find(who).Transform.Position.Y;
        var at = Host.Find(target).Transform.Position + new Vector3(1.5f, 0f, 0f);
        Host.Place(who, at with { Y = height });
        Host.Step(3);
    }

    /// <summary>Steers a player (walking, or what stands in for it) along the streets through the points.</summary>
    public void Go(string who, params (float X, float Z)[] route) => Travel.Along(Host, who, route);

    public void Walk(params (float X, float Z)[] route) => Go(Player, route);

    /// <summary>
    /// Steers a player along the streets, by way of <paramref name="via"/>, to a story point's centre, and stops
    /// on the frame the point takes its turn: a cut-scene or the completion takes the HUD away, an objective
    /// comes up, or the point goes. A point it cannot get to fails the journey.
    /// </summary>
    public void Into(string point, string who, params (float X, float Z)[] via)
    {
        var centre = Host.Find(point).Transform.Position;
        Travel.Along(Host, who, [.. via.Select(p => new Vector3(p.X, 0f, p.Z)), centre with { Y = 0f }],
            until: () => Gone(point) || !Shown(point) || !Shown(Hud) || Shown(Objective) || Shown(Complete));
        // A cut-scene's camera takes the view from its first frame.
        Host.Step(2);
    }

    public void WalkInto(string point, params (float X, float Z)[] via) => Into(point, Player, via);

    /// <summary>Walks up to the level's bike until GET ON comes up.</summary>
    public void WalkToBike()
    {
        var side = Host.Find(Bike + "/Trigger").Transform.Position;
        Travel.Along(Host, Player, [side with { Y = 0f }], until: () => Shown(BikeIn));
    }

    /// <summary>GET ON at the bike the walker stands at, a ride along the streets, and GET OFF where it comes to a stand.</summary>
    public void Ride(params (float X, float Z)[] route)
    {
        Press(BikeIn);
        Go(Bike, route);
        Press(BikeOut);
    }

    /// <summary>Game seconds until the condition holds.</summary>
    public double SecondsUntil(Func<bool> condition, string what, float limit = 30f)
    {
        var start = Host.World.Time.Now;
        Host.RunUntil(condition, limit, what);
        return Host.World.Time.Now - start;
    }

    /// <summary>
    /// Plays a cut-scene that started at most a few frames ago through to its end: its camera has the view and
    /// its caption tells the story. Checks that it lasts its length.
    /// </summary>
    public void WatchCutScene(string cut, double seconds, bool hudHidden = true)
    {
        Assert.True(Shown(cut), $"{cut} is playing");
        Assert.Equal(!hudHidden, Shown(Hud));
        Assert.Same(Get<Camera>(cut + "/Camera"), Camera.Active(Host.World));
        Assert.NotEmpty(Get<TextLabel>(cut + "/CaptionBar/Caption").Text);
        var left = SecondsUntil(() => !Shown(cut), cut + " ending");
        Assert.InRange(left, seconds - 0.1, seconds + 1e-3);
    }

    /// <summary>Takes an enemy down where aiming is not the point.</summary>
    public void Kill(string enemy)
    {
        Get<Enemy>(enemy).TakeDamage(Enemy.FullHealth);
        Host.Step();
    }

    /// <summary>
    /// Shoots an enemy as a player does from where the shooter stands: turns to face it with the controls and
    /// presses FIRE until its health is down to <paramref name="health"/>; then one more frame, so the win check
    /// has seen the bar.
    /// </summary>
    public void ShootDown(string enemy, string shooter = Player, float health = 0f)
    {
        var target = Get<Enemy>(enemy);
        var gunman = Host.Find(shooter).Transform;
        for (var shots = 1; ; shots++)
        {
            Travel.Face(Host, shooter, target.Transform.Position);
            Press(Fire);
            if (target.Health <= health)
                break;
            Assert.True(shots < 10, $"{enemy} still has {target.Health} health after {shots} shots from {gunman.Position}, {Vector3.Distance(gunman.Position, target.Transform.Position):0.0} m away");
            Host.Run(0.35f);
        }
        Host.Step();
    }
}
