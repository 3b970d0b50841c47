/*
 * Runs the settings file through kills, competing processes and damaged bytes, and reports through
 * the exit code whether anything was lost. Main has two modes: started with "writer" it becomes a
 * child that saves a rising counter until it is killed, otherwise it runs the trials. Trials
 * starts those children through Child, which collects their output, and then judges the file left
 * on disk with FileCheck. The link between the two sides is the "saved n" line: it is printed only
 * after a flush succeeded, so the file must hold at least n afterwards.
 */
using System.Diagnostics;
using System.Text.Json;
using NinjaPath.Game;

namespace NinjaPath.FaultTrials;

/// <summary>
/// Fault trials of the settings file, as a tester would run them:
/// kill -9 a game while it saves; run two games on one save at once while a third reads the
/// file at full speed; start the game on a save (and a configuration) with one byte changed.
/// Prints the counts and exits 1 when any trial found a fault.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "writer") return Writer.Run(args[1], args[2]);
        bool quick = args.Contains("--short");
        int seed = 1;
        // Stops one short of the end, so a trailing --seed without a value is ignored. If it is
        // given twice, the last one counts. The seed fixes the chosen delays and bytes, not how
        // the processes interleave.
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--seed") seed = int.Parse(args[i + 1]);
        var counts = new Trials(new Random(seed), quick).RunAll();
        return counts ? 0 : 1;
    }
}

/// <summary>The child process: holds a save and writes a counter into it as fast as it can.</summary>
static class Writer
{
    public static int Run(string path, string key)
    {
        var store = new SettingsStore(path, new Log { Echo = false });
        // The parent waits for this first line before it starts its timing, and it learns from it
        // whether this process got the file.
        Console.Out.WriteLine(store.HeldElsewhere ? "second" : "held");
        Console.Out.Flush();
        // Enough keys that a write takes a moment, as a real save with every level's keys does.
        for (int i = 1; i <= 40; i++) store.SetInt($"Level{i}", i);
        // Continues from the stored value, so the counter only grows. In practice the loop ends
        // when the parent kills the process.
        for (int n = store.GetInt(key) + 1; n < int.MaxValue; n++)
        {
            store.SetInt(key, n);
            // The letter changes with each pass, so successive saves differ by more than the
            // counter.
            store.SetString("Blob", new string((char)('a' + n % 26), 256));
            // Report only saves that completed: those are the ones that must never be lost.
            Console.Out.WriteLine(store.Flush() ? $"saved {n}" : "refused");
            Console.Out.Flush();
        }
        return 0;
    }
}

sealed class Trials(Random random, bool quick)
{
    readonly string self = typeof(Program).Assembly.Location;
    /// <summary>
    /// The process id keeps two runs at the same time out of each other's files.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"ninjapath-trials-{Environment.ProcessId}");

