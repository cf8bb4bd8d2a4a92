using Duskrider.Platform.Core;

namespace Duskrider.Game.Tests.scene;

/// <summary>Notes whether an object still exists in the late pass, after triggers and updates have run.</summary>
public sealed class LateWatch : Component
{
    public SceneObject? Watched;

    [NotSaved]
    public bool SeenLate { get; private set; }

    protected override void OnLateUpdate() => SeenLate = Exists(Watched);
}
