/*
 * Checks which camera a world picks to render and which settings a camera refuses. The choice is
 * tested by changing enabled flags, object activity and existence, then asking again. The refusals
 * need no world: they use a template object and pick the property by name.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class CameraTests
{
    [Fact]
    public void The_shown_camera_with_the_highest_depth_renders_and_a_tie_goes_to_the_later_one()
    {
        Camera main = null!, cutScene = null!, tie = null!, off = null!;
        using var world = TestWorld.Create(w =>
        {
            main = w.CreateObject("Main").AddComponent<Camera>();
            off = w.CreateObject("Off").AddComponent<Camera>();
            // The greatest depth of the four, but on a disabled camera, so depth alone must not
            // win.
            off.Depth = 9;
            off.Enabled = false;
            cutScene = w.CreateObject("CutScene").AddComponent<Camera>();
            cutScene.Depth = 5;
            cutScene.Owner.SetActive(false);
            tie = w.CreateObject("Tie").AddComponent<Camera>();
        });
        world.Step(TestWorld.Frame);

        // Main and Tie both keep the default depth, and Tie was created later.
        Assert.Same(tie, Camera.Active(world));
        cutScene.Owner.SetActive(true);
        Assert.Same(cutScene, Camera.Active(world));
        world.Destroy(cutScene.Owner);
        world.Step(TestWorld.Frame);
        Assert.Same(tie, Camera.Active(world));
        tie.Enabled = main.Enabled = false;
        // With no shown camera left the answer is null, not some fallback.
        Assert.Null(Camera.Active(world));
    }

    [Theory]
    [InlineData(nameof(Camera.FieldOfView), 0f)]
    [InlineData(nameof(Camera.FieldOfView), 180f)]
    [InlineData(nameof(Camera.Near), 0f)]
    [InlineData(nameof(Camera.Far), float.NaN)]
    public void Impossible_settings_are_refused_naming_the_field_and_the_object(string field, float value)
    {
        var camera = SceneObject.CreateTemplate("Rig").AddComponent<Camera>();
        var property = typeof(Camera).GetProperty(field)!;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            // Reflection wraps an exception from the setter in TargetInvocationException.
            // Assert.Throws wants the exact type, so the inner exception is rethrown.
            try { property.SetValue(camera, value); }
            catch (System.Reflection.TargetInvocationException e) { throw e.InnerException!; }
        });

        Assert.Contains($"Camera.{field} on \"/Rig\"", error.Message);
    }
}
