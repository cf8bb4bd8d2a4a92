/*
 * Serves as a nested list entry, with Locked starting true so that an omitted value differs from
 * an explicit false.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Scenes;

public sealed class ProbeRecord
{
    public string Label = "";
    public int Price;
    public bool Locked = true;
    public SceneObject? Item;
}
