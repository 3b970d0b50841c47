using System.Globalization;
using System.Text;
using System.Text.Json;

namespace NinjaPath.Runtime;

/// <summary>
/// The JSON the headless summary writes, put straight into text: the same characters as the
/// framework's indented JSON writer gives (two spaces a level, <c>"name": value</c>, an empty object
/// or array as <c>{}</c> or <c>[]</c>, numbers in their shortest round-trip form, the same escaping),
/// without that writer's and its encoder's start-up cost, which a short headless process pays in full.
/// Text that needs escaping (quotes, controls, anything outside plain ASCII, the characters HTML treats
/// specially) goes through the framework's own encoder.
/// </summary>
internal sealed class SummaryJson
{
    static readonly string NewLine = Environment.NewLine;
    readonly StringBuilder text = new(4096);
    int depth;
    bool empty = true;      // nothing written yet in the innermost open object or array
    bool afterName;         // a property name was just written: its value follows on the same line

    public override string ToString() => text.ToString();

    public void WriteStartObject() { BeforeValue(); Open('{'); }
    public void WriteStartObject(string name) { WritePropertyName(name); WriteStartObject(); }
    public void WriteEndObject() => Close('}');
    public void WriteStartArray() { BeforeValue(); Open('['); }
    public void WriteStartArray(string name) { WritePropertyName(name); WriteStartArray(); }
    public void WriteEndArray() => Close(']');

    public void WritePropertyName(string name)
    {
        NextItem();
        Quoted(name);
        text.Append(": ");
        afterName = true;
    }

    public void WriteString(string name, string value) { WritePropertyName(name); WriteStringValue(value); }
    public void WriteNumber(string name, long value) { WritePropertyName(name); WriteNumberValue(value); }
    public void WriteNumber(string name, float value) { WritePropertyName(name); WriteNumberValue(value); }

    public void WriteStringValue(string value)
    {
        BeforeValue();
        if (value == null) text.Append("null");
        else Quoted(value);
    }

    public void WriteNumberValue(long value) { BeforeValue(); text.Append(value.ToString(CultureInfo.InvariantCulture)); }
    public void WriteNumberValue(ulong value) { BeforeValue(); text.Append(value.ToString(CultureInfo.InvariantCulture)); }
    public void WriteNumberValue(decimal value) { BeforeValue(); text.Append(value.ToString(CultureInfo.InvariantCulture)); }
    public void WriteNumberValue(float value) { BeforeValue(); text.Append(value.ToString(CultureInfo.InvariantCulture)); }
    public void WriteNumberValue(double value) { BeforeValue(); text.Append(value.ToString(CultureInfo.InvariantCulture)); }
    public void WriteBooleanValue(bool value) { BeforeValue(); text.Append(value ? "true" : "false"); }
    public void WriteNullValue() { BeforeValue(); text.Append("null"); }

    void Open(char bracket)
    {
        text.Append(bracket);
        depth++;
        empty = true;
    }

    void Close(char bracket)
    {
        depth--;
        if (!empty) Indent();
        text.Append(bracket);
        empty = false;
    }

    // A value after its property name stays on the name's line; any other starts an item of its own.
    void BeforeValue()
    {
        if (afterName) afterName = false;
        else NextItem();
    }

    void NextItem()
    {
        if (depth > 0)
        {
            if (!empty) text.Append(',');
            Indent();
        }
        empty = false;
    }

    void Indent() => text.Append(NewLine).Append(' ', 2 * depth);

    void Quoted(string s)
    {
        text.Append('"');
        if (Plain(s)) text.Append(s);
        else text.Append(JsonEncodedText.Encode(s).Value);
        text.Append('"');
    }

    // Printable ASCII that the framework's default encoder leaves as it is.
    static bool Plain(string s)
    {
        foreach (char c in s)
            if (c < ' ' || c > '~' || c is '"' or '\\' or '<' or '>' or '&' or '\'' or '+' or '`') return false;
        return true;
    }
}
