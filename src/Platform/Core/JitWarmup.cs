using System.Reflection;
using System.Runtime.CompilerServices;

namespace NinjaPath.Runtime;

/// <summary>
/// Compiles the engine's, the physics library's and the game's code on a background thread while
/// the first scene is being made, so the first frames do not stop to compile it one method at a
/// time. Only compilation: nothing runs, and what is not ready yet is compiled when first called.
/// </summary>
static class JitWarmup
{
    static int started;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        var thread = new Thread(() => Run(assemblies)) { IsBackground = true, Name = "jit warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    static void Run(Assembly[] assemblies)
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var asm in assemblies)
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray(); }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var m in type.GetMethods(All))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(m.MethodHandle); } catch { }
                }
                foreach (var c in type.GetConstructors(All))
                {
                    if (c.IsStatic || c.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(c.MethodHandle); } catch { }
                }
            }
        }
    }
}
