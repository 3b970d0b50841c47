using System.Collections.Concurrent;
using System.Reflection;

namespace NinjaPath.Runtime;

/// <summary>Named messages: call a method by name on every behaviour of an object.</summary>
public static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>Methods called <paramref name="name"/> with zero or one parameter, most derived first.</summary>
    internal static MethodInfo[] Lookup(Type type, string name)
        => cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                        found.Add(m);
                if (found.Count > 0) break;
            }
            return found.ToArray();
        });

    /// <summary>Calls the method on one behaviour; returns false if it has none.</summary>
    public static bool Call(Behaviour b, string method, object arg, bool hasArg)
    {
        var ms = Lookup(b.GetType(), method);
        if (ms.Length == 0) return false;
        MethodInfo pick = null;
        foreach (var m in ms)
        {
            var ps = m.GetParameters();
            if (hasArg && ps.Length == 1 && (arg == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(arg))) { pick = m; break; }
            if (ps.Length == 0 && pick == null) pick = m;
        }
        pick ??= ms[0];
        var pars = pick.GetParameters();
        object[] args;
        if (pars.Length == 0) args = Array.Empty<object>();
        else
        {
            var pt = pars[0].ParameterType;
            object value = hasArg ? arg : (pt.IsValueType ? Activator.CreateInstance(pt) : null);
            if (value != null && !pt.IsInstanceOfType(value))
            {
                try { value = Convert.ChangeType(value, pt); }
                catch { b.Engine?.Log.Error($"message '{method}' to '{b.Name}': cannot pass {value.GetType().Name} as {pt.Name}"); return true; }
            }
            args = new[] { value };
        }
        try { pick.Invoke(b, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    internal static bool Send(GameObject go, string method, object arg, bool requireReceiver, bool hasArg)
    {
        if (go == null || go.IsDestroyed) return false;
        bool any = false;
        if (go.ActiveInHierarchy || go.Scene == null || !go.Scene.IsLive)
        {
            // Copy: a handler may add or remove components.
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b && Call(b, method, arg, hasArg)) any = true;
        }
        if (requireReceiver && !any) ReportMissing(go, method);
        return any;
    }

    internal static void ReportMissing(GameObject go, string method)
        => go.Scene?.Engine?.Log.Error($"SendMessage {method} has no receiver on '{go.Name}'");
}
