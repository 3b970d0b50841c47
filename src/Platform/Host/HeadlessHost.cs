/*
 * Plays a scripted run on a fresh engine and turns the state it ends in into JSON. Run checks the
 * options, builds the engine, registers content, picks and loads the scene, steps the frames, and
 * writes the summary before shutting down. Problems found before the load return through
 * ErrorJson, while an exception during the load or the frames is kept as text and put into an
 * otherwise normal summary. Requested fields are looked up by reflection on the live behaviours,
 * and a bad query yields an error entry rather than ending the report.
 */
using System.Globalization;
using System.Reflection;

namespace NinjaPath.Runtime;

/// <summary>
/// Runs a named scene for a number of frames with scripted input and reports a JSON summary:
/// scene, frame, time, sceneChanges, objects (per tag: name, x, y), sounds (clip, source, time),
/// fields (per "Class.field": an array with one value per live behaviour of that class, or an
/// object with an "error"), errors (log lines of level Error). A run that cannot start gives
/// an object with an "error" field instead; one that fails part way adds "error" to the summary.
/// </summary>
public static partial class HeadlessHost
{
    public static string Run(HeadlessOptions options, Action<Engine> registerContent) => Run(options, registerContent, out _);

    /// <param name="failed">True when the run could not start or stopped part way (the summary then has "error").</param>
    public static string Run(HeadlessOptions options, Action<Engine> registerContent, out bool failed)
    {
        // Starts as true so that each early return reports failure; only a run that reaches the
        // end can clear it.
        failed = true;
        if (options == null) return ErrorJson("no options given");
        // Checked before the engine is built, so bad options never get as far as starting one.
        var problem = Validate(options);
        if (problem != null) return ErrorJson(problem);

        Engine engine;
        try
        {
            engine = new Engine(new EngineOptions
            {
                Seed = options.Seed,
                SettingsPath = options.SettingsPath,
                ConfigPath = options.ConfigPath,
                EchoLog = options.EchoLog,
                // One short play: preparing the whole of the code on another thread cost such a run more
                // than it spared it (a Truc3 run of 1,200 frames: some 5 % more wall time, a third more processor time).
                WarmUpCode = false,
            });
            registerContent?.Invoke(engine);
        }
        catch (Exception e)
        {
            return ErrorJson($"content registration failed: {e.GetType().Name}: {e.Message}");
        }

        // With no scene asked for, this is the first registered name, or null when there is none;
        // the test below uses that null to choose between its two messages.
        string scene = string.IsNullOrEmpty(options.Scene)
            ? engine.Scenes.RegisteredNames.FirstOrDefault()
            : options.Scene;
        if (scene == null || !engine.Scenes.Exists(scene))
            return ErrorJson(scene == null ? "no scenes are registered" : $"unknown scene '{scene}'", engine.Scenes.RegisteredNames);

        string failure = null;
        try
        {
            // The load shares the try with the frames, so a scene that throws while loading still
            // gets a summary, with the error and the frame count reached.
            engine.Scenes.LoadNow(scene);
            RunFrames(engine, options);
        }
        catch (Exception e)
        {
            failure = $"stopped at frame {engine.Time.FrameCount}: {e.GetType().Name}: {e.Message}";
        }

        // Taken before Shutdown, because it reads the active scene and its objects. An exception
        // from Shutdown is therefore logged too late for the report and does not set failed.
        string summary = Summary(engine, options, failure);
        try { engine.Shutdown(); }
        catch (Exception e) { engine.Log.Error($"shutdown: {e.Message}"); }
        // Comes after the catch above, so the settings are disposed even when Shutdown throws.
        engine.Settings.Dispose();
        failed = failure != null;
        return summary;
    }

    static string Validate(HeadlessOptions o)
    {
        // Zero is allowed: the scene is loaded and reported without running a frame.
        if (o.Frames < 0) return $"frames must not be negative (got {o.Frames})";
        // The negated comparison refuses NaN as well as zero and negatives; IsFinite then refuses
        // infinity.
        if (!(o.FrameTime > 0f) || !float.IsFinite(o.FrameTime)) return $"frame time must be a positive number of seconds (got {o.FrameTime})";
        var input = o.Input ?? new List<InputEvent>();
        for (int i = 0; i < input.Count; i++)
        {
            var e = input[i];
            // Null entries must be stopped here, since InputPlayback reads the Frame of every
            // event when it sorts them. The message counts events from 1.
            var why = e == null ? "missing" : e.Problem();
            if (why != null) return $"input event {i + 1}: {why}";
        }
        return null;
    }

