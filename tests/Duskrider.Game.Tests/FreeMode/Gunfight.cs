using System.Numerics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>Bringing enemies down as a player does: turn to face one with the stick, press FIRE, again.</summary>
internal static class Gunfight
{
    public const string Fire = "/Canvas/HUD/Controls/Fire";

    private const float AimedDegrees = 3f;

    /// <summary>Faces the nearest of the enemies still standing and fires until every one of them is down.</summary>
    public static void ShootDown(FreePlay play, params string[] enemies)
    {
        var foes = enemies.Select(play.Get<Enemy>).ToList();
        var walker = play.Find(FreePlay.Player).Transform;
        for (var shots = 0; foes.Any(f => !f.IsDead); shots++)
        {
            Assert.True(shots < 8 * foes.Count, $"still standing after {shots} shots: {string.Join(", ", foes.Where(f => !f.IsDead).Select(f => f.Owner.Path))}");
            var nearest = foes.Where(f => !f.IsDead).MinBy(f => Vector3.Distance(f.Transform.Position, walker.Position))!;
            Face(play, nearest.Transform.Position);
            play.Press(Fire);
            play.Run(0.35f);
        }
        // They fall over in a moment.
        play.Run(1f);
    }

    /// <summary>Turns the walker on the spot with its own controls until it looks at the point.</summary>
    public static void Face(FreePlay play, Vector3 point) => Travel.Face(play.Host, FreePlay.Player, point, AimedDegrees);
}
