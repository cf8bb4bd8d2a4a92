using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>What both kinds of fail zone do when something enters them.</summary>
internal static class FailZone
{
    /// <summary>The player loses the HUD and sees the fail panel; sound and clock are left as they are.</summary>
    public static void Entered(Collider other)
    {
        if (other.Owner.Tag != StoryPoint.PlayerTag)
            return;
        GameController.instance.canvas.SetActive(false);
        GameController.instance.FailPanal.SetActive(true);
    }
}
