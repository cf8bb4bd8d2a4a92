namespace Duskrider.Desktop.Tests;

/// <summary>Tests that open the game's window share one X server.</summary>
[CollectionDefinition(Name)]
public sealed class SharedDisplay : ICollectionFixture<XServer>
{
    public const string Name = "display";
}
