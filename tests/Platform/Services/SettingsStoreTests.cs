/*
 * Checks SettingsStore, which keeps typed values under string keys, reads them from a JSON file
 * when constructed and writes them back on Flush. Most tests prepare a file, open a store on it,
 * and then open a fresh store on the same path to see what really reached the disk. The rest of
 * the file's state is checked through its folder: a .lock file marks the owner, .tmp files belong
 * to writes in progress, and .corrupt- files hold what could not be read. Damage to the file as a
 * whole sets it aside and raises a Notice, while one bad entry is only dropped and logged.
 */
using System.Globalization;

namespace NinjaPath.Tests.Platform;

public class SettingsStoreTests
{
    static Log QuietLog() => new() { Echo = false };

    [Fact]
    public void ValuesAndKindsSurviveInAFreshStoreOverTheSameFile()
    {
        using var dir = new TempDir();
        // The two nested folders do not exist yet, so the store has to create them before it can
        // write.
        var path = dir.File("nested", "ninjapath", "settings.json");
        // The culture belongs to the running thread, so it is put back in the finally block;
        // otherwise later tests could run with German number formats.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A decimal-comma culture must not leak into the file.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new SettingsStore(path, QuietLog());
            store.SetInt("Coin", 3000);
            store.SetInt("neg", int.MinValue);
            store.SetFloat("AudioValue", 0.1f);
            store.SetFloat("tiny", 1.17549435E-38f);
            // NaN has no form as a JSON number, yet it must come back as NaN.
            store.SetFloat("nan", float.NaN);
            store.SetString("TransInUse", "bienhinh_goccay \"quoted\" ñ ✓");
            store.SetString("empty", "");
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
            // The key is set as text and then as an int. The last write decides both value and
            // kind, so GetInt gives 7 below.
            store.SetString("changed", "text");
            store.SetInt("changed", 7);
            store.Flush();

            var again = new SettingsStore(path, QuietLog());
            Assert.Equal(3000, again.GetInt("Coin"));
            Assert.Equal(int.MinValue, again.GetInt("neg"));
            Assert.Equal(0.1f, again.GetFloat("AudioValue"));
            Assert.Equal(1.17549435E-38f, again.GetFloat("tiny"));
            Assert.True(float.IsNaN(again.GetFloat("nan")));
            Assert.Equal("bienhinh_goccay \"quoted\" ñ ✓", again.GetString("TransInUse"));
            Assert.True(again.HasKey("empty"));
            Assert.False(again.HasKey("gone"));
            Assert.Equal(7, again.GetInt("changed"));
            // Each key keeps its kind: reading it as another kind gives that kind's default.
            Assert.Equal(0, again.GetInt("AudioValue"));
            Assert.Equal("", again.GetString("Coin"));
            Assert.Equal(0f, again.GetFloat("changed"));
        }
        finally { CultureInfo.CurrentCulture = previous; }

        // With the German culture leaking in, 0.1 would have been written as 0,1.
        Assert.Contains("0.1", File.ReadAllText(path));
        // Only the settings and the lock file may remain, so the flush left no temporary file
        // behind. Sorting makes the check independent of the order in which the folder is listed.
        Assert.Equal(new[] { "settings.json", "settings.json.lock" }, Directory.GetFiles(Path.GetDirectoryName(path)).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void MissingKeysReadAsDefaultsAndAreNotPresent()
    {
        // A null path gives a store that lives only in memory.
        var store = new SettingsStore(null, QuietLog());
        Assert.False(store.HasKey("Coin"));
        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(0f, store.GetFloat("Coin"));
        Assert.Equal("", store.GetString("Coin"));
        // Storing the default value still creates the key, so HasKey tells a stored 0 from a
        // missing one. The lookup of "coin" shows that keys are case-sensitive.
        store.SetInt("Coin", 0);
        Assert.True(store.HasKey("Coin"));
        Assert.False(store.HasKey("coin"));
        store.Flush(); // memory only: nothing to write, nothing to throw
    }

    [Fact]
    public void AStaleTempFileFromAnInterruptedFlushIsIgnoredAndRemoved()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var store = new SettingsStore(path, QuietLog());
        store.SetInt("Coin", 42);
        store.Flush();
        // Both leftovers hold other amounts, 99 and 98, so reading either by mistake would show up
        // as something other than 42.
        File.WriteAllText(path + ".tmp", "{\"Coin\": {\"int\": 99"); // cut off mid-write
        File.WriteAllText(path + ".tmp-4242-0f0f", "{\"Coin\": {\"int\": 98");

        var again = new SettingsStore(path, QuietLog());

        Assert.Equal(42, again.GetInt("Coin"));
        Assert.Empty(Directory.GetFiles(dir.Root, "settings.json.tmp*"));
        // A broken temporary file is simply deleted; it must not be kept as if it were a damaged
        // save.
        Assert.Empty(Directory.GetFiles(dir.Root, "*.corrupt-*"));
    }

