namespace Duskrider.Game;

/// <summary>One bike of the bike screen.</summary>
public sealed class PlayerAttributes : SelectionItem;
