namespace Duskrider.Game;

/// <summary>A pickup for the bikes the player rides.</summary>
public sealed class checkpoint1 : Pickup
{
    protected override string Taker => StoryPoint.BikeTag;
}
