/*
 * Exercises the life of scenes inside a headless host: building, swapping, ending, and what passes
 * from one scene to the next. Tests register scene factories by name, load them, advance frames,
 * and compare a log or a node's state with the expected timing. Two scenes matter at once: the
 * active one, which a load replaces, and the persistent one, which outlives it and receives nodes
 * through KeepAcrossScenes. Both have their own components and tweens, so moving a node has to
 * carry its running work along.
 */
using System.Collections;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Scenes;

public sealed class SceneTests
{
    private sealed class Probe(List<string> log, string name) : Component
    {
        protected override void OnStart() => log.Add($"{name}.start");

        protected override void OnUpdate(double deltaSeconds) { }

        protected override void OnDestroy() => log.Add($"{name}.destroy");
    }

    /// <summary>
    /// Spreads its build over several steps and logs them. The probe joins after the last yield, so
    /// its start and destroy lines prove that the final part of the build ran as well.
    /// </summary>
    private sealed class SteppedScene(string name, List<string> log) : Scene(name)
    {
        protected override IEnumerable BuildSteps()
        {
            for (var i = 0; i < 3; i++)
            {
                log.Add($"{Name}.build{i}");
                yield return null;
            }
            Root.AddChild(new Node("content")).AddComponent(new Probe(log, Name));
        }

        protected override void OnStart() => log.Add($"{Name}.onstart");

        protected override void OnEnd() => log.Add($"{Name}.onend");
    }

    [Fact]
    public void BackgroundLoad_BuildsOverFrames_AndWaitsForRelease()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        host.Scenes.Register("splash", () => new SteppedScene("splash", log));
        host.Scenes.Register("lobby", () => new SteppedScene("lobby", log));
        host.Load("splash");
        // Loading splash has logged its own build and start lines; clearing them leaves what the
        // background load causes.
        log.Clear();

        var load = host.Scenes.LoadInBackground("lobby", allowActivation: false)!;
        host.Step();
        Assert.Equal(["lobby.build0"], log);
        // Five frames are more than the remaining steps need. With activation held back, the load
        // is built but waits at 0.9, and splash stays active.
        host.Step(5);
        Assert.True(load.IsBuilt);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("splash", host.Scenes.Active!.Name);