    /// <summary>
    /// The number is how many entries survive. An entry cut off inside its value is lost, complete
    /// ones before the cut are kept. In the row where "DM" lacks its colon, two of three survive,
    /// so the damage costs one entry and not the rest of the file.
    /// </summary>
    [Theory]
    [InlineData("{\"Coin\": {\"int\": 4", 0)]
    [InlineData("", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("{\"Coin\": {\"int\": 4}} trailing", 1)]
    [InlineData("{\"Coin\": {\"int\": 4}, \"DM\": {\"int\": 2}, \"Tru", 2)]
    [InlineData("{\n  \"Coin\": {\n    \"int\": 4\n  },\n  \"DM\" {\n    \"int\": 2\n  },\n  \"Truc1\": {\n    \"int\": 1\n  }\n}", 2)]
    [InlineData("{\n  \"Coin\": {\n    \"int\": 4\n  },\n  \"DM\": {\n    \"int\": 2\n  },\n  \"Truc1\": {\n    \"int\": 1\n  }\n]", 3)]
    public void AnUnreadableFileIsSetAsideKeepingWhatWasReadAndThePlayerIsTold(string content, int kept)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, content);
        var log = QuietLog();

        var store = new SettingsStore(path, log);

        Assert.Equal(kept, store.Keys.Count());
        if (kept > 0) Assert.Equal(4, store.GetInt("Coin"));
        var aside = Assert.Single(Directory.GetFiles(dir.Root, "settings.json.corrupt-*"));
        // The file set aside must keep the exact content, so nothing the reader gave up on is lost
        // to the player.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(aside, store.SetAsidePath);
        // There must be exactly one error, and it must name the new path so the old file can be
        // found.
        Assert.Contains(aside, Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text);
        Assert.Contains("reset", store.Notice);
        Assert.Contains(aside, store.NoticeDetail);

