/*
 * Checks that a control pad passes movement and fire on to a walking character while the pad's
 * object is active, and passes nothing on while it is not. ReadyScene supplies the world and the
 * walker, Pad() adds the pad, and each test switches the pad's object on and off between steps.
 */
using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Ready;

public sealed class ControlPadTests
{
    [Fact]
    public void It_feeds_its_target_only_while_its_object_is_active()
    {
        var (world, walker) = ReadyScene.WalkerOnGround();
        using var _ = world;
        var pad = world.Pad();
        world.Input.Move = new Vector2(0, 1);

        pad.Owner.SetActive(false);
        var start = walker.Transform.Position.Z;
        world.Steps(30);
        Assert.Equal(start, walker.Transform.Position.Z, 0.01f);

        pad.Owner.SetActive(true);
        world.Steps(30);
        Assert.True(walker.Transform.Position.Z > start + 1.5f);

        // Switched off mid-walk, the character comes to a stop rather than carrying on.
        pad.Owner.SetActive(false);
        // Two frames are allowed for the halt; after that the walker may drift no more than 2 cm.
        world.Steps(2);
        var stopped = walker.Transform.Position.Z;
        world.Steps(30);
        Assert.Equal(stopped, walker.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void Fire_comes_from_its_button_or_the_key_and_presses_made_while_it_was_off_are_dropped()
    {
        var (world, walker) = ReadyScene.WalkerOnGround();
        using var _ = world;
        var pad = world.Pad();
        var gun = walker.Gun!;

        pad.PressFire();
        world.Steps(1);
        Assert.Equal(1, gun.ShotsFired);
        // One press must give one shot, however many frames follow it.
        world.Steps(30);
        Assert.Equal(1, gun.ShotsFired);

        // Held down, the gun fires at its cooldown: 0.3 s apart.
        world.Input.SetHeld(ControlInput.Fire, true);
        // In one second the shots fall at 0, 0.3, 0.6 and 0.9 s: four, and five with the earlier
        // one.
        world.Steps(60);
        world.Input.SetHeld(ControlInput.Fire, false);
        Assert.Equal(5, gun.ShotsFired);

        pad.Owner.SetActive(false);
        pad.PressFire();
        world.Input.Press(ControlInput.Fire);
        // Stepping while the pad is off gives both presses time to be dropped, so neither may fire
        // after it is switched on again.
        world.Steps(30);
        pad.Owner.SetActive(true);
        world.Steps(30);
        Assert.Equal(5, gun.ShotsFired);

        // A tap that came and went between two frames still fires.
        world.Input.SetHeld(ControlInput.Fire, true);
        world.Input.SetHeld(ControlInput.Fire, false);
        world.Steps(1);
        Assert.Equal(6, gun.ShotsFired);
    }
}
