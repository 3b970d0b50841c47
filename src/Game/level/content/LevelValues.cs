/*
 * Converts level text into a boxed value of a requested type, and describes in words what each
 * type expects. TryConvert first tries the plain parsers, then looks the text up as a template or
 * object name through the two functions its caller supplies, and finally treats it as a list whose
 * items pass through TryConvert again. The parsers signal bad text by throwing, and TryParsePlain
 * turns that into false.
 */
using System.Globalization;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Turns the text of a level file's value into the type of the field it sets.</summary>
public static class LevelValues
{
    /// <summary>
    /// Keeps the decimal point a point, so "1.5" reads the same whatever the machine's language.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // Plain values need nothing but their text.
    static readonly Dictionary<Type, Func<string, object>> Plain = new()
    {
        [typeof(int)] = s => int.Parse(s, NumberStyles.Integer, Inv),
        [typeof(float)] = s => Finite(float.Parse(s, NumberStyles.Float, Inv)),
        [typeof(double)] = s => (double)Finite(float.Parse(s, NumberStyles.Float, Inv)),
        [typeof(bool)] = ParseBool,
        [typeof(string)] = Unquote,
        [typeof(Vector2)] = s => { var v = Floats(s, 2, 2); return new Vector2(v[0], v[1]); },
        [typeof(Vector3)] = s => { var v = Floats(s, 2, 3); return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f); },
        [typeof(Color)] = s => s.StartsWith('#') ? Color.FromHex(s) : throw new FormatException(),
    };

    /// <summary>
    /// Wording for exact types only; Describe composes the text for enums, arrays and other
    /// components.
    /// </summary>
    static readonly Dictionary<Type, string> Names = new()
    {
        [typeof(int)] = "a whole number",
        [typeof(float)] = "a number",
        [typeof(double)] = "a number",
        [typeof(bool)] = "true or false",
        [typeof(string)] = "a text",
        [typeof(Vector2)] = "a vector x,y",
        [typeof(Vector3)] = "a vector x,y or x,y,z",
        [typeof(Color)] = "a colour #rrggbb",
        [typeof(Template)] = "a template name",
        [typeof(GameObject)] = "the name of a placed object",
        [typeof(Transform)] = "the name of a placed object",
    };

    /// <summary>
    /// Must accept the same types that TryParsePlain handles: the keys of Plain, and enums.
    /// </summary>
    public static bool IsPlain(Type t) => Plain.ContainsKey(t) || t.IsEnum;

    /// <summary>
    /// Exact names win over the general rules. Arrays recurse into their element type, so int[]
    /// gives "a list of a whole number".
    /// </summary>
    public static string Describe(Type t)
    {
        if (Names.TryGetValue(t, out var name)) return name;
        if (t.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(t));
        if (t.IsArray) return "a list of " + Describe(t.GetElementType());
        if (typeof(Component).IsAssignableFrom(t)) return $"the name of a placed object with a {t.Name}";
        return t.Name;
    }

    public static bool TryParsePlain(string text, Type t, out object value)
    {
        value = null;
        // These three exceptions are how bad text shows up: FormatException from the parsers,
        // OverflowException for numbers out of range, ArgumentException for an unknown enum name.
        // Others pass through to the caller.
        try
        {
            if (t.IsEnum) value = Enum.Parse(t, text, ignoreCase: true);
            else if (Plain.TryGetValue(t, out var parse)) value = parse(text);
            else return false;
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException) { return false; }
    }

    /// <summary>Converts any value a level may set; null when the text does not fit the type.</summary>
    public static bool TryConvert(string text, Type t, Func<string, Template> templates, Func<string, GameObject> objects, out object value)
    {
        value = null;
        if (TryParsePlain(text, t, out value)) return true;
        if (t == typeof(Template)) return (value = templates(Unquote(text))) != null;
        if (t == typeof(GameObject)) return (value = objects(Unquote(text))) != null;
        // An unknown name makes the whole expression null, and so the result false.
        if (t == typeof(Transform)) return (value = objects(Unquote(text))?.Transform) != null;
        if (typeof(Component).IsAssignableFrom(t))
        {
            var go = objects(Unquote(text));
            // The name picks an object, but the field wants a component, so the first match found
            // from that object is used.
            value = go == null ? null : FindComponent(go, t);
            return value != null;
        }
        if (t.IsArray) return TryConvertArray(text, t.GetElementType(), templates, objects, out value);
        return false;
    }

    /// <summary>
    /// Items are separated by spaces, so an item cannot contain one: "1,2 3,4" makes two vectors,
    /// but "1, 2" fails at "1,". Blank text gives an empty array. The first item that does not
    /// convert ends the work with false.
    /// </summary>
    static bool TryConvertArray(string text, Type element, Func<string, Template> templates, Func<string, GameObject> objects, out object value)
    {
        var items = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var array = Array.CreateInstance(element, items.Length);
        value = array;
        for (int i = 0; i < items.Length; i++)
        {
            if (!TryConvert(items[i], element, templates, objects, out var item)) return false;
            array.SetValue(item, i);
        }
        return true;
    }

    /// <summary>
    /// The type is known only at run time, so this fetches components of every kind, inactive ones
    /// included, and filters them. Subclasses of t match too.
    /// </summary>
    static object FindComponent(GameObject go, Type t)
    {
        foreach (var c in go.GetComponentsInChildren<Component>(includeInactive: true))
            if (t.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>
    /// Case is ignored but spaces are not: "YES" is true, while " yes" throws.
    /// </summary>
    static object ParseBool(string s) => s.ToLowerInvariant() switch
    {
        "true" or "yes" or "1" => true,
        "false" or "no" or "0" => false,
        _ => throw new FormatException(),
    };

    /// <summary>
    /// Strips one pair of quotes, and only when both are there. The length check matters for a lone
    /// quote, which is both first and last character and would make the slice throw.
    /// </summary>
    static string Unquote(string s) => s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;

    /// <summary>
    /// float.Parse accepts "NaN" and "Infinity"; this rejects them so that they never reach a
    /// field.
    /// </summary>
    static float Finite(float v) => float.IsFinite(v) ? v : throw new FormatException();

    /// <summary>
    /// Both limits are inclusive. Vector3 passes 2 and 3, so "3,4" yields two numbers and its
    /// parser sets z to 0.
    /// </summary>
    static float[] Floats(string s, int min, int max)
    {
        var parts = s.Split(',');
        if (parts.Length < min || parts.Length > max) throw new FormatException();
        return parts.Select(p => Finite(float.Parse(p.Trim(), NumberStyles.Float, Inv))).ToArray();
    }
}
