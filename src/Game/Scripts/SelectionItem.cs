using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// One item of a selection screen, as the scene gives it. The screens only ever clear <see cref="Locked"/>;
/// what stays unlocked between visits lives in the progress store's unlock keys.
/// </summary>
public abstract class SelectionItem
{
    /// <summary>The display of the item; active while it is the shown one.</summary>
    public SceneObject player = null!;

    /// <summary>Coins that unlocking with coins costs; shown on the price label.</summary>
    public int price;

    public bool Locked;
}
