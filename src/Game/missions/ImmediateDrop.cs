using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// An end marker without a cut-scene: its prompt at every contact, and OK ends the mission at once. The prompt
/// stays, without its OK button, until the player leaves.
/// </summary>
public abstract class ImmediateDrop : MissionMarker
{
    public SceneObject Okey = null!;

    protected abstract string Text { get; }

    protected abstract MissionGroupRow Ended { get; }

    protected override void Contact() => Prompt(Text, Okey);

    public void ok()
    {
        PreviousPoint.SetActive(true);
        NextPoint.SetActive(false);
        Okey.SetActive(false);
        SwitchGroups(Ended);
        AfterGroups();
    }

    protected virtual void AfterGroups() { }
}
