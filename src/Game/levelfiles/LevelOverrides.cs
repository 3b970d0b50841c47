using System.Collections.Concurrent;
using System.Reflection;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Sets public fields and properties of a placed object's components by name, as a level file asks.</summary>
public static class LevelOverrides
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
    static readonly ConcurrentDictionary<(Type, string), MemberInfo> cache = new();

    /// <summary>Applies "member = value" (or "Component.member = value") to the object or its children.</summary>
    /// <param name="limits">The level's sane ranges; null checks against the least reach any level has.</param>
    public static void Apply(GameObject root, LevelSetting s, string file, Func<string, Template> templates, Func<string, GameObject> objects,
        LevelLimits limits = null)
    {
        var (target, member) = Find(root, s.Member);
        if (target == null)
            throw new LevelFileException(file, s.Line, $"unknown field '{s.Member}' on '{root.Name}'");
        var type = TypeOf(member);
        if (!LevelValues.TryConvert(s.Value, type, templates, objects, out var value))
            throw new LevelFileException(file, s.Line, $"'{s.Value}' is not {LevelValues.Describe(type)} for {s.Member}");
        if ((limits ?? new LevelLimits(0, 0)).CheckValue(s.Member, value) is { } why)
            throw new LevelFileException(file, s.Line, $"'{s.Value}' is out of range for {s.Member}: {why}");
        if (member is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
    }

    /// <summary>The first component (behaviours before engine parts, the root before its children) with that member.</summary>
    public static (Component Target, MemberInfo Member) Find(GameObject root, string name)
    {
        string typeName = null;
        int dot = name.IndexOf('.');
        if (dot > 0) { typeName = name[..dot]; name = name[(dot + 1)..]; }
        foreach (var go in Hierarchy(root))
            foreach (bool behaviours in new[] { true, false })
                foreach (var c in go.Components)
                {
                    if ((c is Behaviour) != behaviours) continue;
                    if (typeName != null && c.GetType().Name != typeName) continue;
                    var m = Member(c.GetType(), name);
                    if (m != null) return (c, m);
                }
        return (null, null);
    }

    static IEnumerable<GameObject> Hierarchy(GameObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var go in Hierarchy(child.GameObject)) yield return go;
    }

    static MemberInfo Member(Type type, string name) => cache.GetOrAdd((type, name), key =>
    {
        var f = key.Item1.GetField(key.Item2, Public);
        if (f != null && !f.IsInitOnly && !f.IsLiteral) return f;
        var p = key.Item1.GetProperty(key.Item2, Public);
        return p != null && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 ? p : null;
    });

    static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;
}
