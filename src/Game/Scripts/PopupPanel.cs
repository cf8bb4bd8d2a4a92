using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>A panel that a screen opens and the player closes with its own button.</summary>
public sealed class PopupPanel : Component
{
    public void Close() => Owner.SetActive(false);
}
