using System.Numerics;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The last metres into an arrival marker, whose cut-scene starts at the contact.</summary>
internal static class Approach
{
    /// <summary>Holds the player's forward control, on foot or in the saddle, until the cut-scene plays.</summary>
    public static void Until(FreePlay play, string cut, float throttle = 0.6f)
    {
        var input = play.Host.World.Input;
        try
        {
            input.Move = new Vector2(0f, throttle);
            play.Host.RunUntil(() => play.Shown(cut), 5f, cut + " starting");
            // The cut-scene poses its camera and caption from its first frame on.
            play.Step();
        }
        finally
        {
            input.Move = Vector2.Zero;
        }
    }
}
