/*
 * Copies a burst effect from an inactive template, runs it and checks that its pieces fly outward,
 * shrink and vanish with it. The copy has to be switched on before it plays, and its timing
 * follows the world's time scale, so a pause halts it. The template must outlive the copies made
 * from it.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;

namespace Duskrider.Platform.Tests.Ready;

public sealed class EffectBurstTests
{
    /// <summary>
    /// Different directions and distances from the centre show that each piece keeps its own line.
    /// The zero entry comes last so that the loop below can leave it out: it has no direction to
    /// normalise.
    /// </summary>
    private static readonly Vector3[] Pieces = [new(1f, 0f, 0f), new(0f, 0.5f, 0f), new(0f, 0f, -2f), Vector3.Zero];

    [Fact]
    public void Its_pieces_fly_out_slowing_and_shrinking_and_it_removes_itself_after_its_lifetime()
    {
        SceneObject template = null!;
        using var world = TestWorld.Create(w =>
        {
            template = w.CreateObject("Burst");
            template.AddComponent(new EffectBurst { Lifetime = 1f, Speed = 4f });
            for (var i = 0; i < Pieces.Length; i++)
            {
                var piece = w.CreateObject("Piece" + i);
                piece.Transform.SetParent(template.Transform);
                piece.Transform.LocalPosition = Pieces[i];
                piece.Transform.LocalScale = new Vector3(0.2f);
            }
            template.SetActive(false);
        });

        var burst = world.Copy(template, new Vector3(5f, 1f, 5f), Quaternion.Identity);
        burst.SetActive(true);
        world.Steps(30);

        // Half way: 4 m/s slowing to a stop by 1 s has covered 4 x (0.5 - 0.125) = 1.5 m, and half the size is left.
        for (var i = 0; i < Pieces.Length - 1; i++)
        {
            var piece = burst.Transform.GetChild(i);
            // The 1.5 m is added to the starting distance, so the piece that began 2 m out should
            // now be at 3.5.
            Assert.Equal(Pieces[i].Length() + 1.5f, piece.LocalPosition.Length(), 0.1f);
            Assert.True(Vector3.Dot(Vector3.Normalize(piece.LocalPosition), Vector3.Normalize(Pieces[i])) > 0.9999f);
            Assert.Equal(0.1f, piece.LocalScale.X, 0.01f);
        }
        // The one at the centre, a flash, stays there and shrinks with the rest.
        var flash = burst.Transform.GetChild(Pieces.Length - 1);
        Assert.Equal((Vector3.Zero, 0.1f), (flash.LocalPosition, MathF.Round(flash.LocalScale.X, 2)));

        world.Time.TimeScale = 0f;
        // These 120 frames would be twice the lifetime if time were running.
        world.Steps(120);
        Assert.True(World.Exists(burst), "a paused game holds the burst");

        world.Time.TimeScale = 1f;
        // With the 30 frames before the pause this makes 61, just over the one-second lifetime.
        world.Steps(31);
        Assert.False(World.Exists(burst));
        Assert.True(World.Exists(template));
    }
}