        Scene? completed = null;
        load.Completed += s => completed = s;
        load.AllowActivation = true;
        host.Step();
        Assert.Equal("lobby", host.Scenes.Active!.Name);
        Assert.Same(load.Scene, completed);
        host.Step();
        // The old scene ends and destroys its nodes before the new one starts, and lobby's own
        // OnStart comes before that of its component.
        Assert.Equal(["lobby.build0", "lobby.build1", "lobby.build2", "splash.onend", "splash.destroy", "lobby.onstart", "lobby.start"], log);
        Assert.Equal(1f, load.Progress);
    }

    [Fact]
    public void EndingAScene_CancelsItsStepsAndKillsItsTweens()
    {
        var host = new HeadlessHost();
        var ran = false;
        Node card = null!;
        host.Scenes.Register("a", () => new Scene("a", s => card = s.Root.AddChild(new Node("card"))));
        host.Scenes.Register("b", () => new Scene("b"));
        host.Load("a");
        var scene = host.Scenes.Active!;
        // This step and the fade below both need 1 second. The scene is replaced before then, and
        // advancing 2 seconds shows that neither outlived it.
        scene.Scheduler.After(1, () => ran = true);
        var tween = card.FadeTo(0, 1);
        host.Load("b").Advance(2);
        Assert.False(ran);
        Assert.True(tween.IsKilled);
        Assert.True(card.IsDestroyed);
    }

    private sealed class Keeper : Component
    {
        /// <summary>
        /// The first Keeper moves to the persistent scene; a later one finds it already there and
        /// removes itself.
        /// </summary>
        protected override void OnStart() => KeepFirstAcrossScenes();
    }

    [Fact]
    public void PersistentComponent_SurvivesSceneChanges_AndLaterDuplicatesRemoveThemselves()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("menu", () => new Scene("menu", s => s.Root.AddChild(new Node("sound")).AddComponent(new Keeper())));
        host.Load("menu");
        var first = host.Scenes.FindPersistent<Keeper>();
        Assert.NotNull(first);
        // Both loads build another sound node with its own Keeper, so two duplicates have to go:
        // the persistent scene keeps one, and the active scene is left with none, even among
        // inactive nodes.
        host.Load("menu").Load("menu");
        Assert.Same(first, host.Scenes.FindPersistent<Keeper>());
        Assert.Single(host.Scenes.Persistent.FindAll<Keeper>());
        Assert.Null(host.Scenes.Active!.Find<Keeper>(includeInactive: true));
        Assert.False(first!.IsDestroyed);
    }

    /// <summary>
    /// Moves its node to the persistent scene in the middle of a frame, during either the start
    /// pass or the update pass, while its old scene is still working through its components.
    /// </summary>
    private sealed class Mover(bool duringStart, List<string> log, string name) : Component
    {
        protected override void OnStart()
        {
            log.Add($"{name}.start");
            if (duringStart) Context!.Scenes.KeepAcrossScenes(Node);
        }

        protected override void OnUpdate(double deltaSeconds)
        {
            log.Add($"{name}.update");
            // The scene check makes the move happen once; afterwards Scene is the persistent one.
            if (!duringStart && Scene != Context!.Scenes.Persistent) Context.Scenes.KeepAcrossScenes(Node);
        }
    }

    private sealed class Counter(List<string> log, string name) : Component
    {
        protected override void OnStart() => log.Add($"{name}.start");

        protected override void OnUpdate(double deltaSeconds) => log.Add($"{name}.update");
    }

    // Each component starts and updates exactly once in the frame, whichever scene it ends up in.
    [Theory]
    [InlineData(true, "a.update b.update c.update mover.update")]
    [InlineData(false, "a.update mover.update b.update c.update")]
    public void MovingANodeToAnotherSceneMidFrame_LeavesTheRestOfTheFrameIntact(bool duringStart, string firstUpdates)
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        host.Scenes.Register("table", () => new Scene("table", s =>
        {
            s.Root.AddChild(new Node("a")).AddComponent(new Counter(log, "a"));
            s.Root.AddChild(new Node("mover")).AddComponent(new Mover(duringStart, log, "mover"));
            s.Root.AddChild(new Node("b")).AddComponent(new Counter(log, "b"));
            s.Root.AddChild(new Node("c")).AddComponent(new Counter(log, "c"));
        }));
        host.Load("table");

        // Load has already run a first frame, so starts and updates are both logged. Moved during
        // its start, the mover updates last, with the persistent scene; moved during its update,
        // it keeps its turn after a and must not be updated a second time.
        Assert.Equal(["a.start", "mover.start", "b.start", "c.start", .. firstUpdates.Split(' ')], log);
        var table = host.Scenes.Active!;
        Assert.Single(host.Scenes.Persistent.FindAll<Mover>());
        Assert.Equal(["a", "b", "c"], table.Components.Select(c => c.Node.Name));

        log.Clear();
        host.Step();
        Assert.Equal(["a.update", "b.update", "c.update", "mover.update"], log);
    }

    [Fact]
    public void LoadDuringAFrame_SwapsAtTheEndOfThatFrame()
    {
        var host = new HeadlessHost();
        ButtonNode play = null!;
        host.Scenes.Register("lobby", () => new Scene("lobby", s => play = s.Root.AddChild(new ButtonNode("play") { Size = new(100, 100) })));
        host.Scenes.Register("table", () => new Scene("table"));
        host.Load("lobby");
        string? activeDuringClick = null;
        play.OnClick.AddListener(() =>
        {
            host.Scenes.Load("table");
            // Read inside the click handler, where the load has been requested but not carried
            // out, so this is still lobby. Swapping here would take the scene away from under the
            // handler that is running.
            activeDuringClick = host.Scenes.Active!.Name;
        });
        host.Click(play);
        Assert.Equal("lobby", activeDuringClick);
        Assert.Equal("table", host.Scenes.Active!.Name);
    }

    [Fact]
    public void UnknownScene_IsRefusedWithoutChangingTheActiveOne()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("a", () => new Scene("a"));
        host.Load("a");
        // An unknown name is reported by a null result, not an exception, for both kinds of load.
        Assert.Null(host.Scenes.Load("nope"));
        Assert.Null(host.Scenes.LoadInBackground("nope"));
        Assert.Equal("a", host.Scenes.Active!.Name);
    }

    [Fact]
    public void TweenMadeDuringABackgroundBuild_RunsItsFullCourseOnceTheSceneShows()
    {
        var host = new HeadlessHost();
        Node logo = null!;
        host.Scenes.Register("splash", () => new Scene("splash"));
        host.Scenes.Register("lobby", () => new Scene("lobby", s =>
        {
            logo = s.Root.AddChild(new Node("logo"));
            logo.FadeTo(0, 1).SetEase(Ease.Linear);
        }));
        host.Load("splash");
        var load = host.Scenes.LoadInBackground("lobby", allowActivation: false)!;
        // The built scene waits for three times the length of the fade. None of that time may
        // count, so alpha is still 1 on the first frame shown and 0.5 half a second later.
        host.Advance(3);
        load.AllowActivation = true;
        host.Step();
        Assert.Equal(1f, logo.Alpha);
        host.Advance(0.5);
        Assert.Equal(0.5f, logo.Alpha, 2);
    }

    [Fact]
    public void NodeKeptAcrossScenes_KeepsItsRunningTweens()
    {
        var host = new HeadlessHost();
        Node spinner = null!;
        host.Scenes.Register("a", () => new Scene("a", s => spinner = s.Root.AddChild(new Node("spinner"))));
        host.Scenes.Register("b", () => new Scene("b"));
        host.Load("a");
        var turn = spinner.RotateTo(360, 2).SetEase(Ease.Linear);
        host.Scenes.KeepAcrossScenes(spinner);
        // A full turn in 2 seconds is 180 degrees a second, so 1 + 0.5 seconds gives 270, with the
        // scene change in between costing nothing.
        host.Advance(1).Load("b").Advance(0.5);
        Assert.False(turn.IsKilled);
        Assert.Equal(270f, spinner.Rotation, 1);
        host.Advance(1);
        Assert.True(turn.IsComplete);
    }

    [Fact]
    public void NodeMovedToAnotherSceneByATweenCallback_KeepsItsOtherTweensAndTheFrameIntact()
    {
        var host = new HeadlessHost();
        Node spinner = null!, badge = null!;
        host.Scenes.Register("a", () => new Scene("a", s =>
        {
            spinner = s.Root.AddChild(new Node("spinner"));
            badge = s.Root.AddChild(new Node("badge"));
        }));
        host.Scenes.Register("b", () => new Scene("b"));
        host.Load("a");
        var turn = spinner.RotateTo(360, 2).SetEase(Ease.Linear);
        // The callback runs while the active scene's tweens are being advanced, so the node takes
        // its unfinished turn out of that scene mid-pass. The badge's fade, which comes later,
        // must still advance in step.
        spinner.FadeTo(0.5f, 0.5).OnComplete(() => host.Scenes.KeepAcrossScenes(spinner));
        var grow = badge.FadeTo(0, 2).SetEase(Ease.Linear);

        host.Advance(1);
        Assert.Equal(0.5f, badge.Alpha, 2);
        // The finished fade counts in neither scene: the badge's fade remains in the active one,
        // and the turn now belongs to the persistent one.
        Assert.Equal(1, host.Scenes.Active!.Tweens.ActiveCount);
        Assert.Equal(1, host.Scenes.Persistent.Tweens.ActiveCount);
        host.Load("b").Advance(0.5);
        Assert.False(turn.IsKilled);
        Assert.Equal(270f, spinner.Rotation, 1);
        // The badge stayed behind, so its fade ends with scene a, 1 second into its 2.
        Assert.True(grow.IsKilled);
        host.Advance(1);
        Assert.True(turn.IsComplete);
    }
}
