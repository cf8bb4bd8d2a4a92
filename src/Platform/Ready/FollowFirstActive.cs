using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// For a follow camera that serves more than one vehicle: each frame it points the <see cref="BikeCamera"/> on
/// its object at the first of <see cref="Candidates"/> whose object is active, so the one camera follows
/// whichever of them is on the road. With none active it leaves the camera's target as it is.
/// </summary>
public sealed class FollowFirstActive : Component
{
    private BikeCamera? follow;

    /// <summary>What the camera may follow, first choice first.</summary>
    public List<Transform> Candidates { get; set => field = value ?? []; } = [];

    protected override void OnStart() =>
        follow = GetComponent<BikeCamera>()
            ?? throw new InvalidOperationException($"FollowFirstActive on \"{Owner.Path}\" needs a BikeCamera on the same object to point.");

    // Before the camera moves in the late pass.
    protected override void OnUpdate()
    {
        foreach (var candidate in Candidates)
        {
            if (candidate is not null && Exists(candidate.Owner) && candidate.Owner.ActiveInHierarchy)
            {
                follow!.Target = candidate;
                return;
            }
        }
    }
}
