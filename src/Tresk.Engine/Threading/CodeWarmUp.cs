using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tresk.Engine.Logging;

namespace Tresk.Engine.Threading;

/// <summary>
/// Compiles methods before their first call, on a worker thread, so the frame that first runs them
/// does not wait for the just-in-time compiler. Nothing is run: only machine code is made. A native
/// build has nothing to compile, and warming is skipped there.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Whether this process runs on the just-in-time compiler: it has compiled something by now
    /// (a native build reports nothing). The runtime's dynamic-code switch is no guide: the project
    /// turns it off for its native build, and a plain build inherits the setting.
    /// </summary>
    public static bool HasCompiler => System.Runtime.JitInfo.GetCompiledMethodCount() > 0;

    /// <summary>Starts compiling, on a worker thread at low priority, every method and constructor of <paramref name="types"/> and of the types nested in them (lambdas' closures); the task gives how many were compiled.</summary>
    public static Task<int> Start(IReadOnlyList<Type> types)
    {
        if (!HasCompiler) return Task.FromResult(0);
        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own rather than the pool's: the pool's threads are the game's workers.
        var thread = new Thread(() =>
        {
            // Warming is only a head start: whatever goes wrong in it, the game compiles as it goes.
            try { done.SetResult(Prepare(types)); }
            catch (Exception e)
            {
                Log.Warn($"Compiling ahead stopped: {e.Message}");
                done.SetResult(0);
            }
        }) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return done.Task;
    }

    /// <summary>Compiles them on the calling thread; how many were compiled. A method that cannot be compiled ahead (generic, abstract) is passed over.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070:UnrecognizedReflectionPattern",
        Justification = "Only compiles what is there: a member the trimmer removed is simply not warmed, and a native build returns before looking.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075:UnrecognizedReflectionPattern",
        Justification = "As above, for the nested types.")]
    public static int Prepare(IReadOnlyList<Type> types)
    {
        if (!HasCompiler) return 0;
        var prepared = 0;
        var pending = new Stack<Type>(types.Reverse());
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (type.ContainsGenericParameters) continue;
            foreach (var nested in type.GetNestedTypes(Declared)) pending.Push(nested);
            var instantiation = type.IsConstructedGenericType ? type.GetGenericArguments().Select(a => a.TypeHandle).ToArray() : null;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true }) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                    prepared++;
                }
                // What the runtime will not compile ahead (a missing referenced assembly, a type it cannot load) is compiled at its first call, as without warming.
                catch (Exception e)
                {
                    Log.Write($"Not warmed: {type.Name}.{method.Name} ({e.GetType().Name})");
                }
            }
        }
        return prepared;
    }
}
