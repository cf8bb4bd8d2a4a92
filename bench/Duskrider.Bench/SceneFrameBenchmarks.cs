using BenchmarkDotNet.Attributes;

namespace Duskrider.Bench;

/// <summary>One headless frame of each shipped scene once it runs, with nobody at the controls.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("Mainmenu", "Mode Selection", "Level selection", "VehiclesSelection", "Simple", "Free Mode")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.StartIn(Scene, SceneBenchmarks.Game);
        host.Run(2f);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
