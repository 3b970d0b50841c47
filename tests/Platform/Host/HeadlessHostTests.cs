/*
 * Drives whole headless runs from options and an input script and reads back the JSON summary.
 * RegisterTestScene supplies one scene, "Walk", with a key-driven walker and a button that counts
 * clicks; RunJson runs it and parses the result. Further tests cover the script parser's error
 * reports, runs that fail, and SummaryJson, which is compared with the framework's JSON writer
 * call by call. Problems inside a run come back as text in the summary, while a bad script throws
 * before any run.
 */
using System.Text.Json;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class HeadlessHostTests
{
    sealed class Walker : Behaviour
    {
        /// <summary>
        /// A field, an auto property and a computed vector: three kinds of member that a run must
        /// be able to report by name.
        /// </summary>
        public float speed = 2f;
        public bool Moving { get; private set; }
        public Vector3 Heading => new(1, 0, 0);
        public override void Update()
        {
            // Read afresh each frame, so after the run it tells the key's state in the last frame,
            // not whether the walker ever moved.
            Moving = Input.GetKey(Key.Right);
            if (Moving) Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        }
    }

    sealed class ClickCounter : Behaviour
    {
        public int clicks;
        public void Count() => clicks++;
    }

    /// <summary>
    /// Only registers the scene. Which scene gets loaded is decided by the Scene option, so the
    /// same method also serves the test that asks for an unknown one.
    /// </summary>
    static void RegisterTestScene(Engine engine)
    {
        engine.Scenes.Register("Walk", scene =>
        {
            var ninja = scene.CreateObject("ninja");
            // The summary groups objects by tag, and the test finds the ninja under "Player".
            ninja.Tag = "Player";
            ninja.AddComponent<Walker>();

            var counter = scene.CreateObject("counter").AddComponent<ClickCounter>();
            var canvas = scene.CreateObject("hud");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateObject("pause", canvas.Transform);
            button.AddComponent<UIRect>().Size = new Vector2(100, 100);   // centred on the screen
            // The button finds its target by method name, so renaming Count without changing this
            // string breaks the click tests.
            button.AddComponent<UIButton>().Bind(counter.GameObject, "Count");
        });
    }

    /// <summary>
    /// Parsing throws on malformed text, so every test that goes through here also checks that the
    /// summary is valid JSON, error results included.
    /// </summary>
    static JsonElement RunJson(HeadlessOptions options) => JsonDocument.Parse(HeadlessHost.Run(options, RegisterTestScene)).RootElement;

    [Fact]
    public void ARunWithAScriptedKeyReportsFieldsAndTaggedPositions()
    {
        // The key is down from frame 30 and up from frame 90, which makes 60 frames of walking.
        // The last two fields do not exist on purpose: one names a missing member, the other a
        // missing type.
        var result = RunJson(new HeadlessOptions
        {
            Scene = "walk",   // any letter case reaches the scene
            Frames = 120,
            Input = HeadlessHost.ParseInputScript("""
                # hold Right for one second
                30 key Right down
                90 key right UP   # letter case does not matter
                """),
            Fields = { "Walker.speed", "Walker.Moving", "Walker.Heading", "Walker.nothing", "Nobody.speed" },
        });

        Assert.Equal("Walk", result.GetProperty("scene").GetString());
        Assert.Equal(120, result.GetProperty("frame").GetInt32());
        // 120 frames come to 2 seconds, so the run advances by 1/60 s a frame when no frame length
        // is given.
        Assert.Equal(2f, result.GetProperty("time").GetSingle(), 3);
        Assert.Equal(new[] { "Walk" }, result.GetProperty("sceneChanges").EnumerateArray().Select(e => e.GetString()));

        var ninja = Assert.Single(result.GetProperty("objects").GetProperty("Player").EnumerateArray());
        Assert.Equal("ninja", ninja.GetProperty("name").GetString());
        Assert.Equal(2f, ninja.GetProperty("x").GetSingle(), 3);   // 60 frames held at 2 units a second
        Assert.Equal(0f, ninja.GetProperty("y").GetSingle(), 3);

        var fields = result.GetProperty("fields");
        // A field that is found comes back as an array, even with one Walker in the scene; one
        // that is not comes back as an object with an "error" text.
        Assert.Equal(2f, fields.GetProperty("Walker.speed")[0].GetSingle());
        // False because the key was let go at frame 90 and fields are read at the end of the run.
        Assert.False(fields.GetProperty("Walker.Moving")[0].GetBoolean());
        // The raw text keeps the summary's indentation, so white space is removed before
        // comparing.
        Assert.Equal("[1,0,0]", fields.GetProperty("Walker.Heading")[0].GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", ""));
        Assert.Contains("nothing", fields.GetProperty("Walker.nothing").GetProperty("error").GetString());
        Assert.Contains("Nobody", fields.GetProperty("Nobody.speed").GetProperty("error").GetString());
        // Fields that could not be found are reported in their own place and do not count as
        // errors of the run.
        Assert.Equal(0, result.GetProperty("errors").GetArrayLength());
    }

    /// <summary>
    /// In turn: a touch that drifts by a few pixels still clicks; one lifted far outside the button
    /// does not; a mouse press and release clicks; and after Tab, the pad button clicks on going
    /// down, with no release needed.
    /// </summary>
    [Theory]
    [InlineData("10 touch 0 down 640 360\n11 touch 0 down 645 362\n14 touch 0 up 645 362", 1)]
    [InlineData("10 touch 0 down 640 360\n14 touch 0 up 100 100", 0)]
    [InlineData("10 mouse 0 down 640 360\n12 mouse 0 up 640 360", 1)]
    [InlineData("10 move 640 360\n12 key Tab down\n13 key Tab up\n14 pad South down", 1)]
    public void ScriptedPointerAndKeysReachTheUI(string script, int clicks)
    {
        var result = RunJson(new HeadlessOptions
        {
            Scene = "Walk",
            Frames = 20,
            Input = HeadlessHost.ParseInputScript(script),
            Fields = { "ClickCounter.clicks" },
        });

        Assert.Equal(clicks, result.GetProperty("fields").GetProperty("ClickCounter.clicks")[0].GetInt32());
    }

    [Fact]
    public void AnUnknownSceneGivesAnErrorNotAnException()
    {
        var result = RunJson(new HeadlessOptions { Scene = "Nowhere" });

        Assert.Contains("Nowhere", result.GetProperty("error").GetString());
        // The error comes with the names of the registered scenes, so a caller can see what could
        // have been asked for.
        Assert.Equal("Walk", result.GetProperty("scenes")[0].GetString());
    }

    [Theory]
    [InlineData("10 key Right down\n\n12 key Rihgt up", 3, "Rihgt")]
    [InlineData("# header\nten key A down", 2, "frame")]
    [InlineData("5 mouse 3 down 1 2", 1, "mouse button")]
    [InlineData("5 touch 0 down 10", 1, "FRAME touch")]
    [InlineData("1 key A down\n2 key A sideways", 2, "down or up")]
    [InlineData("1 jump", 1, "jump")]
    [InlineData("1 move 10 abc", 1, "abc")]
    public void ABadScriptLineIsReportedWithItsNumber(string script, int line, string fragment)
    {
        var e = Assert.Throws<InputScriptException>(() => HeadlessHost.ParseInputScript(script));

        Assert.Equal(line, e.LineNumber);
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void BadEventsGivenDirectlyAreRefusedBeforeTheRun()
    {
        // Events built in code never pass through the script parser, and C# does not check a cast
        // such as (Key)999, so the run itself has to look at them before it starts.
        var result = RunJson(new HeadlessOptions
        {
            Scene = "Walk",
            Input = { InputEvent.ForKey(1, Key.Right, true), InputEvent.ForKey(2, (Key)999, true) },
        });

        Assert.Contains("input event 2", result.GetProperty("error").GetString());
    }

    [Fact]
    public void ARunThatCannotStartOrStopsPartWaySaysItFailed()
    {
        HeadlessHost.Run(new HeadlessOptions { Scene = "Walk", Frames = 3 }, RegisterTestScene, out bool failed);
        Assert.False(failed);

        // Registration itself throws here. The exception must not escape Run: it is turned into an
        // error text, and the out flag is set.
        var json = HeadlessHost.Run(new HeadlessOptions { Scene = "Walk" }, _ => throw new InvalidOperationException("boom"), out failed);
        Assert.True(failed);
        Assert.Contains("content registration failed", json);

        HeadlessHost.Run(new HeadlessOptions { Scene = "Nowhere" }, RegisterTestScene, out failed);
        Assert.True(failed);

        // Registration succeeds this time and the exception comes only when the scene is built,
        // which has to count as a failure too.
        HeadlessHost.Run(new HeadlessOptions { Scene = "Broken", Frames = 3 },
            e => e.Scenes.Register("Broken", _ => throw new InvalidOperationException("no level")), out failed);
        Assert.True(failed);
    }

    // The summary is written by hand for a quick start; it must read exactly as the framework's
    // indented writer would have written it, tricky text and numbers included.
    static readonly (string Op, string Name, object Value)[] Document =
    {
        ("string", "plain", "Truc3"), ("string", "quoted", "say \"hi\" \\ back"), ("string", "html", "<a href='x'>&+`</a>"),
        ("string", "controls", "tab\tline\nnul\0bell\a"), ("string", "accents", "Ninja Đường"), ("string", "emoji", "star \ud83c\udf1f"),
        ("string", "plus", "a+b"), ("string", "apostrophe", "it's"), ("string", "tick", "a`b"), ("string", "amp", "a&b"),
        ("string", "lt", "a<b"), ("string", "gt", "a>b"), ("string", "tilde", "~/x"), ("string", "del", "a\u007fb"),
        ("string", "empty", ""), ("string", "missing", null), ("string", "name \"odd\"", "v"),
        ("number", "frame", 1200L), ("float", "time", 19.999866f), ("float", "x", -0f), ("float", "y", 1e20f), ("float", "z", 1.5e-7f),
        ("float", "tiny", float.Epsilon), ("float", "big", float.MaxValue),
        ("object", "fields", null), ("end object", null, null),
        ("array", "errors", null), ("end array", null, null),
        ("array", "sounds", null),
        ("object", null, null), ("string", "clip", "fx_coin_3"), ("float", "time", 0.04f), ("end object", null, null),
        ("object", null, null), ("end object", null, null),
        ("value float", null, 0.1f), ("value double", null, 0.30000000000000004), ("value decimal", null, 1.50m),
        ("value long", null, long.MinValue), ("value ulong", null, ulong.MaxValue), ("value bool", null, true),
        ("value bool", null, false), ("value null", null, null), ("value string", null, "\u2028"),
        ("array", null, null), ("value float", null, 1f), ("value float", null, 2.5f), ("end array", null, null),
        ("end array", null, null),
        ("object", "objects", null), ("array", "Player", null), ("end array", null, null), ("end object", null, null),
    };

    [Fact]
    public void TheSummaryIsWrittenAsTheFrameworksJsonWriterWouldWriteIt()
    {
        // Both writers get the same calls in step, so the first difference in the two texts
        // belongs to a single row of Document.
        var ours = new SummaryJson();
        using var stream = new MemoryStream();
        // The inner using ends before the comparison because disposing the writer flushes its last
        // bytes to the stream; read earlier, the expected text could be cut short.
        using (var theirs = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            ours.WriteStartObject();
            theirs.WriteStartObject();
            // Document is flat: nesting comes only from the order of its start and end rows. They
            // must balance, since Utf8JsonWriter throws on a call that does not fit the current
            // level.
            foreach (var (op, name, value) in Document)
            {
                switch (op)
                {
                    // Values are boxed, and unboxing needs the exact type: a "number" row must
                    // hold a long such as 1200L, as a plain 1200 would throw. A null string is
                    // allowed and is written as a JSON null.
                    case "string": ours.WriteString(name, (string)value); theirs.WriteString(name, (string)value); break;
                    case "number": ours.WriteNumber(name, (long)value); theirs.WriteNumber(name, (long)value); break;
                    case "float": ours.WriteNumber(name, (float)value); theirs.WriteNumber(name, (float)value); break;
                    // A start without a name is an element of an array, one with a name is a
                    // property. The guarded case has to stand before the general one.
                    case "object" when name == null: ours.WriteStartObject(); theirs.WriteStartObject(); break;
                    case "object": ours.WriteStartObject(name); theirs.WriteStartObject(name); break;
                    case "end object": ours.WriteEndObject(); theirs.WriteEndObject(); break;
                    case "array" when name == null: ours.WriteStartArray(); theirs.WriteStartArray(); break;
                    case "array": ours.WriteStartArray(name); theirs.WriteStartArray(name); break;
                    case "end array": ours.WriteEndArray(); theirs.WriteEndArray(); break;
                    case "value float": ours.WriteNumberValue((float)value); theirs.WriteNumberValue((float)value); break;
                    case "value double": ours.WriteNumberValue((double)value); theirs.WriteNumberValue((double)value); break;
                    case "value decimal": ours.WriteNumberValue((decimal)value); theirs.WriteNumberValue((decimal)value); break;
                    case "value long": ours.WriteNumberValue((long)value); theirs.WriteNumberValue((long)value); break;
                    case "value ulong": ours.WriteNumberValue((ulong)value); theirs.WriteNumberValue((ulong)value); break;
                    case "value bool": ours.WriteBooleanValue((bool)value); theirs.WriteBooleanValue((bool)value); break;
                    case "value null": ours.WriteNullValue(); theirs.WriteNullValue(); break;
                    case "value string": ours.WriteStringValue((string)value); theirs.WriteStringValue((string)value); break;
                    // A mistyped row fails the test instead of being skipped by both writers and
                    // passing unnoticed.
                    default: throw new InvalidOperationException(op);
                }
            }
            ours.WriteEndObject();
            theirs.WriteEndObject();
        }
        // Compares the texts character by character, so indentation, line breaks, escapes and
        // number formats all have to agree.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(stream.ToArray()), ours.ToString());
    }
}