    public bool RunAll()
    {
        Directory.CreateDirectory(root);
        try
        {
            var watch = Stopwatch.StartNew();
            bool ok = KillTrials(quick ? 20 : 200);
            // The operator &= does not short-circuit, so a fault in one group still lets the later
            // groups run and print their counts.
            ok &= PairedTrials(quick ? 6 : 40);
            ok &= ByteFlipTrials(quick ? 60 : 600, quick ? 30 : 200);
            Console.WriteLine($"done in {watch.Elapsed.TotalSeconds:0.0} s: {(ok ? "no faults" : "FAULTS FOUND")}");
            return ok;
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    string FreshDir(string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        return dir;
    }

    // ---- kill -9 while saving ----------------------------------------------

    bool KillTrials(int count)
    {
        int torn = 0, lost = 0, stale = 0;
        for (int t = 0; t < count; t++)
        {
            var file = Path.Combine(FreshDir($"kill{t}"), "settings.json");
            var w = Child.Start(self, file, "Count");
            w.WaitForLine(l => l == "held" || l == "second");
            // A random wait of 5 to 119 ms makes the kill land at different points of a save.
            Thread.Sleep(random.Next(5, 120));
            w.Kill();
            int saved = w.LastSaved();
            // Read before the next store opens the file, so the check sees exactly what the kill
            // left behind.
            var check = FileCheck.Of(file);
            // Before the first reported save there may be no file yet, so that case is not counted
            // as torn.
            if (saved > 0 && !check.Whole) torn++;
            // A higher value is fine, as the kill can fall between the flush and its line. After
            // "saved 41", a file with 42 passes and one with 40 is a lost save.
            if (check.Whole && check.Value("Count") < saved) lost++;
            // The lock dies with its process: the next game holds the file.
            using (var next = new SettingsStore(file, new Log { Echo = false })) if (next.HeldElsewhere) stale++;
        }
        Console.WriteLine($"kill -9 trials: {count}; torn or empty files: {torn}; lost completed saves: {lost}; stale locks: {stale}");
        return torn + lost + stale == 0;
    }

    // ---- two games on one save ---------------------------------------------

    bool PairedTrials(int count)
    {
        int bothWrote = 0, lost = 0, told = 0, reads = 0, badReads = 0;
        for (int t = 0; t < count; t++)
        {
            var file = Path.Combine(FreshDir($"pair{t}"), "settings.json");
            var a = Child.Start(self, file, "A");
            var b = Child.Start(self, file, "B");
            using var stop = new CancellationTokenSource();
            var reader = Task.Run(() =>
            {
                int n = 0, bad = 0;
                while (!stop.IsCancellationRequested)
                {
                    // Until the first save creates the file there is nothing to judge, so these
                    // rounds are not counted as reads.
                    if (!File.Exists(file)) continue;
                    n++;
                    if (!FileCheck.Of(file).Whole) bad++;
                }
                return (n, bad);
            });
            string sa = a.WaitForLine(l => l == "held" || l == "second");
            string sb = b.WaitForLine(l => l == "held" || l == "second");
            Thread.Sleep(random.Next(100, 300));
            a.Kill();
            b.Kill();
            stop.Cancel();
            // Waits for the reader to finish its last pass, so its counts are final and the token
            // source is no longer in use when it is disposed.
            var (n, bad) = reader.Result;
            reads += n;
            badReads += bad;
            if (sa == "held" && sb == "held") bothWrote++;
            // True when exactly one of the two reported being second. Either may win the race, so
            // the order does not matter.
            if ((sa == "second") != (sb == "second")) told++;
            var check = FileCheck.Of(file);
            int savedA = a.LastSaved(), savedB = b.LastSaved();
            // A process that was only ever refused has a last save of 0 and is skipped. One that
            // claimed a save must find it in the file, whichever of the two it was.
            if (savedA > 0 && check.Value("A") < savedA) lost++;
            if (savedB > 0 && check.Value("B") < savedB) lost++;
        }
        Console.WriteLine($"paired-instance trials: {count}; both wrote: {bothWrote}; second game told: {told} of {count}; " +
            $"lost completed saves: {lost}; torn or empty reads: {badReads} of {reads}");
        return bothWrote + lost + badReads == 0 && told == count;
    }

    // ---- one byte changed ----------------------------------------------------

    bool ByteFlipTrials(int settingsCount, int configCount)
    {
        var real = Path.Combine(FreshDir("real"), "settings.json");
        MakeRealSave(real);
        var good = File.ReadAllBytes(real);
        var config = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "config", "config.json"));
        int failed = 0, untouched = 0, dropped = 0, setAside = 0, asideEntries = 0, asideKept = 0;
        var original = FileCheck.Of(real);
        // The first settingsCount rounds damage the save and keep the configuration intact, the
        // rest do the reverse.
        for (int t = 0; t < settingsCount + configCount; t++)
        {
            bool onSettings = t < settingsCount;
            var dir = FreshDir($"flip{t}");
            var settings = Path.Combine(dir, "settings.json");
            var cfg = Path.Combine(dir, "config.json");
            File.WriteAllBytes(settings, onSettings ? Flip(good) : good);
            File.WriteAllBytes(cfg, onSettings ? config : Flip(config));
            var (started, log) = Start(settings, cfg);
            if (!started) failed++;
            // Rounds on the configuration only test whether the game starts. The sorting below
            // concerns the save.
            if (!onSettings) continue;
            // A file moved aside takes precedence over a "dropped" message. What remains counts as
            // read whole, including a flip that only turned one valid value into another, such as
            // 14 into 15.
            if (Directory.GetFiles(dir, "*.corrupt-*").Length > 0)
            {
                setAside++;
                var after = FileCheck.Of(settings);
                asideEntries += original.Count;
                // Kept means the same kind and the same JSON text. A missing key gives null and
                // does not match.
                asideKept += original.Entries.Count(e => after.Raw(e.Key) == e.Value);
            }
            else if (log.Contains("dropped")) dropped++;
            else untouched++;
        }
        // With no file moved aside there are no entries to divide by, so the share is printed as
        // 100.
        Console.WriteLine($"byte-flip trials: {settingsCount} on the save, {configCount} on the configuration; failed starts: {failed}; " +
            $"save read whole: {untouched}, bad entries dropped: {dropped}, moved aside with a notice: {setAside} " +
            $"(keeping {(asideEntries == 0 ? 100 : 100.0 * asideKept / asideEntries):0.0}% of their entries)");
        // Only a failed start is a fault here. Dropped entries and files moved aside are reported
        // as counts.
        return failed == 0;
    }

