/*
 * Checks that ContentLibrary turns the JSON of a scene file into widget and media components, and
 * that Validate reports bad values with their file, object, component and field. The tests write a
 * temporary content folder with an index and one scene, open it as a library, then either build a
 * world from it or read the list of problems.
 */
using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Tests.Scenes;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class ContentFieldTests
{
    private const string Index = """{ "version": 1, "scenes": [ { "name": "Menu", "file": "menu.json" } ] }""";

    [Fact]
    public void Widget_and_media_fields_read_from_a_scene_file()
    {
        // Value comes before MaxValue on the slider, so 40 survives only if it is not clamped
        // against the default maximum while fields are still being read. The comma after the last
        // object is part of the input as well, and Validate must accept it.
        using var folder = new ContentFolder().Index(Index).Scene("menu.json", """
            { "version": 1, "objects": [
              { "name": "Game", "components": [ { "kind": "WidgetTarget" } ] },
              { "name": "Menu", "components": [
                { "kind": "Button", "Color": "#FF000080", "Hotkey": "Escape", "Anchor": [1, 0], "Size": [120, 40],
                  "OnClick": [ { "target": "/Game", "component": "WidgetTarget", "method": "Hit", "arg": 3 } ] },
                { "kind": "Slider", "Value": 40, "MaxValue": 100 },
                { "kind": "MeshRenderer", "Shape": "Quad", "Static": true,
                  "Materials": [ { "Texture": "sky", "TextureRepeat": [8, 2], "TextureOffsets": [ { "Property": "_MainTex", "Offset": [0.25, 0] } ] } ] },
                { "kind": "Camera", "ClearColor": "#102030", "Depth": 2 },
                { "kind": "Animator", "Parameters": [ { "Name": "Open", "Value": true } ] } ] },
            ] }
            """);
        // The test assembly is passed in because the scene uses WidgetTarget, a component kind
        // defined for the tests.
        var library = ContentLibrary.Open(folder.Root, typeof(WidgetTarget).Assembly);
        Assert.Empty(library.Validate());
        using var world = TestWorld.Create(library);
        var menu = world.Find("/Menu")!;

        var button = menu.GetComponent<Button>()!;
        // Eight hex digits carry the alpha last: 80 is 128. The camera's six-digit colour below is
        // compared with a Color made from three parts.
        Assert.Equal((new Color(255, 0, 0, 128), "Escape", new Vector2(1, 0)), (button.Color, button.Hotkey, button.Anchor));
        Assert.Equal(40f, menu.GetComponent<Slider>()!.Value);
        var renderer = menu.GetComponent<MeshRenderer>()!;
        Assert.Equal((PrimitiveShape.Quad, true, "sky"), (renderer.Shape, renderer.Static, renderer.Material.Texture));
        Assert.Equal((new Vector2(0.25f, 0), new Vector2(8, 2)), (renderer.Material.GetTextureOffset(Material.MainTexture), renderer.Material.TextureRepeat));
        Assert.Equal(new Color(0x10, 0x20, 0x30), menu.GetComponent<Camera>()!.ClearColor);
        Assert.True(menu.GetComponent<Animator>()!.GetBool("Open"));

        // Pressing proves that the binding's target path "/Game" was resolved to the live object
        // and that arg arrived as 3.
        button.Press();
        Assert.Equal([3f], world.Find("/Game")!.GetComponent<WidgetTarget>()!.Received);
    }

    [Fact]
    public void Bad_colours_and_settings_are_reported_with_the_component_and_field()
    {
        // One bad value per component: an unreadable colour, a field of view exactly on its
        // excluded bound of 0, and a null list entry.
        using var folder = new ContentFolder().Index(Index).Scene("menu.json", """
            { "version": 1, "objects": [ { "name": "Menu", "components": [
                { "kind": "Panel", "Color": "red" },
                { "kind": "Camera", "FieldOfView": 0 },
                { "kind": "MeshRenderer", "Materials": [ null ] } ] } ] }
            """);
        var problems = ContentLibrary.Open(folder.Root, typeof(WidgetTarget).Assembly).Validate();

        Assert.All(problems, p => Assert.Equal(("scenes/menu.json", "/Menu"), (p.File, p.ObjectPath)));
        // ToDictionary throws on a repeated key, so a field reported twice fails the test.
        var byField = problems.ToDictionary(p => $"{p.Component}.{p.Field}", p => p.Message);
        Assert.Contains("\"red\" is not a Color", byField["Panel.Color"]);
        Assert.Contains("Camera.FieldOfView on \"/Menu\" must be above 0", byField["Camera.FieldOfView"]);
        Assert.Contains("empty entry", byField["MeshRenderer.Materials"]);
    }
}
