using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Bench;

/// <summary>
/// Bringing a city's static boxes into physics: a scene of N boxes on a grid, opened and stepped once. The
/// cost per box (the mean divided by N) should stay flat as N grows.
/// </summary>
[MemoryDiagnoser]
public class StaticBodyBenchmarks
{
    [Params(250, 1000, 4000)]
    public int Bodies { get; set; }

    [Benchmark]
    public int CreateAndStep()
    {
        using var world = TestWorld.Create(Build, scene: "Boxes");
        world.Step(1f / 60f);
        return world.Objects.Count;
    }

    private void Build(World w)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(Bodies));
        for (var i = 0; i < Bodies; i++)
        {
            var box = w.CreateObject("Box" + i);
            box.Transform.Position = new Vector3(i % side * 6f, 2f, i / side * 6f);
            box.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4) });
        }
    }
}
