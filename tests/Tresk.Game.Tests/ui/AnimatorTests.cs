/*
 * Steps the UI animators through simulated time and checks where a node ends up and when the
 * callbacks come. xUnit creates a new instance of the class for each test, so each has a fixture
 * scene of its own. An animator moves its node only as the host advances, though some set their
 * start values at once. Callbacks differ by kind: some animators never call back, and one running
 * several types calls back once for each.
 */
using System.Numerics;
using com.kelm.ui;
using common.ui;

namespace Tresk.Game.Tests.Ui;

public sealed class AnimatorTests
{
    private readonly SceneFixture _f = new();

    /// <summary>
    /// A caller that waits for the callback would wait for ever here, so closing code can't rely on
    /// it with this base type.
    /// </summary>
    [Fact]
    public void BaseAnimator_DoesNothingAndNeverCallsBack()
    {
        var animator = _f.Add(new BaseAnimator());
        var calls = 0;
        animator.Animate(() => calls++);
        animator.AnimateReverse(() => calls++);
        _f.Host.Advance(5);
        Assert.Equal(0, calls);
        Assert.Equal(0f, animator.GetAnimDuration());
    }

    /// <summary>
    /// MoveUp, the default, is accepted but moves nothing and never calls back, so an animator left
    /// unset behaves like the base one.
    /// </summary>
    [Fact]
    public void UIAnimator_AtItsDefaultType_ShowsNoMotionAndNeverCallsBack()
    {
        var animator = _f.Add(new UIAnimator());
        animator.Node.AnchoredPosition = new Vector2(12, 34);
        var calls = 0;
        animator.Animate(() => calls++);
        animator.AnimateReverse(() => calls++);
        _f.Host.Advance(3);
        Assert.Equal(0, calls);
        Assert.Equal(new Vector2(12, 34), animator.Node.AnchoredPosition);
        Assert.Equal(Vector3.One, animator.Node.LocalScale);
        Assert.Equal(1f, animator.Node.Alpha);
        Assert.Equal(AnimationType.MoveUp, animator.animType);
    }

    /// <summary>
    /// Each pair is listed in both directions, since reversing twice must lead back to the first
    /// type. MoveUp is not among them.
    /// </summary>
    public static TheoryData<AnimationType, AnimationType> Opposites() => new()
    {
        { AnimationType.ScaleUp, AnimationType.ScaleDown },
        { AnimationType.ScaleDown, AnimationType.ScaleUp },
        { AnimationType.MoveLeft, AnimationType.MoveRight },
        { AnimationType.MoveRight, AnimationType.MoveLeft },
        { AnimationType.FadeIn, AnimationType.FadeOut },
        { AnimationType.FadeOut, AnimationType.FadeIn },
    };

    [Theory]
    [MemberData(nameof(Opposites))]
    public void UIAnimator_ReverseRunsTheOppositeType(AnimationType type, AnimationType opposite)
    {
        Assert.Equal(opposite, UIAnimator.Opposite(type));
    }

    [Fact]
    public void UIAnimator_RunsEveryListedTypeAtOnce_AndReverseCallsBackPerType()
    {
        var animator = _f.Add(new UIAnimator { animations = [AnimationType.MoveLeft, AnimationType.FadeIn] });
        // Linear, so the position can be worked out: halfway through 0.3 s the node is halfway
        // from 500 to 0, at 250. The fade data below carries its opacity in X alone.
        animator.moveLeftData = new TransitionData(0.3f, new Vector3(500, 0, 0), Vector3.Zero, Tresk.Engine.Tweens.Ease.Linear);
        animator.fadeInData = new TransitionData(0.2f, Vector3.Zero, new Vector3(1, 0, 0));
        animator.Node.Alpha = 0;
        animator.Animate();
        Assert.Equal(500f, animator.Node.AnchoredPosition.X);
        _f.Host.Advance(0.15);
        Assert.Equal(250f, animator.Node.AnchoredPosition.X, 1);
        _f.Host.Advance(0.15);
        Assert.Equal(0f, animator.Node.AnchoredPosition.X);
        Assert.Equal(1f, animator.Node.Alpha);
        // The longer of the two times, 0.3 and 0.2 s, as the whole ends with its slowest part.
        Assert.Equal(0.3f, animator.GetAnimDuration());

        var calls = 0;
        animator.AnimateReverse(() => calls++);
        _f.Host.Advance(0.3);
        // One call for the move and one for the fade, so a caller passing a callback here must
        // cope with it running twice.
        Assert.Equal(2, calls);
        // The reverse is the opposite type with an end point of its own: X goes to 900, not back
        // to the 500 set for MoveLeft.
        Assert.Equal(900f, animator.Node.AnchoredPosition.X);
        Assert.Equal(0f, animator.Node.Alpha);
    }

