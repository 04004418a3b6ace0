using Tresk.Engine.Threading;

namespace Tresk.Engine.Tests.Threading;

public sealed class CodeWarmUpTests
{
    private abstract class Shapes
    {
        public static int Runs;

        static Shapes() => Runs += 1000;

        public abstract int Sides();

        public static T Echo<T>(T value) => value;

        public static void Throws() => throw new InvalidOperationException("must never run");

        public static Func<int> Counter()
        {
            var n = 0;
            return () => ++n + Runs;
        }

        public sealed class Square : Shapes
        {
            public override int Sides()
            {
                Runs++;
                return 4;
            }
        }
    }

    private sealed class Box<T>
    {
        public T? Value { get; set; }
    }

    [Fact]
    public void Prepare_CompilesWithoutRunningAnything_AndPassesOverWhatCannotBeCompiledAhead()
    {
        var before = Shapes.Runs;
        // The abstract member, the generic method, the open generic type and the static constructor are passed over; the nested types and closed generics are compiled.
        var prepared = CodeWarmUp.Prepare([typeof(Shapes), typeof(Box<string>), typeof(Box<>)]);
        Assert.Equal(before, Shapes.Runs);
        // Shapes: Throws, Counter, its constructor; Square: Sides, constructor; the closure: its method and constructor; Box<string>: get, set, constructor.
        Assert.Equal(10, prepared);

        // Their first calls find machine code ready: this thread compiles nothing more for them.
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var sides = new Shapes.Square().Sides() + Shapes.Counter()();
        var box = new Box<string> { Value = "x" };
        Assert.Equal(compiled, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal("x", box.Value);
        Assert.True(sides > 4);
    }

    [Fact]
    public async Task Start_CompilesOnAWorkerThread_AndReportsTheCount()
    {
        Assert.True(CodeWarmUp.HasCompiler);
        var prepared = await CodeWarmUp.Start([typeof(Box<int>)]);
        Assert.Equal(3, prepared);
    }
}
