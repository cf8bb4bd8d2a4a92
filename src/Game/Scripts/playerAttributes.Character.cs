namespace Duskrider.Game;

// The file name differs from PlayerAttributes.cs by more than letter case, so both survive a checkout on
// a file system that ignores case.

/// <summary>One character of the character screen.</summary>
public sealed class playerAttributes : SelectionItem;
