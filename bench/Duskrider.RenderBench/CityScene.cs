/*
 * Supplies a scene source whose one scene, under Name, is built by Build: a ground box, a square
 * grid of tower boxes and a camera. AddBox makes the ground and the towers alike, as static
 * children of one city object. Sizes and shades come from a seeded random sequence, so runs on the
 * same runtime draw the same city.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Color = Duskrider.Platform.Media.Color;

namespace Duskrider.RenderBench;

/// <summary>
/// A flat city built in code: a grid of static towers along streets, a ground plane and a camera above an
/// avenue looking down it, so most of the towers are in view.
/// </summary>
internal static class CityScene
{
    public const string Name = "City";
    public const int BlocksPerSide = 22;
    private const float Spacing = 14f;

    public static int Buildings => BlocksPerSide * BlocksPerSide;

    public static CodeSceneSource Source() => new CodeSceneSource().Add(Name, Build);

    private static void Build(World world)
    {
        var random = new Random(20240601);
        var city = world.CreateObject("City");
        AddBox(city, "Ground", new Vector3(0f, -0.5f, BlocksPerSide * Spacing * 0.5f), new Vector3(BlocksPerSide * Spacing + 40f, 1f, BlocksPerSide * Spacing + 40f), new Color(28, 30, 36));
        for (var row = 0; row < BlocksPerSide; row++)
        {
            for (var column = 0; column < BlocksPerSide; column++)
            {
                // Each tower draws height, width and shade in this order; adding or moving a draw
                // changes all the towers after it. Widths stay below 10, so with a spacing of 14
                // neighbours keep a gap of at least 4.
                var height = 8f + (float)random.NextDouble() * 40f;
                var width = 7f + (float)random.NextDouble() * 3f;
                // Centres the columns on x = 0: column 0 stands at -147 and column 21 at 147.
                var x = (column - (BlocksPerSide - 1) * 0.5f) * Spacing;
                var z = 20f + row * Spacing;
                // Runs from 60 to 139, so the shifts of -10 and +30 below stay within a byte.
                var shade = (byte)(60 + random.Next(80));
                AddBox(city, $"Tower{row}_{column}", new Vector3(x, height * 0.5f, z), new Vector3(width, height, width), new Color(shade, (byte)(shade - 10), (byte)(shade + 30)));
            }
        }
        var camera = world.CreateObject("Camera");
        camera.Transform.Position = new Vector3(Spacing * 0.5f, 22f, -6f);
        camera.Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 60f;
        view.Far = 600f;
        view.ClearColor = new Color(120, 140, 190);
    }

    private static void AddBox(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        var box = parent.CreateChild(name, position);
        box.Transform.LocalScale = scale;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Static = true;
        renderer.Material.Color = color;
    }
}
