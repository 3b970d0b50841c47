using System.Reflection;
using System.Runtime.CompilerServices;

namespace NinjaPath.Runtime;

/// <summary>
/// Compiles the engine's and the game's code on a background thread while
/// the first scene is being made, so the first frames do not stop to compile it one method at a
/// time. Only compilation: nothing runs, and what is not ready yet is compiled when first called.
/// </summary>
static class JitWarmup
{
    static int started;

    /// <summary>Starts the warm-up once per process: the engine and the game built on it (the program's own references that use the engine).</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        var thread = new Thread(Run) { IsBackground = true, Name = "jit warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    // Best effort: a failure here must never take the game down, it only leaves the compiling to first use.
    static void Run()
    {
        try { Gather(); }
        catch (Exception) { }
    }

    static void Gather()
    {
        var engine = typeof(Engine).Assembly;
        var assemblies = new List<Assembly> { engine };
        foreach (var name in Assembly.GetEntryAssembly()?.GetReferencedAssemblies() ?? Array.Empty<AssemblyName>())
        {
            // Only the program's own assemblies can be built on the engine: the framework's are not
            // loaded here just to be looked at.
            if (!File.Exists(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))) continue;
            Assembly a;
            try { a = Assembly.Load(name); } catch { continue; }
            if (a != engine && a.GetReferencedAssemblies().Any(r => r.Name == engine.GetName().Name)) assemblies.Add(a);
        }
        Prepare(assemblies);
    }

    const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static void Prepare(List<Assembly> assemblies)
    {
        var types = new List<Type>();
        foreach (var asm in assemblies)
        {
            try { types.AddRange(asm.GetTypes()); }
            catch (ReflectionTypeLoadException e) { types.AddRange(e.Types.Where(t => t != null)); }
        }
        types.RemoveAll(t => t.ContainsGenericParameters);

        // In the order a start needs them: which frame callbacks each behaviour class has (looked up by
        // reflection when its first component is added), then the methods.
        foreach (var type in types)
            if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract) FrameCallbackTable.Of(type);
        var rest = new List<MethodBase>();
        foreach (var type in types)
        {
            foreach (var m in type.GetMethods(All))
            {
                if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                rest.Add(m);
            }
            foreach (var c in type.GetConstructors(All))
                if (!c.IsStatic && c.GetMethodBody() != null) rest.Add(c);
        }
        foreach (var m in rest) Compile(m);
    }

    static void Compile(MethodBase m)
    {
        try { RuntimeHelpers.PrepareMethod(m.MethodHandle); } catch { }
    }
}