        // What was kept is written back at the next flush, with anything new.
        store.SetInt("New", 1);
        store.Flush();
        var again = new SettingsStore(path, QuietLog());
        // "New" adds one to what was kept: 3 surviving entries give 4 here.
        Assert.Equal(kept + 1, again.Keys.Count());
        // A store also raises a Notice when another game holds the file. Null therefore shows both
        // that the rewritten file is sound and that the first store, not yet disposed, is not
        // taken for another game.
        Assert.Null(again.Notice);
    }

    /// <summary>
    /// Each row pairs one entry with a good "Truc2", and names the text the single error must
    /// contain; null means no error. The rows are bytes because two of them need 0xFF, which no
    /// string encodes to in UTF-8. 99999999999 is refused because it exceeds int.MaxValue,
    /// 2147483647.
    /// </summary>
    public static TheoryData<byte[], string> BadEntries => new()
    {
        { Bytes("{\"Coin\":{\"int\":1.5},\"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": 5, \"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": [1, {\"int\": 2}], \"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": {\"int\": 1, \"float\": 2}, \"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": {\"bool\": true}, \"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": {}, \"Truc2\":{\"int\":1}}"), "Coin" },
        { Bytes("{\"Coin\": {\"int\": 99999999999}, \"Truc2\":{\"int\":1}}"), "Coin" },
        { [.. Bytes("{\"TransInUse\":{\"string\":\"a"), 0xFF, .. Bytes("\"},\"Truc2\":{\"int\":1}}")], "TransInUse" },
        { [.. Bytes("{\"Tr"), 0xFF, .. Bytes("\":{\"int\":3},\"Truc2\":{\"int\":1}}")], "not valid text" },
        // A byte-order mark and a good file: nothing dropped.
        { [0xEF, 0xBB, 0xBF, .. Bytes("{\"Truc2\":{\"int\":1}}")], null },
    };

    static byte[] Bytes(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryIsDroppedAndLoggedAndTheRestOfTheFileKept(byte[] content, string dropped)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllBytes(path, content);
        var log = QuietLog();

        var store = new SettingsStore(path, log);

        Assert.Equal(1, store.GetInt("Truc2"));
        Assert.Single(store.Keys);
        // The file is still well-formed as a whole, so it stays in place and the player gets no
        // notice.
        Assert.Empty(Directory.GetFiles(dir.Root, "*.corrupt-*"));
        Assert.Null(store.Notice);
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        if (dropped == null) Assert.Empty(errors);
        else Assert.Contains(dropped, Assert.Single(errors).Text);
    }

    [Fact]
    public async Task OnlyRegularFilesOfASaneSizeAreReadAndTheRestAreMovedAside()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();

        // A FIFO would block the open for ever: it must be refused before that.
        var fifo = dir.File("fifo.json");
        Assert.Equal(0, System.Diagnostics.Process.Start("mkfifo", fifo).WaitForExitAndCode());
        // The constructor does the reading, so it runs on another thread where a blocked open can
        // be timed out.
        var opened = Task.Run(() => new SettingsStore(fifo, QuietLog()));
        Assert.True(opened == await Task.WhenAny(opened, Task.Delay(10_000)), "opening a FIFO hung");
        var fromFifo = await opened;
        Assert.Empty(fromFifo.Keys);
        Assert.NotNull(fromFifo.SetAsidePath);
        Assert.False(File.Exists(fifo));

        // A link to an endless device: the link is moved, the device is left alone.
        var zero = dir.File("zero.json");
        // Reading /dev/zero never reaches an end, so the store must judge what the link points to
        // before reading it.
        File.CreateSymbolicLink(zero, "/dev/zero");
        var store = new SettingsStore(zero, QuietLog());
        Assert.Empty(store.Keys);
        // A link target on the moved file proves that the link itself was renamed, not its content
        // copied.
        Assert.NotNull(new FileInfo(store.SetAsidePath).LinkTarget);
        Assert.True(File.Exists("/dev/zero"));
        store.SetInt("Coin", 3);
        store.Flush();
        // After the flush the path holds an ordinary file, so the save did not go through the old
        // link to the device.
        Assert.Null(new FileInfo(zero).LinkTarget);
        Assert.Equal(3, new SettingsStore(zero, QuietLog()).GetInt("Coin"));

        // A file far beyond any save is not read into memory.
        var big = dir.File("big.json");
        // SetLength gives the file its size without writing the data, one byte over the limit.
        using (var f = File.Create(big)) f.SetLength(SettingsStore.MaxFileBytes + 1);
        var large = new SettingsStore(big, QuietLog());
        Assert.Empty(large.Keys);
        Assert.Contains("reset", large.Notice);
        Assert.Equal(SettingsStore.MaxFileBytes + 1, new FileInfo(large.SetAsidePath).Length);
    }

    [Fact]
    public void ASymlinkedFileIsWrittenThroughAndStaysALink()
    {
        using var dir = new TempDir();
        var real = dir.File("dotfiles", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real));
        File.WriteAllText(real, "{\"Coin\":{\"int\":5}}");
        var link = dir.File("settings.json");
        File.CreateSymbolicLink(link, real);

        var store = new SettingsStore(link, QuietLog());
        Assert.Equal(5, store.GetInt("Coin"));
        store.SetInt("Coin", 6);
        store.Flush();

        // Renaming a finished temporary file over the link would replace it with a plain file. The
        // link must survive, and the new value must be found at its target.
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(6, new SettingsStore(real, QuietLog()).GetInt("Coin"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(real), "*.tmp*"));
    }

    [Fact]
    public void AStoreOnAFileAnotherGameHoldsReadsItButNeverWritesMovesOrTidiesIt()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, "{\"Coin\":{\"int\":5}}");
        // The name follows the pattern that a store normally tidies away when it opens, so its
        // survival below shows that tidying is skipped while the lock is held.
        var temp = path + ".tmp-1-abc";
        File.WriteAllText(temp, "the other game's write in progress");
        // An open without sharing is the lock another process would hold.
        using (new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var log = QuietLog();
            var second = new SettingsStore(path, log);
            Assert.True(second.HeldElsewhere);
            Assert.Equal((SettingsStore.HeldElsewhereNotice, SettingsStore.HeldElsewhereDetail), (second.Notice, second.NoticeDetail));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("another game"));
            Assert.Equal(5, second.GetInt("Coin"));
            second.SetInt("Coin", 999);
            // The flush must leave the file untouched: the 999 never reaches the other game's
            // save.
            second.Flush();
            Assert.Equal("{\"Coin\":{\"int\":5}}", File.ReadAllText(path));
            Assert.True(File.Exists(temp));

            // Even a damaged file is not moved while another game holds it. The store just starts
            // with no keys.
            File.WriteAllText(path, "{ broken");
            Assert.Empty(new SettingsStore(path, QuietLog()).Keys);
            Assert.True(File.Exists(path));
            Assert.Empty(Directory.GetFiles(dir.Root, "*.corrupt-*"));
        }

        // Once the other game is gone, the next one holds the file and tidies it.
        var next = new SettingsStore(path, QuietLog());
        Assert.False(next.HeldElsewhere);
        Assert.False(File.Exists(temp));
        next.Dispose();
    }

    [Fact]
    public void AFailedFlushIsLoggedAndKeepsTheValuesInMemory()
    {
        using var dir = new TempDir();
        // A plain file in place of a folder makes creating anything beneath it fail, without
        // depending on the permissions of the user who runs the tests.
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        var log = QuietLog();
        var store = new SettingsStore(dir.File("blocker", "settings.json"), log);
        store.SetInt("Coin", 5);

        // The flush must return normally; a failure shows only in the log, and the value stays
        // readable.
        store.Flush();

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not write"));
        Assert.Equal(5, store.GetInt("Coin"));
    }

    /// <summary>
    /// An empty override counts as unset, and a relative or empty XDG folder is passed over in
    /// favour of .config under home.
    /// </summary>
    [Theory]
    [InlineData("/p/custom.json", "/x", "/home/u", "/p/custom.json")]
    [InlineData(null, "/x", "/home/u", "/x/ninjapath/settings.json")]
    [InlineData(null, "relative", "/home/u", "/home/u/.config/ninjapath/settings.json")]
    [InlineData("", "", "/home/u", "/home/u/.config/ninjapath/settings.json")]
    public void DefaultPathPrefersTheOverrideThenXdgThenHome(string overridePath, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["NINJAPATH_SETTINGS"] = overridePath, ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsStore.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ACleanExitAfterQuitFlushesTheStore()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var engine = TestEngine.Create(settingsPath: path);
        engine.Settings.SetInt("Rated", 1);

        engine.Quit();
        Assert.True(engine.QuitRequested);
        engine.Shutdown();

        // The test never calls Flush itself, so the value has to be on disk by the time Shutdown
        // returns.
        Assert.Equal(1, new SettingsStore(path, QuietLog()).GetInt("Rated"));
    }
}

static class ProcessExtensions
{
    public static int WaitForExitAndCode(this System.Diagnostics.Process p)
    {
        // ExitCode throws while the process is still running, so the wait must come first.
        p.WaitForExit();
        return p.ExitCode;
    }
}
