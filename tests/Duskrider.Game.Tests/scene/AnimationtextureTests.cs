/*
 * Checks how Animationtexture moves a texture offset over game time and which material it moves.
 * The constructor builds a world with two renderers given one material, of which only the sign has
 * a scroller. Tests step that world and compare two values: uvOffset, the scroller's own running
 * count, and Shown, the offset on the sign's material. The two agree while the renderer is on and
 * part while it is off. The last test leaves the world alone and checks scene file validation
 * instead.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Game.Tests.scene;

/// <summary>The texture scroller on a sign and a wall that were handed the same material.</summary>
public sealed class AnimationtextureTests : IDisposable
{
    private readonly TestLogSink log = new();
    private readonly World world;
    private readonly MeshRenderer sign;
    private readonly MeshRenderer wall;
    private readonly Material shared = new() { Texture = "ticker" };

    /// <summary>
    /// The build callback runs inside TestWorld.Create, and a lambda cannot assign readonly fields,
    /// so the renderers pass through locals and are stored afterwards.
    /// </summary>
    public AnimationtextureTests()
    {
        MeshRenderer? built = null, other = null;
        world = TestWorld.Create(w =>
        {
            built = w.CreateObject("Sign").AddComponent<MeshRenderer>();
            built.Material = shared;
            built.Owner.AddComponent<Animationtexture>();
            other = w.CreateObject("Wall").AddComponent<MeshRenderer>();
            other.Material = shared;
        }, log);
        sign = built!;
        wall = other!;
    }

    private Animationtexture Scroller => sign.Owner.GetComponent<Animationtexture>()!;

    /// <summary>
    /// Read through the sign's renderer, not through the shared field, because scrolling leaves the
    /// sign with a material of its own.
    /// </summary>
    private Vector2 Shown => sign.Material.GetTextureOffset(Material.MainTexture);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, -0.5f)]
    [InlineData(10, -5f)]
    public void At_the_default_speed_it_moves_half_a_texture_a_second_and_never_wraps(int seconds, float expected)
    {
        // Sixty frames make one second, so 10 s gives -0.5 * 10 = -5; an offset wrapped into one
        // texture would read 0.
        world.Steps(60 * seconds);

        Assert.Equal(expected, Scroller.uvOffset.X, 1e-3f);
        Assert.Equal(0f, Scroller.uvOffset.Y);
        Assert.Equal(Scroller.uvOffset, Shown);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void It_keeps_counting_while_the_renderer_is_off_and_shows_the_new_place_on_the_first_frame_back()
    {
        world.Steps(60);
        sign.Enabled = false;
        world.Steps(120);
        // After 1 s on and 2 s off the material still holds -0.5 while the count has reached -1.5.
        // One more frame adds -0.5 / 60, so the material jumps to about -1.508.
        Assert.Equal(-0.5f, Shown.X, 1e-3f);
        Assert.Equal(-1.5f, Scroller.uvOffset.X, 1e-3f);

        sign.Enabled = true;
        world.Step(1f / 60f);
        Assert.Equal(-1.5f - 0.5f / 60f, Shown.X, 1e-3f);
    }

    [Fact]
    public void Only_its_own_object_scrolls_when_another_was_handed_the_same_material()
    {
        world.Steps(30);

        Assert.Equal(-0.25f, Shown.X, 1e-3f);
        Assert.NotSame(shared, sign.Material);
        Assert.Equal("ticker", sign.Material.Texture);
        Assert.Same(shared, wall.Material);
        Assert.Equal(Vector2.Zero, wall.Material.GetTextureOffset(Material.MainTexture));
    }

    [Fact]
    public void Nothing_scrolls_while_the_game_is_paused()
    {
        Scroller.Animationspeed = new Vector2(0.1f, 2f);
        // Six frames are 0.1 s, so a speed of (0.1, 2) gives the (0.01, 0.2) checked at the end,
        // which proves there was movement to hold.
        world.Steps(6);
        var held = Scroller.uvOffset;

        world.Time.TimeScale = 0f;
        world.Steps(60);

        Assert.Equal(held, Scroller.uvOffset);
        Assert.Equal((0.01f, 0.2f), (MathF.Round(held.X, 4), MathF.Round(held.Y, 4)));
    }

    [Fact]
    public void A_scene_file_that_scrolls_nothing_or_a_merged_renderer_is_refused_naming_the_object()
    {
        // Each object sits on its own line of the JSON, and the number after the file name in a
        // problem is that line. Ticker is the valid entry, so three problems are expected from
        // four objects.
        var problems = SceneFileCheck.Problems("""
            [ { "name": "Bare", "components": [ { "kind": "Animationtexture" } ] },
              { "name": "Empty", "components": [ { "kind": "MeshRenderer", "Materials": [] }, { "kind": "Animationtexture" } ] },
              { "name": "Merged", "components": [ { "kind": "MeshRenderer", "Static": true }, { "kind": "Animationtexture" } ] },
              { "name": "Ticker", "components": [ { "kind": "MeshRenderer" }, { "kind": "Animationtexture", "Animationspeed": [0, 1] } ] } ]
            """);

        Assert.Equal(3, problems.Count);
        Assert.StartsWith("scenes/check.json:1: /Bare Animationtexture: needs a MeshRenderer", problems[0]);
        Assert.StartsWith("scenes/check.json:2: /Empty Animationtexture: needs a MeshRenderer", problems[1]);
        Assert.StartsWith("scenes/check.json:3: /Merged Animationtexture: its MeshRenderer must not be Static", problems[2]);
    }
}
