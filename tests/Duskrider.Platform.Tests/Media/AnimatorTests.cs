/*
 * Checks an animator's bool parameters: declared defaults, the false answer for unknown names, and
 * the separation between a copied object's values and its source's. The log sink passed to the
 * world shows that none of this writes a line.
 */
using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class AnimatorTests
{
    [Fact]
    public void Bools_start_from_the_content_read_false_when_unknown_and_copies_keep_their_own()
    {
        var log = new TestLogSink();
        Animator animator = null!;
        using var world = TestWorld.Create(w =>
        {
            animator = w.CreateObject("Rider").AddComponent<Animator>();
            animator.Parameters = [new AnimatorParameter("Seated", true)];
        }, log);
        // Drops whatever world creation logged, so the last check covers only the calls below.
        log.Clear();

        Assert.True(animator.GetBool("Seated"));
        Assert.False(animator.GetBool("Waving"));
        animator.SetBool("Waving", true);
        animator.SetBool("Seated", false);
        var copy = world.Copy(animator.Owner, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        // The opposite of the source's value: shared storage would turn the source's Waving false
        // too.
        copy.SetBool("Waving", false);

        Assert.Equal((false, true), (animator.GetBool("Seated"), animator.GetBool("Waving")));
        Assert.False(copy.GetBool("Waving"));
        Assert.Empty(log.Lines);
    }
}
