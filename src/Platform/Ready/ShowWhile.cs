using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Shows <see cref="Shown"/> exactly while every object of <see cref="AllOn"/> is active and none of
/// <see cref="AllOff"/> is: a hint that tells the player what works now (the get-on button is up and the
/// on-foot controls are not, and no cut-scene plays), checked each frame.
/// </summary>
public sealed class ShowWhile : Component
{
    public SceneObject? Shown { get; set; }

    public List<SceneObject> AllOn { get; set => field = value ?? []; } = [];

    public List<SceneObject> AllOff { get; set => field = value ?? []; } = [];

    protected override void OnUpdate()
    {
        if (Shown is null)
            return;
        var wanted = Holds();
        if (Shown.ActiveSelf != wanted)
            Shown.SetActive(wanted);
    }

    private bool Holds()
    {
        for (var i = 0; i < AllOn.Count; i++)
        {
            if (AllOn[i] is not { } on || !on.ActiveInHierarchy)
                return false;
        }
        for (var i = 0; i < AllOff.Count; i++)
        {
            if (AllOff[i] is { } off && off.ActiveInHierarchy)
                return false;
        }
        return true;
    }
}
