/*
 * Runs the same check over a table of tween kinds: a linear one-second tween must be halfway at
 * half time and on its end value at the end. Each row of Kinds holds a function that starts the
 * tween, one that reads the affected value, and the expected begin and end, so a new kind needs
 * just a new row. A separate test covers tweens that work on plain callbacks and have no node.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Tweens;

public sealed class TweenKindTests
{
    public sealed record Kind(string Name, Func<TweenRunner, SpriteNode, Tween> Start, Func<SpriteNode, float> Read, float Begin, float End)
    {
        /// <summary>
        /// Names the test case in the runner's output; the generated record text would print the
        /// delegates as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The begin values depend on the nodes built in the test below: the world move begins at 10
    /// because the parent stands at 40 and the sprite at -30 within it.
    /// </summary>
    public static TheoryData<Kind> Kinds() => new()
    {
        new Kind("move (world)", (t, n) => t.Move(n, new Vector3(50, 0, 0), 1), n => n.Position.X, 10, 50),
        new Kind("local move", (t, n) => t.LocalMove(n, new Vector3(0, 0, 0), 1), n => n.LocalPosition.X, -30, 0),
        new Kind("anchored move", (t, n) => t.AnchoredMove(n, new Vector2(0, 80), 1), n => n.AnchoredPosition.Y, 0, 80),
        new Kind("rotate", (t, n) => t.Rotate(n, 180, 1), n => n.Rotation, 0, 180),
        new Kind("scale", (t, n) => t.Scale(n, new Vector3(3, 3, 1), 1), n => n.LocalScale.Y, 1, 3),
        new Kind("fade", (t, n) => t.Fade(n, 0, 1), n => n.Alpha, 1, 0),
        new Kind("fade tint", (t, n) => t.FadeTint(n, 0.2f, 1), n => n.Tint.A, 1, 0.2f),
        new Kind("tint", (t, n) => t.Tint(n, new Rgba(0, 0, 1), 1), n => n.Tint.R, 1, 0),
        new Kind("fill", (t, n) => t.Fill(n, 0.25f, 1), n => n.FillAmount, 1, 0.25f),
        new Kind("resize", (t, n) => t.Resize(n, new Vector2(10, 10), 1), n => n.Size.X, 100, 10),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKind_GoesHalfwayAtHalfTime_AndLandsOnItsEndValue(Kind kind)
    {
        var host = new HeadlessHost();
        var parent = new Node { LocalPosition = new Vector3(40, 0, 0) };
        var sprite = parent.AddChild(new SpriteNode("s") { LocalPosition = new Vector3(-30, 0, 0), Size = new Vector2(100, 100) });
        host.Load(new Scene("k", s => s.Root.AddChild(parent)));
        // Checks the row itself first, since a wrong begin value would make the halfway figure
        // meaningless.
        Assert.Equal(kind.Begin, kind.Read(sprite), 3);

        var tween = kind.Start(sprite.Scene!.Tweens, sprite).SetEase(Ease.Linear);
        host.Advance(0.5);
        // Holds for linear easing alone, hence the SetEase above. The fill row, for example, must
        // read (1 + 0.25) / 2 = 0.625.
        Assert.Equal((kind.Begin + kind.End) / 2, kind.Read(sprite), 2);
        host.Advance(0.5);
        Assert.Equal(kind.End, kind.Read(sprite), 3);
        Assert.True(tween.IsComplete);
        Assert.Same(sprite, tween.Target);
    }

    [Fact]
    public void FloatTween_AndDelayedCall_WorkWithoutANode()
    {
        var host = new HeadlessHost();
        host.Load(new Scene("k"));
        var tweens = host.Scenes.Active!.Tweens;
        var value = 0f;
        var called = 0;
        // The getter supplies the start value and the setter receives the progress, so any
        // variable can be tweened.
        tweens.Float(() => value, v => value = v, 10, 1).SetEase(Ease.Linear);
        // Due at 0.75, between the two checks: not called at 0.5, called once by 1.0.
        tweens.DelayedCall(0.75, () => called++);
        host.Advance(0.5);
        Assert.Equal(5f, value, 3);
        Assert.Equal(0, called);
        host.Advance(0.5);
        // No tolerance here: the last step must set the end value itself, not a sum that comes
        // close to it.
        Assert.Equal(10f, value);
        Assert.Equal(1, called);
    }
}
