/*
 * Covers the way from a level's text to a playable scene, and what the player sees when the text
 * is refused. Most tests register a text or a file with LevelScenes, load the scene by name and
 * inspect its objects, the log or the LevelErrorScreen; a few call LevelFileParser or LevelTerrain
 * directly. WithProbe adds templates made for these tests, so overrides and build failures can be
 * tried without real game objects. The later tests load shipped levels and check their terrain,
 * camera, widgets, pictures and sounds, and the last ones the limits on size.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using NinjaPath.Tests.Platform;

namespace NinjaPath.Tests.Game;

public class LevelFileTests
{
    const string Head = "[level]\ncurrentLevel = Probe1\n";
    /// <summary>
    /// Five cells wide and two rows high. The ranges quoted in the error cases follow from this
    /// size: x may go from -100 to 105 and the camera's height from -100 to 102, which is 100
    /// beyond the grid on either side.
    /// </summary>
    const string Grid = "[grid]\n.....\n#####\n";

    /// <summary>
    /// The level text writes angry in lower case for Angry, so names are matched without regard to
    /// case.
    /// </summary>
    public enum Mood { Calm, Angry }

    /// <summary>A behaviour with one field of each kind a level may set.</summary>
    public class ProbeBehaviour : Behaviour
    {
        public int count;
        public float speed;
        public bool armed;
        public string label;
        public Vector2 offset;
        /// <summary>
        /// Also takes two numbers, leaving z at 0: 3,4 becomes (3, 4, 0).
        /// </summary>
        public Vector3 point;
        public Color tint;
        public Mood mood;
        /// <summary>
        /// Set by template name and filled with the very instance the registry holds.
        /// </summary>
        public Template spawn;
        /// <summary>
        /// Set by the name given after 'as' in a placement, which may stand further down in the
        /// file.
        /// </summary>
        public GameObject partner;
        /// <summary>
        /// Named the same way as partner, but filled with the component of this type found on that
        /// object.
        /// </summary>
        public ProbeBehaviour partnerProbe;
        /// <summary>
        /// The words of the value, split at spaces, become the elements.
        /// </summary>
        public string[] clips;
        /// <summary>
        /// A property rather than a field, to show that an override can set either.
        /// </summary>
        public float Reach { get; set; }
    }

    static Engine WithProbe()
    {
        var engine = LevelFixture.Create();
        // The factory runs for each placement, in the scene being built, and returns the root
        // object that the placement's position, name and overrides apply to.
        engine.Templates.Register("Probe", s =>
        {
            var go = s.CreateObject("Probe");
            go.AddComponent<ProbeBehaviour>();
            // The renderer sits on a child, so an override such as SpriteRenderer.Size works only
            // if the component is looked for below the root too.
            s.CreateObject("Tip", go.Transform).AddComponent<SpriteRenderer>();
            return go;
        });
        // A known name whose factory throws: the parser accepts it, and the failure comes while
        // the scene is built. The exception's text is expected to turn up in the error message.
        engine.Templates.Register("Broken", _ => throw new InvalidOperationException("no parts"));
        return engine;
    }

    /// <summary>Registers and loads a level text; returns the message the error screen shows, or null when it loaded.</summary>
    static string LoadError(Engine engine, string text)
    {
        // Loading by the name Probe1 works even for a text without a usable currentLevel, because
        // a refused text still gets a scene named after its file.
        LevelScenes.RegisterText(engine, "Probe1.level", text);
        engine.Scenes.LoadNow("Probe1");
        // Lets the new scene run once before callers look for the texts and buttons on its error
        // screen.
        engine.RunFrame(1f / 60f);
        return engine.ActiveScene.FindObjectOfType<LevelErrorScreen>()?.message;
    }

    [Theory]
    [InlineData("currentLevel = Probe1\n" + Grid, 1, "the file must start with the [level] header")]
    [InlineData("[level]\nnextLevel = Truc2\n" + Grid, 1, "the [level] header does not set currentLevel")]
    [InlineData(Head + "checkCoin = lots\n" + Grid, 3, "'lots' is not a whole number for checkCoin")]
    [InlineData(Head + "canCheck = maybe\n" + Grid, 3, "'maybe' is not true or false for canCheck")]
    [InlineData(Head + "colour = red\n" + Grid, 3, "unknown level setting 'colour'")]
    [InlineData(Head + "look = Desert\n" + Grid, 3, "unknown look 'Desert'")]
    [InlineData(Head + "[tiles]\n", 3, "unknown section [tiles]")]
    [InlineData(Head + "[grid]\n.....\n####\n", 5, "grid row is 4 cells wide, the first row is 5")]
    [InlineData(Head + "[grid]\n..*..\n", 4, "unknown terrain character '*' in column 3")]
    [InlineData(Head, 2, "the level has no [grid] rows")]
    [InlineData(Head + Grid + "[objects]\nplace Dragon 1 1\n", 7, "unknown template 'Dragon'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe one 1\n", 7, "'one' is not a number for x")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1\n", 7, "expected 'place <template> <x> <y>'")]
    [InlineData(Head + Grid + "[objects]\nput Probe 1 1\n", 7, "expected 'place <template> <x> <y>', found 'put'")]
    [InlineData(Head + Grid + "[objects]\n  count = 3\n", 7, "a field override must follow a 'place' line")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  cuont = 3\n", 8, "unknown field 'cuont' on 'Probe'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  count = 3.5\n", 8, "'3.5' is not a whole number for count")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  offset = 1;2\n", 8, "'1;2' is not a vector x,y for offset")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  tint = #12\n", 8, "'#12' is not a colour #rrggbb for tint")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  spawn = Dragon\n", 8, "'Dragon' is not a template name for spawn")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  partner = nobody\n", 8, "'nobody' is not the name of a placed object for partner")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  count 3\n", 8, "expected 'name = value', found 'count 3'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 as a\nplace Probe 2 1 as a\n", 8, "an object named 'a' is already placed")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\nplace Broken 2 1\n", 8, "template 'Broken' could not be built: no parts")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 facing up\n", 7, "facing is 'left' or 'right', not 'up'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 rotate\n", 7, "optionally followed by 'facing left|right'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 scale 0\n", 7, "scale must be above 0")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 scale 1e20\n", 7, "scale must be above 0")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 tilt 3\n", 7, "unknown placement word 'tilt'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 as a as b\n", 7, "'as' is given twice")]
    [InlineData(Head + "cameraSize = 0\n" + Grid, 3, "'0' is out of range for cameraSize: cameraSize must be above 0")]
    [InlineData(Head + "cameraSize = 1e20\n" + Grid, 3, "is beyond this level's reach of 2000 for cameraSize")]
    [InlineData(Head + "cameraHeight = -5000\n" + Grid, 3, "cameraHeight must be from -100 to 102")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1e6 1\n", 7, "(1000000, 1) is outside the level: x must be from -100 to 105")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 -101\n", 7, "is outside the level")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  SpriteRenderer.Size = 0,1\n", 8, "out of range for SpriteRenderer.Size: Size must be above 0")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  SpriteRenderer.Size = 1,-2\n", 8, "Size must be above 0")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  offset = 1e20,1\n", 8, "out of range for offset")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  point = 1,2,-3e4\n", 8, "out of range for point")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1\n  speed = 1e39\n", 8, "'1e39' is not a number for speed")]
    [InlineData(Head + Grid + "[route]\nfly 3 1\n", 7, "unknown route move 'fly'")]
    [InlineData(Head + Grid + "[route]\n3 1\n", 7, "unknown route move '3'")]
    [InlineData(Head + Grid + "[route]\njump 3\n", 7, "expected '<move> <x> <y>'")]
    [InlineData(Head + Grid + "[route]\nrun far 1\n", 7, "'far' is not a number for x")]
    [InlineData(Head + Grid + "[route]\nride 3 1\n", 7, "expected '<move> <x> <y>' or, for ride, wait and pass (and aim")]
    [InlineData(Head + Grid + "[route]\npass 3 1\n", 7, "'<move> <object> <x> <y>'; moves: run, jump, double, climb, ride, wait, pass")]
    [InlineData(Head + Grid + "[route]\npass cloud 3\n", 7, "expected '<move> <x> <y>'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 as lift\n[route]\npass cloud 4 1\n", 9, "no object is placed as 'cloud'")]
    [InlineData(Head + Grid + "[objects]\nplace Probe 1 1 as lift\n[route]\nrun 2 1\nride Lfit 4 1\n", 10, "no object is placed as 'Lfit'")]
    public void ABrokenFileIsRefusedWithItsLineAndShownOnScreen(string text, int line, string problem)
    {
        var engine = WithProbe();
        string message = LoadError(engine, text);
        Assert.NotNull(message);
        Assert.StartsWith($"Probe1.level:{line}: ", message);
        Assert.Contains(problem, message);
        Assert.True(engine.Log.Contains($"Probe1.level:{line}: "));

        // The message field alone would not prove that anything is displayed, so the title and the
        // message are looked for among the scene's texts.
        var shown = engine.ActiveScene.FindObjectsOfType<UIText>().Select(t => t.Text).ToList();
        Assert.Contains(LevelErrorScreen.Title, shown);
        Assert.Contains(message, shown);
    }

    [Fact]
    public void TheRouteIsReadInOrderAndKeptInTheSceneForTheRunner()
    {
        var engine = WithProbe();
        Assert.Null(LoadError(engine, Head + Grid + "[objects]\nplace Probe 1 1 as lift\n[route]\n// the way\nrun 2 1\nJUMP 3.5 2\nride lift 4 1\n"));
        var book = RouteBook.Of(engine.ActiveScene);
        Assert.Equal(new[] { RouteMove.Run, RouteMove.Jump, RouteMove.Ride }, book.steps.Select(s => s.Move).ToArray());
        Assert.Equal((3.5f, 2f, 11), (book.steps[1].X, book.steps[1].Y, book.steps[1].Line));
        Assert.Equal("lift", book.steps[2].Target);
        // Target stays null for a move that names no object.
        Assert.Null(book.steps[0].Target);
    }

    [Fact]
    public void APlacementCanFaceLeftTurnAndScale()
    {
        var engine = WithProbe();
        Assert.Null(LoadError(engine, Head + Grid + "[objects]\nplace Probe 1 1 facing left rotate 30 scale 2,0.5 as p\nplace Probe 3 1 as q\n"));
        var p = engine.ActiveScene.Find("p").Transform;
        // Facing left is stored as a negative x scale, so it combines with the given scale: 2,0.5
        // becomes (-2, 0.5, 1).
        Assert.Equal(new Vector3(-2f, 0.5f, 1f), p.LocalScale);
        Assert.Equal(30f, p.RotationZ, 3);
        var q = engine.ActiveScene.Find("q").Transform;
        // Object q gives none of the options and shows their defaults: scale 1 and no rotation.
        Assert.Equal(Vector3.One, q.LocalScale);
        Assert.Equal(0f, q.RotationZ, 3);
    }

    [Fact]
    public void ASecondFileForTheSameLevelIsIgnoredWithALogLine()
    {
        var engine = WithProbe();
        LevelScenes.RegisterText(engine, "a.level", Head + "[grid]\n#\n");
        // Spelled probe1 on purpose: level names that differ only in case count as the same level,
        // and the first one registered is kept.
        LevelScenes.RegisterText(engine, "b.level", "[level]\ncurrentLevel = probe1\n[grid]\n##\n");
        Assert.True(engine.Log.Contains("level 'probe1' is defined twice"));
        engine.Scenes.LoadNow("Probe1");
        Assert.Single(engine.ActiveScene.Objects, o => o.Tag == "Wall");
    }

    /// <summary>
    /// Passes bare file names, since the parser wants the name for its messages and for the match
    /// with currentLevel; the test joins the folder on again.
    /// </summary>
    public static IEnumerable<object[]> ShippedLevels()
        => LevelLibrary.Files().Select(f => new object[] { Path.GetFileName(f) });

    // The game reads a level file only when the level is first played: a broken one must be caught here.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelFileIsAcceptedAndNamedAfterItsFile(string fileName)
    {
        var engine = LevelFixture.Create();
        var file = LevelFileParser.Parse(fileName, File.ReadAllText(Path.Combine(LevelLibrary.Folder, fileName)), engine.Templates);
        // The comparison is exact, so a difference in case alone between the file's name and its
        // currentLevel fails too.
        Assert.Equal(Path.GetFileNameWithoutExtension(fileName), file.Name);
    }

    [Fact]
    public void ALevelFileIsReadAtItsFirstLoadAndKeptForTheNext()
    {
        using var dir = new TempDir();
        var engine = WithProbe();
        var path = dir.File("Probe2.level");
        // The file does not exist yet, so the scene's name can only come from the path.
        LevelScenes.RegisterFile(engine, path);
        Assert.True(engine.Scenes.Exists("Probe2"));

        // Written after registering, so only a read at load time can find it.
        File.WriteAllText(path, "[level]\ncurrentLevel = Probe2\n[grid]\n##\n");
        engine.Scenes.LoadNow("Probe2");
        // Two solid cells side by side merge into a single wall.
        Assert.Single(engine.ActiveScene.Objects, o => o.Tag == "Wall");
        Assert.Null(engine.ActiveScene.FindObjectOfType<LevelErrorScreen>());

        // What was read is what the later loads build, whatever happens to the file.
        File.Delete(path);
        engine.Scenes.LoadNow("Probe2");
        Assert.Single(engine.ActiveScene.Objects, o => o.Tag == "Wall");
        // Neither the file missing at registration nor its deletion before the second load may
        // count as an error.
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("[level]\ncurrentLevel = Probe2\n[grid]\n.#\n#\n", "Probe2.level:5: grid row is 1 cells wide")]
    [InlineData("[level]\nnextLevel = Truc2\ncurrentLevel = Probe3\n[grid]\n##\n", "Probe2.level:3: currentLevel is 'Probe3', but a level file must be named after its level ('Probe3.level')")]
    [InlineData("[level]\ncurrentLevel = probe2\n[grid]\n##\n", "Probe2.level:2: currentLevel is 'probe2'")]
    [InlineData(null, "Probe2.level:1: the file could not be read: ")]
    public void ALevelFileRefusedAtItsFirstLoadShowsWhyEachTime(string text, string message)
    {
        using var dir = new TempDir();
        var engine = WithProbe();
        var path = dir.File("Probe2.level");
        if (text != null) File.WriteAllText(path, text);
        LevelScenes.RegisterFile(engine, path);
        // Registering must not judge the file, so even a broken or missing one leaves the log free
        // of errors until it is loaded.
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);

        // The first pass reads the file and the second must repeat the same message from what was
        // kept. The scene carries the file's name even where currentLevel says Probe3.
        for (int load = 0; load < 2; load++)
        {
            engine.Scenes.LoadNow("Probe2");
            Assert.Equal("Probe2", engine.ActiveScene.Name);
            Assert.StartsWith(message, engine.ActiveScene.FindObjectOfType<LevelErrorScreen>()?.message);
        }
        // Refused once, when it was read; the error screen says so at every load.
        Assert.Single(engine.Log.Lines, l => l.Text.StartsWith("level file refused: " + message));
        Assert.Equal(2, engine.Log.Lines.Count(l => l.Text.StartsWith("level not loaded: " + message)));
    }

    [Fact]
    public void ASecondFileWithTheSameNameInAnotherCaseIsIgnored()
    {
        using var dir = new TempDir();
        var engine = WithProbe();
        File.WriteAllText(dir.File("Probe2.level"), "[level]\ncurrentLevel = Probe2\n[grid]\n#\n");
        LevelScenes.RegisterFile(engine, dir.File("Probe2.level"));
        // The clash is found from the file name alone, before anything is read.
        LevelScenes.RegisterFile(engine, dir.File("probe2.level"));
        Assert.True(engine.Log.Contains("level 'probe2' is defined twice"));
        // Loading ignores case as well, and the scene keeps the spelling that was registered
        // first.
        Assert.Equal("Probe2", engine.Scenes.LoadNow("probe2").Name);
    }

    [Fact]
    public void TheErrorScreenLeadsBackToTheMenu()
    {
        var engine = WithProbe();
        LoadError(engine, Head + "[grid]\n.#\n#\n");
        LevelFixture.Button(engine, "ErrorCanvas", "Back").Click();
        // The click only asks for the change of scene; the menu is there after the next frame.
        engine.RunFrame(1f / 60f);
        Assert.Equal("Select", engine.ActiveScene.Name);
    }

    [Fact]
    public void OverridesSetEveryKindOfFieldIncludingLaterObjects()
    {
        var engine = WithProbe();
        // The first object names the second before the text has placed it, so references can be
        // filled in only once all placements are built. The quotes around the label are not part
        // of its value, and yes counts as true.
        string text = Head + Grid + "[objects]\n" +
            "place Probe 1.5 2 as first\n" +
            "  count = -4\n  speed = 2.5\n  armed = yes\n  label = \"a red lantern\"\n" +
            "  offset = 1,-2\n  point = 3,4\n  tint = #ff8000\n  mood = angry\n  spawn = Probe\n" +
            "  partner = second\n  partnerProbe = second\n  clips = click tingting\n  Reach = 7\n" +
            "  SpriteRenderer.Sprite = hud_coin\n" +
            "place Probe 4 1 as second\n";
        Assert.Null(LoadError(engine, text));

        var first = engine.ActiveScene.Find("first");
        var second = engine.ActiveScene.Find("second");
        var probe = first.GetComponent<ProbeBehaviour>();
        Assert.Equal(new Vector3(1.5f, 2, 0), first.Transform.Position);
        Assert.Equal((-4, 2.5f, true, "a red lantern"), (probe.count, probe.speed, probe.armed, probe.label));
        Assert.Equal((new Vector2(1, -2), new Vector3(3, 4, 0)), (probe.offset, probe.point));
        Assert.Equal(Color.FromHex("#ff8000"), probe.tint);
        Assert.Equal(Mood.Angry, probe.mood);
        Assert.Same(engine.Templates.Get("Probe"), probe.spawn);
        Assert.Same(second, probe.partner);
        Assert.Same(second.GetComponent<ProbeBehaviour>(), probe.partnerProbe);
        Assert.Equal(new[] { "click", "tingting" }, probe.clips);
        Assert.Equal(7f, probe.Reach);
        // The override named only the component, yet it has to land on the child that carries it.
        Assert.Equal("hud_coin", first.Transform.Find("Tip").GameObject.GetComponent<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void BothSpellingsReachTheSameLevel()
    {
        var engine = LevelFixture.Create();
        var lower = engine.Scenes.LoadNow("truc1");
        Assert.Equal(("Truc1", "Truc1"), (lower.Name, LevelFixture.Manager(engine).currentLevel));
        var upper = engine.Scenes.LoadNow("Truc1");
        // An equal build index shows that both spellings lead to one registered scene, not to two
        // with similar names.
        Assert.Equal(lower.BuildIndex, upper.BuildIndex);
    }

    [Fact]
    public void RunsOfSolidCellsMergeIntoFewStaticWalls()
    {
        // The top row comes first, so rows count downward while the world's y counts upward from
        // the bottom row. With five rows, row 2 spans y 2 to 3.
        var rows = new[]
        {
            "^^^...",
            "......",
            "##..==",
            "##..==",
            "######",
        };
        var blocks = LevelTerrain.Merge(rows).OrderBy(b => b.Row).ThenBy(b => b.Col).ToList();
        // A block is its character, left column, top row, width and height. Equal '#' runs join
        // downward into one 2 by 2 block, but the wider bottom row stays apart. '=' runs join only
        // sideways, so the two stacked ones remain two thin slabs.
        Assert.Equal(new[]
        {
            new TerrainBlock('^', 0, 0, 3, 1),
            new TerrainBlock('#', 0, 2, 2, 2),
            new TerrainBlock('=', 4, 2, 2, 1),
            new TerrainBlock('=', 4, 3, 2, 1),
            new TerrainBlock('#', 0, 4, 6, 1),
        }, blocks);

        // Grass runs are the '#' cells with no '#' right above them. In the bottom row columns 0
        // and 1 are covered, which leaves a run of four from column 2; the '=' above its last two
        // cells does not count as cover.
        Assert.Equal(new[] { new TerrainBlock('#', 0, 2, 2, 1), new TerrainBlock('#', 2, 4, 4, 1) }, LevelTerrain.GrassRuns(rows));

        var engine = LevelFixture.Create();
        LevelScenes.RegisterText(engine, "t.level", "[level]\ncurrentLevel = T\n[grid]\n" + string.Join("\n", rows));
        engine.Scenes.LoadNow("T");
        var walls = engine.ActiveScene.Objects.Where(o => o.Tag == "Wall").ToList();
        // One wall for each merged block; ceiling and slabs carry the Wall tag as well.
        Assert.Equal(5, walls.Count);
        Assert.All(walls, w => Assert.Equal(BodyType2D.Static, w.GetComponent<Rigidbody2D>().BodyType));
        var tall = walls.Single(w => w.GetComponent<BoxCollider2D>().Size == new Vector2(2, 2));
        // The position is the block's centre: columns 0 and 1 span x 0 to 2, and rows 2 and 3 span
        // y 1 to 3.
        Assert.Equal(new Vector3(1, 2, 0), tall.Transform.Position);
        var slab = walls.First(w => w.Name == "Platform");
        Assert.Equal(new Vector2(2, 0.4f), slab.GetComponent<BoxCollider2D>().Size);
        // The slab hangs from the top of its cell: row 2 ends at y 3 and the slab is 0.4 thick, so
        // its centre lies at 2.8. This relies on the upper slab being found first.
        Assert.Equal(3f - 0.2f, slab.Transform.Position.Y, 4);
    }

    [Fact]
    public void TheFirstLevelHasItsHubsBackdropTerrainAndNinja()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        var scene = engine.ActiveScene;

        foreach (var tag in new[] { "Cam", "Pool", "Effect", "MainEventLog", "Player" })
            Assert.NotNull(scene.FindWithTag(tag));
        Assert.NotNull(scene.FindWithTag("Cam").GetComponent<Camera>());
        // The manager must refer to the ninja in this scene, not merely to one of the right type.
        Assert.Same(scene.FindWithTag("Player").GetComponent<NinjaMovementScript>(), m.NinjaMovScript);

        var layers = m.cameraScript.BackgroundROOTS;
        Assert.Equal(6, layers.Length);
        var orders = layers.Select(l => l.GetComponentInChildren<SpriteRenderer>().SortingOrder).ToList();
        // Compared with its own sorted copy, so the layers must be listed from back to front. The
        // check below keeps them all under 0.
        Assert.Equal(orders.OrderBy(o => o), orders);
        Assert.All(orders, o => Assert.True(o < 0));

        var walls = scene.Objects.Where(o => o.Tag == "Wall").ToList();
        // A range rather than a count lets the level be edited, while a grid turned into one wall
        // per cell would overshoot it.
        Assert.InRange(walls.Count, 5, 20);
        Assert.Contains(walls, w => w.Name == "Ceiling");
        Assert.Same(scene.Find("LiftEnd").Transform, scene.Find("Lift").GetComponent<MovingPlatform>().MovePosition);
    }

    [Fact]
    public void InALevelThatFitsTheViewTheCameraFollowsSidewaysOnlyAndCarriesTheLayersAtTheirFractions()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine, "Truc2");
        var cam = m.cameraScript.Transform;
        var layers = m.cameraScript.BackgroundROOTS;
        var camStart = cam.Position;
        var layerStart = layers.Select(l => l.Transform.Position.X).ToArray();

        // With the ninja left alone nothing may drift, which also makes the stored positions a
        // sound base for the measurements below.
        engine.Run(30);
        Assert.Equal(camStart, cam.Position);
        Assert.Equal(layerStart, layers.Select(l => l.Transform.Position.X).ToArray());

        // Moved up as well as right, so that a camera following upward would show in the check on
        // Y.
        m.NinjaMovScript.Transform.Position += new Vector3(12f, 5f, 0f);
        engine.Run(60);
        float moved = cam.Position.X - camStart.X;
        // The camera may still be short of the ninja's 12 units, so the layers are measured
        // against the distance it really covered.
        Assert.InRange(moved, 6f, 12f);
        Assert.Equal(camStart.Y, cam.Position.Y);
        for (int i = 0; i < layers.Length; i++)
            Assert.Equal(CameraFollowTarget.ParallaxFractions[i] * moved, layers[i].Transform.Position.X - layerStart[i], 3);
    }

    [Fact]
    public void EveryWidgetIsOnScreenAndEveryPanelButtonOnItsBoard()
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine);
        var scene = engine.ActiveScene;
        // Hidden panels are included, since their widgets must fit once they open.
        foreach (var rect in scene.FindObjectsOfType<UIRect>(true))
        {
            var (min, size) = rect.ScreenRect();
            Assert.True(min.X >= 0 && min.Y >= 0 && min.X + size.X <= InputState.ScreenWidth && min.Y + size.Y <= InputState.ScreenHeight,
                $"{rect.Name} at {min} size {size}");
        }
        foreach (var board in scene.Objects.Where(o => o.Name == "Board"))
        {
            var (bmin, bsize) = board.GetComponent<UIRect>().ScreenRect();
            foreach (var button in board.GetComponentsInChildren<UIButton>(true))
            {
                var (min, size) = button.Rect.ScreenRect();
                // Both rectangles are in screen units, so they compare directly. Touching the edge
                // is allowed.
                Assert.True(min.X >= bmin.X && min.Y >= bmin.Y && min.X + size.X <= bmin.X + bsize.X && min.Y + size.Y <= bmin.Y + bsize.Y,
                    $"{button.Name} sticks out of {board.Transform.Parent.GameObject.Name}");
            }
        }
    }

    [Fact]
    public void EveryPictureAndSoundTheLevelAsksForExists()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        var scene = engine.ActiveScene;

        // Renderers and images without a sprite are left out, as they have no picture to look up.
        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(s => s.Sprite)
            .Concat(scene.FindObjectsOfType<UIImage>(true).Select(i => i.Sprite))
            .Where(s => s != null).Distinct().ToList();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), s));
        // Every look a level file may name has its whole set of tiles and layers.
        Assert.All(LevelFileParser.Chapters.SelectMany(LevelArt.AllSpriteNames), s => Assert.True(engine.Art.Has(s), s));

        // ManagerLists gives the names of MainEventsLog fields as text, and they are read by
        // reflection. A renamed field or one that is not a string array therefore breaks here at
        // run time, not at compile time.
        var clips = LevelSounds.ManagerLists.SelectMany(l => (string[])typeof(MainEventsLog).GetField(l.Field).GetValue(m))
            .Concat(scene.FindObjectsOfType<AudioSource>(true).Select(a => a.Clip))
            .Concat(new[] { m.AudioClip_3mang, m.AudioClip_gameOver, m.tingting })
            .Where(c => c != null).ToList();
        Assert.All(clips, c => Assert.True(engine.Sounds.Has(c), c));
        Assert.Equal(4, m.themeMusicClip.Length);
        Assert.All(new[] { m.AudioClip_Jump, m.AudioClip_DashOk, m.AudioClip_CheckpointVoice }, l => Assert.True(l.Length >= 3));
        Assert.All(LevelSounds.Themes, t => Assert.IsType<TuneDef>(engine.Sounds.Definition(t)));
    }

    /// <summary>
    /// The expected messages spell out 400, 4000 and 2000, while the texts are built from
    /// LevelLimits, so a changed limit needs its message changed here too.
    /// </summary>
    [Theory]
    [InlineData("rows", "the grid has more than the 400 rows a level may have")]
    [InlineData("width", "more than the 4000 a level may be")]
    [InlineData("objects", "more than 2000 objects in one level")]
    public void ALevelBeyondTheSizeAndObjectCapsIsRefused(string what, string problem)
    {
        var text = new System.Text.StringBuilder(Head).Append("[grid]\n");
        // Only the dimension under test goes one past its limit; the others stay small, so no
        // other cap can be the one that refuses.
        int rows = what == "rows" ? LevelLimits.MaxGridHeight + 1 : 2;
        int width = what == "width" ? LevelLimits.MaxGridWidth + 1 : 5;
        for (int r = 0; r < rows; r++) text.Append(new string(r == rows - 1 ? '#' : '.', width)).Append('\n');
        text.Append("[objects]\n");
        // Counting up to and including MaxPlacements gives one placement too many.
        if (what == "objects")
            for (int i = 0; i <= LevelLimits.MaxPlacements; i++) text.Append("place Probe 1 1\n");
        var e = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse("Probe1.level", text.ToString(), WithProbe().Templates));
        Assert.Contains(problem, e.Message);

        // Right at the caps, the level loads.
        text.Clear().Append(Head).Append("[grid]\n");
        // Only the bottom row is solid, and ten columns are enough because this part concerns the
        // number of rows and objects.
        for (int r = 0; r < LevelLimits.MaxGridHeight; r++) text.Append(new string(r == LevelLimits.MaxGridHeight - 1 ? '#' : '.', 10)).Append('\n');
        text.Append("[objects]\n");
        for (int i = 0; i < LevelLimits.MaxPlacements; i++) text.Append("place Probe 1 1\n");
        Assert.Equal(LevelLimits.MaxPlacements, LevelFileParser.Parse("Probe1.level", text.ToString(), WithProbe().Templates).Placements.Count);
    }

    [Fact]
    public void AnAbsurdCrateSizeInTheSkillYardIsRefusedNotTurnedIntoNaN()
    {
        var engine = LevelFixture.Create();
        var path = Path.Combine(LevelLibrary.Folder, "SkillYard.level");
        var lines = File.ReadAllLines(path).ToList();
        // FindIndex counts from 0 and gives -1 when nothing matches, hence the check below. The
        // crate's own line number is therefore crate + 1, and the override inserted after it
        // stands on line crate + 2.
        int crate = lines.FindIndex(l => l.StartsWith("place PushCrate"));
        Assert.True(crate >= 0, "the skill yard has no crate");
        lines.Insert(crate + 1, "  BoxCollider2D.Size = 1e20,1");
        // The name is read from the file so that the Replace below finds the exact setting to
        // change.
        var name = File.ReadAllLines(path).First(l => l.StartsWith("currentLevel")).Split('=')[1].Trim();

        // Registered under a new name because a second level with a shipped level's name would be
        // ignored, and the altered text would never be loaded. The shipped file itself is left as
        // it is.
        LevelScenes.RegisterText(engine, "SkillYardProbe.level", string.Join("\n", lines).Replace($"currentLevel = {name}", "currentLevel = SkillYardProbe"));
        engine.Scenes.LoadNow("SkillYardProbe");
        engine.RunFrame(1f / 60f);

        var message = engine.ActiveScene.FindObjectOfType<LevelErrorScreen>()?.message;
        Assert.NotNull(message);
        Assert.StartsWith($"SkillYardProbe.level:{crate + 2}: '1e20,1' is out of range for BoxCollider2D.Size", message);
    }
}
