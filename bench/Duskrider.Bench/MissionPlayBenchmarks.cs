using BenchmarkDotNet.Attributes;
using Duskrider.Platform.Services;

namespace Duskrider.Bench;

/// <summary>
/// One headless frame of the mission scene while the player plays: walking round the streets, or riding
/// the bike round them, past the first level's instructions.
/// </summary>
[MemoryDiagnoser]
public class MissionPlayBenchmarks
{
    private HeadlessHost host = null!;

    [Params("walking", "riding")]
    public string Play { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        MissionPlayer.Prepare(store);
        host = HeadlessHost.StartIn(MissionPlayer.Scene, SceneBenchmarks.Game, new HeadlessOptions { Store = store });
        var riding = Play == "riding";
        if (riding)
            MissionPlayer.OnBike(host.World, () => host.Step());
        else
            MissionPlayer.OnFoot(host.World, () => host.Step());
        host.World.Input.Move = riding ? MissionPlayer.RidingRound : MissionPlayer.WalkingRound;
        host.Run(2f);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