    byte[] Flip(byte[] bytes)
    {
        // Works on a copy, because the same good bytes serve every round. The array must not be
        // empty.
        var copy = (byte[])bytes.Clone();
        int i = random.Next(copy.Length);
        byte b;
        // Draws again until the value differs, so exactly one byte really changes.
        do b = (byte)random.Next(256); while (b == copy[i]);
        copy[i] = b;
        return copy;
    }

    // The title scene, then on to the menu or the story, as a start of the game does.
    static (bool, Log) Start(string settings, string config)
    {
        var json = HeadlessHost.Run(new HeadlessOptions
        {
            Scene = GameContent.FirstScene, Frames = 400, SettingsPath = settings, ConfigPath = config, Tags = new(),
        }, GameContent.Register, out bool failed);
        using var doc = JsonDocument.Parse(json);
        // The errors from the host's report are copied into a Log so that the caller can search
        // them. A report without errors gives an empty one.
        var log = new Log { Echo = false };
        if (doc.RootElement.TryGetProperty("errors", out var errors))
            foreach (var e in errors.EnumerateArray()) log.Error(e.GetString());
        return (!failed, log);
    }

    // A save as a player's few hours leave it: every kind of key the game writes.
    static void MakeRealSave(string path)
    {
        using var store = new SettingsStore(path, new Log { Echo = false });
        store.SetInt("Coin", 1520); store.SetInt("DM", 14); store.SetInt("Chet", 37);
        foreach (var k in new[] { "DashLevel", "FiLevel", "HPLevel", "TransLevel" }) store.SetInt(k, 3);
        store.SetString("TransInUse", "bienhinh_bingo"); store.SetInt("bienhinh_goccay", 1); store.SetInt("bienhinh_bingo", 1);
        store.SetFloat("AudioValue", 0.8f); store.SetInt("MusicOn", 1); store.SetInt("Theme", 2);
        store.SetInt("CotTruyen", 0); store.SetInt("G11", 1); store.SetInt("RateCountDown", 2);
        for (int i = 1; i <= 15; i++)
        {
            // Entries 1 to 4 are set to 1 and the rest to 0. The Scroll values run 3, 2, 1 and
            // then stay at 0.
            store.SetInt($"Truc{i}", i <= 4 ? 1 : 0);
            store.SetInt($"Truc{i}Scroll", i <= 3 ? 4 - i : 0);
        }
        store.SetInt("Rung1", 0); store.SetInt("Nui1", 0); store.SetInt("Boss1", 0);
        store.SetInt("lm_first_time", 1); store.SetInt("lm_current_lives", 4);
        store.SetString("lm_reset_timestamp", "1767052800");
        // ByteFlipTrials reads the file's bytes right after this returns, so everything must be on
        // disk by then.
        store.Flush();
    }
}