    static void RunFrames(Engine engine, HeadlessOptions options)
    {
        var playback = new InputPlayback(options.Input);
        // A quit request is noticed only between frames, so the frame that raised it still gets
        // its advert check and AfterFrame call.
        for (int frame = 1; frame <= options.Frames && !engine.QuitRequested; frame++)
        {
            // Input goes in before the frame runs, so an event for frame 30 is seen by frame 30.
            // Events for frame 0 pass validation and are played on frame 1.
            playback.Apply(engine.Input, frame);
            engine.RunFrame(options.FrameTime);

            // Nobody is there to press the close control of an advert card.
            var card = engine.Ads.Showing;
            if (card != null && card.CanClose) engine.Ads.CloseCard();
            // Called after the card has been told to close. An exception thrown by the watcher
            // stops the run like one from the engine.
            options.AfterFrame?.Invoke(engine, frame);
        }
    }

    /// <summary>An enum member by name, any letter case; numbers are not names.</summary>
    internal static bool TryName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        // Enum.TryParse would accept "3" and also joined names such as "A, B". The letter test
        // refuses the first, and IsDefined refuses a joined value that matches no member.
        return !string.IsNullOrEmpty(name) && char.IsLetter(name[0])
            && Enum.TryParse(name, true, out value) && Enum.IsDefined(value);
    }

    // ---- the report -----------------------------------------------------

    static string ErrorJson(string message, IReadOnlyList<string> scenes = null)
    {
        return Write(w =>
        {
            w.WriteString("error", message);
            // The list is given only when the scene choice failed, to show the caller which names
            // would work.
            if (scenes == null) return;
            w.WriteStartArray("scenes");
            foreach (var s in scenes) w.WriteStringValue(s);
            w.WriteEndArray();
        });
    }

    /// <summary>
    /// Supplies the single root object, so body must write named members and close every array and
    /// object it opens.
    /// </summary>
    static string Write(Action<SummaryJson> body)
    {
        var w = new SummaryJson();
        w.WriteStartObject();
        body(w);
        w.WriteEndObject();
        return w.ToString();
    }

    static string Summary(Engine engine, HeadlessOptions options, string failure) => Write(w =>
    {
        // May be null, for instance when the load failed. Each tag then gets an empty array, and
        // field queries see no live behaviours.
        var scene = engine.ActiveScene;
        if (failure != null) w.WriteString("error", failure);
        w.WriteString("scene", engine.Scenes.ActiveSceneName);
        w.WriteNumber("frame", engine.Time.FrameCount);
        w.WriteNumber("time", engine.Time.Time);

        w.WriteStartArray("sceneChanges");
        foreach (var name in engine.Scenes.History) w.WriteStringValue(name);
        w.WriteEndArray();

        w.WriteStartObject("objects");
        // Distinct keeps a repeated tag from writing the same JSON property twice; a null list
        // counts as empty.
        foreach (var tag in (options.Tags ?? new List<string>()).Distinct())
        {
            if (tag == null) continue;
            w.WriteStartArray(tag);
            if (scene != null)
                foreach (var go in scene.FindGameObjectsWithTag(tag))
                {
                    var p = go.Transform.Position;
                    w.WriteStartObject();
                    w.WriteString("name", go.Name);
                    WriteNumber(w, "x", p.X);
                    WriteNumber(w, "y", p.Y);
                    w.WriteEndObject();
                }
            w.WriteEndArray();
        }
        w.WriteEndObject();

        w.WriteStartArray("sounds");
        foreach (var s in engine.Audio.Played)
        {
            w.WriteStartObject();
            w.WriteString("clip", s.Clip);
            w.WriteString("source", s.Source);
            WriteNumber(w, "time", s.Time);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartObject("fields");
        foreach (var field in (options.Fields ?? new List<string>()).Distinct())
            if (field != null) WriteField(w, scene, field);
        w.WriteEndObject();

        w.WriteStartArray("errors");
        // Error lines alone do not set failed: a run can finish normally and still list some here.
        foreach (var line in engine.Log.Lines)
            if (line.Level == LogLevel.Error) w.WriteStringValue(line.Text);
        w.WriteEndArray();
    });

    /// <summary>
    /// Writes exactly one property named after the query: an error object if the query, class or
    /// member is wrong, otherwise an array. "Hero.speed" splits into "Hero" and "speed", while
    /// "Hero", ".speed", "Hero." and "Hero.pos.x" are refused for their form.
    /// </summary>
    static void WriteField(SummaryJson w, Scene scene, string query)
    {
        int dot = query.IndexOf('.');
        string cls = dot > 0 ? query[..dot] : query;
        string member = dot > 0 ? query[(dot + 1)..] : "";
        if (dot <= 0 || member.Length == 0 || member.Contains('.'))
        {
            WriteError(w, query, "expected Class.field");
            return;
        }
        // Matches the exact class name without its namespace, so behaviours of a derived class are
        // not included.
        var live = scene?.Behaviours.Where(b => b.GetType().Name == cls && !b.GameObject.IsDestroyed).ToList() ?? new List<Behaviour>();
        // The slower type search runs only when nothing is live. It separates a misspelt class,
        // which is an error, from a known class with no instances, which gives an empty array.
        if (live.Count == 0 && !BehaviourClassExists(cls))
        {
            WriteError(w, query, $"no behaviour class named '{cls}'");
            return;
        }
        // The member can be checked only against a live behaviour, so with none alive a wrong
        // member name also gives an empty array.
        if (live.Count > 0 && FindMember(live[0].GetType(), member) == null)
        {
            WriteError(w, query, $"'{cls}' has no public field or property '{member}'");
            return;
        }
        w.WriteStartArray(query);
        foreach (var b in live)
        {
            var m = FindMember(b.GetType(), member);
            object value;
            // A getter may throw. The error object then takes that behaviour's place, so the array
            // keeps one entry per behaviour and the others are still reported.
            try { value = m is FieldInfo f ? f.GetValue(b) : ((PropertyInfo)m).GetValue(b); }
            catch (Exception e)
            {
                w.WriteStartObject();
                // Reflection wraps an exception thrown by a getter, so the inner one carries the
                // useful message.
                w.WriteString("error", (e.InnerException ?? e).Message);
                w.WriteEndObject();
                continue;
            }
            WriteValue(w, value);
        }
        w.WriteEndArray();
    }

    static void WriteError(SummaryJson w, string name, string message)
    {
        w.WriteStartObject(name);
        w.WriteString("error", message);
        w.WriteEndObject();
    }

    /// <summary>
    /// Tries the exact spelling first and ignores case only if that finds nothing; within each pass
    /// a field wins over a property. With a field speed and a property Speed, the query "Speed"
    /// finds the property in the first pass. Indexers and properties without a getter are passed
    /// over, as they cannot be read by name alone. Returns null when nothing fits.
    /// </summary>
    static MemberInfo FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var f in new[] { flags, flags | BindingFlags.IgnoreCase })
        {
            var field = type.GetField(name, f);
            if (field != null) return field;
            var prop = type.GetProperties(f).FirstOrDefault(p => string.Equals(p.Name, name, (f & BindingFlags.IgnoreCase) != 0 ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)
                && p.GetIndexParameters().Length == 0 && p.GetMethod != null);
            if (prop != null) return prop;
        }
        return null;
    }

    static bool BehaviourClassExists(string name)
    {
        // Looks only in assemblies already loaded into the process.
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            // When some types of an assembly fail to load, the exception still carries those that
            // did, with nulls in the gaps, so the search goes on with them.
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray(); }
            foreach (var t in types)
                if (t.Name == name && typeof(Behaviour).IsAssignableFrom(t)) return true;
        }
        return false;
    }

    /// <summary>
    /// Chooses the JSON form from the runtime type, since field values arrive boxed as object.
    /// </summary>
    static void WriteValue(SummaryJson w, object v)
    {
        switch (v)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f: WriteNumberValue(w, f); break;
            // Kept apart from float so that a double is not narrowed; NaN and infinity are written
            // as text here too.
            case double d: if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture)); break;
            case decimal m: w.WriteNumberValue(m); break;
            case int or long or short or sbyte: w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)); break;
            // Unsigned types need their own path, because a ulong above long.MaxValue would
            // overflow in ToInt64.
            case uint or ulong or ushort or byte: w.WriteNumberValue(Convert.ToUInt64(v, CultureInfo.InvariantCulture)); break;
            // Vectors become plain arrays, and each component is checked separately, so one NaN
            // turns only its own entry into a string.
            case Vector2 v2: w.WriteStartArray(); WriteNumberValue(w, v2.X); WriteNumberValue(w, v2.Y); w.WriteEndArray(); break;
            case Vector3 v3: w.WriteStartArray(); WriteNumberValue(w, v3.X); WriteNumberValue(w, v3.Y); WriteNumberValue(w, v3.Z); w.WriteEndArray(); break;
            // Anything else is reported by its ToString, so a List shows its type name, not its
            // items.
            default: w.WriteStringValue(v.ToString()); break;
        }
    }

    // JSON has no NaN or infinity: those go out as strings.
    static void WriteNumberValue(SummaryJson w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    static void WriteNumber(SummaryJson w, string name, float f)
    {
        w.WritePropertyName(name);
        WriteNumberValue(w, f);
    }
}
