using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace NinjaPath.Runtime;

/// <summary>Named messages: call a method by name on every behaviour of an object.</summary>
public static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), Handler[]> cache = new();

    /// <summary>
    /// One method a message can reach, with a compiled caller: after the first lookup a message costs a
    /// dictionary read and a delegate call, with no reflection and nothing allocated.
    /// </summary>
    internal sealed class Handler
    {
        public MethodInfo Method;
        public Type Parameter;   // null for a method without one
        public Action<Behaviour> Call0;
        public Action<Behaviour, object> Call1;

        public static Handler For(MethodInfo m) => For(m, typed: true);

        /// <param name="typed">False skips the typed delegate and calls through reflection, as a natively
        /// compiled game does for a value type it has no code for (the tests compare the two).</param>
        internal static Handler For(MethodInfo m, bool typed)
        {
            var ps = m.GetParameters();
            var h = new Handler { Method = m, Parameter = ps.Length == 1 ? ps[0].ParameterType : null };
            // A typed delegate to the method, wrapped in a cast: made from shared generic code, where a
            // compiled expression tree would cost a method made and compiled at run time (milliseconds each).
            // What a message returns is dropped.
            var self = m.DeclaringType!;
            bool returns = m.ReturnType != typeof(void);
            if (h.Parameter is { IsByRef: true } || h.Parameter is { IsPointer: true } || m.ReturnType.IsByRef || m.ReturnType.IsPointer)
            {
                // Not a signature a message sends to; called the slow way if it is ever asked for
                // (a by-reference parameter takes a value of its element type).
                bool takesOne = h.Parameter != null;
                if (h.Parameter is { IsByRef: true }) h.Parameter = h.Parameter.GetElementType();
                h.Call1 = (b, a) => m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, takesOne ? new[] { a } : null, null);
                return h;
            }
            try
            {
                if (!typed) return Reflected(h);
                if (h.Parameter == null)
                    h.Call0 = (Action<Behaviour>)(returns
                        ? MakeCall0Returning.MakeGenericMethod(self, m.ReturnType)
                        : MakeCall0.MakeGenericMethod(self)).Invoke(null, new object[] { m });
                else
                    h.Call1 = (Action<Behaviour, object>)(returns
                        ? MakeCall1Returning.MakeGenericMethod(self, h.Parameter, m.ReturnType)
                        : MakeCall1.MakeGenericMethod(self, h.Parameter)).Invoke(null, new object[] { m });
                return h;
            }
            catch (Exception e) when (e is NotSupportedException || e.InnerException is NotSupportedException)
            {
                // The natively compiled game has the shared code for parameters and results of reference
                // types, and for the value types in Prepared below, but makes no new code at run time: any
                // other value type is called through reflection (slower, and it allocates its arguments).
                return Reflected(h);
            }
        }

        static Handler Reflected(Handler h)
        {
            var m = h.Method;
            h.Call0 = null;
            h.Call1 = null;
            // A handler's own exception comes out as itself, as from a typed call.
            if (h.Parameter == null) h.Call0 = b => m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null);
            else h.Call1 = (b, a) => m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, new[] { a }, null);
            return h;
        }

        /// <summary>
        /// The value types messages pass or return, named here so the native compiler builds the callers
        /// for them (nothing calls this list; its delegates only make the code exist).
        /// </summary>
        internal static readonly Delegate[] Prepared =
        {
            Call1For<Behaviour, float>, Call1For<Behaviour, int>, Call1For<Behaviour, bool>,
            Call1For<Behaviour, Vector2>, Call1For<Behaviour, Vector3>,
            Call0ReturningFor<Behaviour, bool>, Call0ReturningFor<Behaviour, int>, Call0ReturningFor<Behaviour, float>,
            Call1ReturningFor<Behaviour, float, bool>, Call1ReturningFor<Behaviour, int, bool>,
            Call1ReturningFor<Behaviour, object, bool>,
        };

        const BindingFlags Made = BindingFlags.NonPublic | BindingFlags.Static;
        static readonly MethodInfo MakeCall0 = typeof(Handler).GetMethod(nameof(Call0For), Made);
        static readonly MethodInfo MakeCall0Returning = typeof(Handler).GetMethod(nameof(Call0ReturningFor), Made);
        static readonly MethodInfo MakeCall1 = typeof(Handler).GetMethod(nameof(Call1For), Made);
        static readonly MethodInfo MakeCall1Returning = typeof(Handler).GetMethod(nameof(Call1ReturningFor), Made);

        static Action<Behaviour> Call0For<T>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Action<T>>();
            return b => call((T)b);
        }

        static Action<Behaviour> Call0ReturningFor<T, TResult>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Func<T, TResult>>();
            return b => call((T)b);
        }

        static Action<Behaviour, object> Call1For<T, TArg>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Action<T, TArg>>();
            return (b, a) => call((T)b, (TArg)a);
        }

        static Action<Behaviour, object> Call1ReturningFor<T, TArg, TResult>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Func<T, TArg, TResult>>();
            return (b, a) => call((T)b, (TArg)a);
        }

        public void Invoke(Behaviour b, object arg)
        {
            if (Call0 != null) Call0(b);
            else Call1(b, arg);
        }
    }

    /// <summary>Methods called <paramref name="name"/> with zero or one parameter, most derived first.</summary>
    internal static Handler[] Lookup(Type type, string name)
        => cache.GetOrAdd((type, name), key =>
        {
            var found = new List<Handler>();
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                        found.Add(Handler.For(m));
                if (found.Count > 0) break;
            }
            return found.ToArray();
        });

    /// <summary>Calls the method on one behaviour; returns false if it has none.</summary>
    public static bool Call(Behaviour b, string method, object arg, bool hasArg)
    {
        var hs = Lookup(b.GetType(), method);
        if (hs.Length == 0) return false;
        Handler pick = null;
        foreach (var h in hs)
        {
            var pt = h.Parameter;
            if (hasArg && pt != null && (arg == null ? !pt.IsValueType : pt.IsInstanceOfType(arg))) { pick = h; break; }
            if (pt == null && pick == null) pick = h;
        }
        pick ??= hs[0];
        object value = null;
        if (pick.Parameter is { } type)
        {
            value = hasArg ? arg : (type.IsValueType ? Activator.CreateInstance(type) : null);
            if (value != null && !type.IsInstanceOfType(value))
            {
                try { value = Convert.ChangeType(value, type); }
                catch { b.Engine?.Log.Error($"message '{method}' to '{b.Name}': cannot pass {value.GetType().Name} as {type.Name}"); return true; }
            }
        }
        pick.Invoke(b, value);
        return true;
    }

    // Handlers may add or remove components, so a send walks a copy; the copies are reused.
    [ThreadStatic] static Stack<List<Component>> spareLists;

    internal static bool Send(GameObject go, string method, object arg, bool requireReceiver, bool hasArg)
    {
        if (go == null || go.IsDestroyed) return false;
        bool any = false;
        if (go.ActiveInHierarchy || go.Scene == null || !go.Scene.IsLive)
        {
            var lists = spareLists ??= new Stack<List<Component>>();
            var copy = lists.Count > 0 ? lists.Pop() : new List<Component>();
            copy.AddRange(go.Components);
            try
            {
                foreach (var c in copy)
                    if (c is Behaviour b && Call(b, method, arg, hasArg)) any = true;
            }
            finally
            {
                copy.Clear();
                lists.Push(copy);
            }
        }
        if (requireReceiver && !any) ReportMissing(go, method);
        return any;
    }

    internal static void ReportMissing(GameObject go, string method)
        => go.Scene?.Engine?.Log.Error($"SendMessage {method} has no receiver on '{go.Name}'");
}