/// <summary>Whether a file is a whole save: valid JSON, every entry one value of a known kind.</summary>
sealed class FileCheck
{
    /// <summary>
    /// Stays false on a default instance, which is what Of returns for a file it cannot accept.
    /// </summary>
    public bool Whole { get; private init; }
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> raw = new();

    /// <summary>
    /// A missing key reads as 0, so a counter that vanished from the file shows up as a lost save.
    /// </summary>
    public int Value(string key) => ints.GetValueOrDefault(key);
    public string Raw(string key) => raw.GetValueOrDefault(key);
    public int Count => raw.Count;
    public IEnumerable<KeyValuePair<string, string>> Entries => raw;

    /// <summary>
    /// Expects each entry to be an object with a single field named after its kind.
    /// {"Coin":{"int":1520}} gives the number 1520 and the raw text "int:1520". A missing, empty or
    /// malformed file yields an empty result instead of an exception, and a failure midway discards
    /// the entries read so far.
    /// </summary>
    public static FileCheck Of(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (IOException) { return new FileCheck(); }
        if (bytes.Length == 0) return new FileCheck();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var check = new FileCheck { Whole = doc.RootElement.ValueKind == JsonValueKind.Object };
            if (!check.Whole) return check;
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var fields = entry.Value.EnumerateObject().ToList();
                if (fields.Count != 1) return new FileCheck();
                if (fields[0].Name == "int") check.ints[entry.Name] = fields[0].Value.GetInt32();
                check.raw[entry.Name] = fields[0].Name + ":" + fields[0].Value.GetRawText();
            }
            return check;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException) { return new FileCheck(); }
    }
}

/// <summary>A writer process and the lines it printed.</summary>
sealed class Child
{
    readonly Process process;
    /// <summary>
    /// Filled by the output callback on another thread, so each access takes the lock on this list.
    /// </summary>
    readonly List<string> lines = new();

    Child(Process p) => process = p;

    public static Child Start(string self, string file, string key)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet FaultTrials.dll" or as the apphost, whichever this is.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(self);
        foreach (var a in new[] { "writer", file, key }) psi.ArgumentList.Add(a);
        var child = new Child(Process.Start(psi));
        // Attached before reading begins, so the first line cannot be missed. Data is null once
        // the stream has ended.
        child.process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (child.lines) child.lines.Add(e.Data); };
        child.process.BeginOutputReadLine();
        return child;
    }

    /// <summary>
    /// Searches the lines received so far, so it also finds one that came before the call. It gives
    /// up after 3000 rounds of 5 ms, at least 15 seconds.
    /// </summary>
    public string WaitForLine(Func<string, bool> match)
    {
        for (int i = 0; i < 3000; i++)
        {
            lock (lines) { var l = lines.FirstOrDefault(match); if (l != null) return l; }
            Thread.Sleep(5);
        }
        throw new TimeoutException("the writer did not start");
    }

    /// <summary>SIGKILL on Unix: no clean-up of any kind runs.</summary>
    public void Kill()
    {
        process.Kill();
        // Without a timeout this also waits until the redirected output has been read to its end,
        // so LastSaved sees every line when called after Kill.
        process.WaitForExit();
    }

    /// <summary>
    /// Searches backwards past "refused" lines for the latest completed save, so "saved 41" gives
    /// 41. Returns 0 if there was none.
    /// </summary>
    public int LastSaved()
    {
        lock (lines)
            for (int i = lines.Count - 1; i >= 0; i--)
                if (lines[i].StartsWith("saved ")) return int.Parse(lines[i][6..]);
        return 0;
    }
}
