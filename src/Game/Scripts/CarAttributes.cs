namespace Duskrider.Game;

/// <summary>One car of the car screen.</summary>
public sealed class CarAttributes : SelectionItem;