    [Fact]
    public void UIAnimator_HorizontalCallbackFiresOnceEvenWhenRestarted()
    {
        var animator = _f.Add(new UIAnimator());
        var first = 0;
        var second = 0;
        animator.MoveLeft(() => first++);
        _f.Host.Advance(0.1);
        animator.MoveRight(() => second++);
        _f.Host.Advance(1);
        Assert.Equal(1, second);
        // Leaves open whether the interrupted move calls back, but it must not do so twice.
        Assert.True(first <= 1);
    }

    [Fact]
    public void FadeAnimator_StartsAtItsStartOpacity_AndPulsesOnceTheSceneStarts()
    {
        // Nothing calls Animate: the pulse begins with the scene. The checks follow one cycle:
        // full at 0.3 s, held until 0.8 s, gone at 1.1 s, then a pause of 0.3 s before the next
        // fade in.
        var animator = _f.Add(new FadeAnimator { inTime = 0.3f, visibleTime = 0.5f, outTime = 0.3f, loopDelay = 0.3f });
        _f.Host.Advance(0.3);
        Assert.Equal(1f, animator.Node.Alpha, 2);
        _f.Host.Advance(0.5);
        Assert.Equal(1f, animator.Node.Alpha, 2);
        _f.Host.Advance(0.3);
        Assert.Equal(0f, animator.Node.Alpha, 2);
        _f.Host.Advance(0.3 + 0.15);
        // Half of the second fade in has passed; the wide range leaves room for the easing curve.
        Assert.InRange(animator.Node.Alpha, 0.3f, 0.95f);
        animator.Stop();
        var alpha = animator.Node.Alpha;
        // Stopping freezes the opacity where it is, instead of finishing the fade or going back to
        // the start.
        _f.Host.Advance(1);
        Assert.Equal(alpha, animator.Node.Alpha);
    }

    [Fact]
    public void SplitAnimator_OpensBothHalves_ShowsItsHiddenNodes_AndCallsBackAfterCollapsing()
    {
        var split = _f.Add(new SplitAnimator());
        var left = split.Node.AddChild(new Tresk.Engine.Nodes.Node("left")).AddComponent(new ScaleAnimator());
        var right = split.Node.AddChild(new Tresk.Engine.Nodes.Node("right")).AddComponent(new ScaleAnimator());
        var background = split.Node.AddChild(new Tresk.Engine.Nodes.SpriteNode("bg"));
        var hidden = split.Node.AddChild(new Tresk.Engine.Nodes.Node("labels"));
        hidden.SetActive(false);
        split.left = left;
        split.right = right;
        split.imgBckground = background;
        split.toHide = [hidden];

        split.Animate();
        // The start values are set by Animate itself, before a frame passes, so the popup doesn't
        // flash fully open first.
        Assert.Equal(0f, background.FillAmount);
        Assert.Equal(0.5f, left.Node.LocalScale.X);
        _f.Host.Advance(split.expandData.time);
        Assert.Equal(1f, background.FillAmount);
        Assert.True(hidden.ActiveSelf);

        var collapsed = 0;
        split.AnimateReverse(() => collapsed++);
        // Checks 0.01 s before and 0.01 s after the end of the collapse, so the callback must come
        // at the end and only once.
        _f.Host.Advance(split.collapseData.time - 0.01);
        Assert.Equal(0, collapsed);
        _f.Host.Advance(0.02);
        Assert.Equal(1, collapsed);
        Assert.Equal(0f, background.FillAmount);
        Assert.Equal(0.01f, right.Node.LocalScale.X, 3);
    }
}
