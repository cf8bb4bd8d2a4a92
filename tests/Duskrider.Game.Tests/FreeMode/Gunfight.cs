using System.Numerics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The walker's gun in free mode, used as a player uses it: turn to face, press FIRE.</summary>
internal static class Gunfight
{
    public const string Fire = "/Canvas/HUD/Controls/Fire";

    private const float FullTurnDegrees = 25f;

    /// <summary>Turns the walker on the spot with its own controls until it faces the point.</summary>
    public static void Face(FreePlay play, Vector3 point)
    {
        var input = play.Host.World.Input;
        var walker = play.Find(FreePlay.Player).Transform;
        try
        {
            for (var frames = 0; ; frames++)
            {
                var angle = Travel.SignedAngle(walker.Forward with { Y = 0f }, (point - walker.Position) with { Y = 0f });
                if (MathF.Abs(angle) < 2f)
                    return;
                Assert.True(frames < 600, $"the walker did not turn to face {point}; {angle:0} degrees off");
                input.Move = new Vector2(Math.Clamp(angle / FullTurnDegrees, -1f, 1f), 0f);
                play.Step();
            }
        }
        finally
        {
            input.Move = Vector2.Zero;
        }
    }

    /// <summary>Faces each enemy in turn and fires until it is down; then lets them fall.</summary>
    public static void ShootDown(FreePlay play, params string[] enemies)
    {
        foreach (var path in enemies)
        {
            var enemy = play.Get<Enemy>(path);
            for (var shots = 1; !enemy.IsDead; shots++)
            {
                Assert.True(shots <= 8, $"{path} still has {enemy.Health} health after {shots - 1} shots");
                Face(play, enemy.Transform.Position);
                play.Press(Fire);
                play.Run(0.35f);
            }
        }
        play.Run(1f);
    }
}
