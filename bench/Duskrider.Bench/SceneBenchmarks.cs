using BenchmarkDotNet.Attributes;
using Duskrider.Game;

namespace Duskrider.Bench;

/// <summary>Each shipped scene headless: how long it takes to open again, and what that allocates.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    internal static readonly System.Reflection.Assembly[] Game = [typeof(gamemanager).Assembly];

    private HeadlessHost host = null!;

    [Params("Splash", "Mainmenu", "Mode Selection", "Level selection", "VehiclesSelection", "Simple", "Free Mode")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // Scene 0 is where a launch starts; the splash moves on by itself after a few seconds.
        host = Scene == "Splash" ? HeadlessHost.Start(Game) : HeadlessHost.StartIn(Scene, Game);
        host.Run(Scene == "Splash" ? 0.5f : 2f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Reloading the scene: the old one removed, the new one copied from its templates.</summary>
    [Benchmark]
    public void Load()
    {
        host.World.Scenes.Load(host.World.Scenes.ActiveIndex);
        host.Step();
    }
}
