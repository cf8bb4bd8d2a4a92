namespace Duskrider.Game;

/// <summary>A pickup for the player on foot, or for the car the player drives in level index 8.</summary>
public sealed class checkpoint : Pickup
{
    protected override string Taker => StoryPoint.PlayerTag;
}
