/*
 * Measures World.Step on one world that lives through the whole run: Setup builds it through Build
 * and steps it past its start, Frame advances it by a sixtieth of a second, and Cleanup disposes
 * it. The world keeps its state between calls, so each measured frame carries on from the one
 * before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Bench;

/// <summary>
/// One headless frame of a synthetic city: 2,000 objects, 500 running scripts, 200 trigger volumes and
/// a few dozen moving bodies. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = TestWorld.Create(Build, scene: "City");
        // Two simulated seconds (120 / 60) pass unmeasured, which keeps first-frame work out of
        // the figures.
        for (var i = 0; i < 120; i++)
            world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1f / 60f);

    private static void Build(World w)
    {
        var ground = w.CreateObject("Ground");
        ground.AddComponent(new BoxCollider { Size = new Vector3(2000, 1, 2000) });
        ground.Transform.Position = new Vector3(0, -0.5f, 0);

        // The ground, 200 zones and 40 bodies come off the total, which leaves 1,759 items.
        for (var i = 0; i < 2000 - 1 - 200 - 40; i++)
        {
            var item = w.CreateObject("Item" + i);
            // Integer division makes rows of 50: item 123 lands at x = 92, z = 8.
            item.Transform.Position = new Vector3(i % 50 * 4, 0, i / 50 * 4);
            if (i < 500)
                item.AddComponent<Bobber>();
        }
        for (var i = 0; i < 200; i++)
        {
            var zone = w.CreateObject("Zone" + i);
            zone.Transform.Position = new Vector3(i % 20 * 10, 1, i / 20 * 10);
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 2, 3) });
        }
        for (var i = 0; i < 40; i++)
        {
            var body = w.CreateObject("Body" + i);
            body.Transform.Position = new Vector3(i * 5, 1, 2);
            body.AddComponent(new Rigidbody { KeepUpright = true });
            body.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        }
    }
}
