using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Base of the small poses that follow one bool of an animator: a value eases from 0 (false) to 1 (true)
/// and back over <see cref="BlendSeconds"/>, and the pose is set from it each frame. It starts at 0, so a
/// bool that is already true when the component first runs still plays its move. A disabled animator holds
/// the pose, as a stopped animation does.
/// </summary>
public abstract class AnimatorBoolPose : Component
{
    private Animator? animator;
    private float linear;

    protected AnimatorBoolPose(string parameter) => Parameter = parameter;

    /// <summary>The animator read; none: the one on this object.</summary>
    public Animator? Animator { get; set; }

    public string Parameter { get; set; }

    /// <summary>0 to 1, eased in and out.</summary>
    protected float Amount => linear * linear * (3f - 2f * linear);

    protected abstract float BlendSeconds { get; }

    /// <summary>Throws, naming what is missing, when the pose has nothing to move.</summary>
    protected abstract void CheckParts();

    protected abstract void Pose(float amount);

    protected override void OnStart()
    {
        animator = Animator ?? GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{GetType().Name} on \"{Owner.Path}\" needs an Animator: set Animator or add one to the same object.");
        CheckParts();
        Pose(Amount);
    }

    // Late, so a bool set by this frame's delayed calls moves the pose this frame.
    protected override void OnLateUpdate()
    {
        if (animator is null)
            return;
        if (animator.IsActiveAndEnabled)
        {
            var wanted = animator.GetBool(Parameter) ? 1f : 0f;
            var step = BlendSeconds > 0f ? Time.DeltaTime / BlendSeconds : 1f;
            linear = wanted > linear ? MathF.Min(linear + step, wanted) : MathF.Max(linear - step, wanted);
        }
        Pose(Amount);
    }
}
