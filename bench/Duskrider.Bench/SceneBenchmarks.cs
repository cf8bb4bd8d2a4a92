using BenchmarkDotNet.Attributes;
using Duskrider.Game;

namespace Duskrider.Bench;

/// <summary>Each shipped scene headless: how long it takes to open, and one frame once it runs.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private static readonly System.Reflection.Assembly[] Game = [typeof(gamemanager).Assembly];

    private HeadlessHost host = null!;

    [Params("Mainmenu", "Mode Selection", "Level selection", "VehiclesSelection", "Simple", "Free Mode")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.StartIn(Scene, Game);
        host.Run(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    /// <summary>Reloading the scene: the old one removed, the new one copied from its templates.</summary>
    [Benchmark]
    public void Load()
    {
        host.World.Scenes.Load(host.World.Scenes.ActiveIndex);
        host.Step();
    }
}
