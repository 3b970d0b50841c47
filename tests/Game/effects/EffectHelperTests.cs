/*
 * Checks the decorative behaviours by stepping a small test engine and comparing rotation,
 * position, opacity or existence with values worked out by hand. Open loads a scene holding a
 * camera and whatever the caller builds, and Add puts a single behaviour on a new object there.
 * Most tests advance in frames of a sixtieth of a second, so frame counts convert directly into
 * seconds. The final test builds its own engine with the game's registered content, because it
 * needs the real effect templates.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The decorative helpers: motions, fades, self-removal, weather wrap and the effect preview.</summary>
public class EffectHelperTests
{
    /// <summary>
    /// Sixty of these make one second, so a speed per second can be compared directly with the
    /// result of a 60-frame run.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Objects made by build exist as the scene loads; tests that leave it out add theirs to the
    /// running scene afterwards.
    /// </summary>
    static (Engine Engine, Scene Scene) Open(Action<Scene> build = null)
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("Fx", s => { s.CreateObject("Main Camera").AddComponent<Camera>(); build?.Invoke(s); });
        engine.Scenes.LoadNow("Fx");
        return (engine, engine.ActiveScene);
    }

    static T Add<T>(Scene scene, string name = "Deco") where T : Behaviour, new() => scene.CreateObject(name).AddComponent<T>();

    [Fact]
    public void SpinnersTurnAtTheirSpeedAboutTheirAxes()
    {
        var (engine, scene) = Open();
        Add<AutoRotator>(scene, "auto").RotationSpeed = 90f;
        Add<RotanteZ>(scene, "z").speed = -45f;
        var spin = Add<Red_rotateThis>(scene, "this");
        var world = Add<Rotate>(scene, "world");
        engine.Run(60, Frame);
        Assert.Equal(90f, scene.Find("auto").Transform.RotationZ, 0);
        Assert.Equal(-45f, scene.Find("z").Transform.RotationZ, 0);
        // 90 °/s about x for a second: the object's up axis now points along the depth axis.
        var up = spin.Transform.Up;
        // Only the alignment with the depth axis matters, so the sign is dropped.
        Assert.Equal(1f, MathF.Abs(up.Z), 2);
        // 80 °/s about the world's vertical: its right axis has swung 80° towards the depth axis.
        var right = world.Transform.Right;
        Assert.Equal(MathF.Cos(80f * MathF.PI / 180f), right.X, 2);
        Assert.Equal(1f, world.Transform.Up.Y, 3);
    }

    /// <summary>
    /// In one second the tornado swings 30 degrees round its pivot, so X goes from 10 to 10 times
    /// cos 30, about 8.66, while its distance in the X-Z plane stays 10.
    /// </summary>
    [Fact]
    public void TheTornadoOrbitsItsPivotAndTheRandomTurnStaysInRange()
    {
        var (engine, scene) = Open();
        var t = Add<RotateTornado>(scene, "tornado");
        t.Transform.Position = new Vector3(10, 0, 0);
        var r = Add<Red_randomRotation>(scene, "random");
        // Leaves Z as the turn to be measured, with a limit of 30 degrees either way.
        r.rotationMaxY = 0f;
        r.rotationMaxZ = 30f;
        engine.Run(60, Frame);
        var p = t.Transform.Position;
        float radius = new Vector2(p.X - t.pivot.X, p.Z - t.pivot.Z).Length();
        Assert.Equal(10f, radius, 2);
        Assert.Equal(MathF.Cos(30f * MathF.PI / 180f) * 10f, p.X, 1);
        Assert.InRange(r.Transform.RotationZ, -30.01f, 30.01f);
        Assert.NotEqual(0f, r.Transform.RotationZ);
    }

    /// <summary>
    /// The sweeper moves at 2 units a second along a length of 14 and is then shifted by 7. At 10
    /// seconds it has covered 20, so it is on its way back at 28 - 20 = 8, or 1 after the shift. At
    /// 15 it has covered 30, two into the next round trip, which gives -5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.5f, 7f)]
    [InlineData(7f, 14f)]
    [InlineData(10f, 8f)]
    [InlineData(14f, 0f)]
    [InlineData(15f, 2f)]
    public void TheSweeperPingPongsBetweenMinusAndPlusSeven(float t, float pingPong)
        => Assert.Equal(pingPong - TranslateObject.Half, TranslateObject.PingPong(t * 2f, 14f) - TranslateObject.Half, 3);

    [Fact]
    public void WeatherJumpsWholeWidthsToStayOverTheNinja()
    {
        var (engine, scene) = Open();
        var ninja = scene.CreateObject("Ninja");
        ninja.Tag = Tags.Player;
        var w = Add<WeatherLoop>(scene, "Rain");
        engine.Run(1, Frame);
        Assert.Equal(0f, w.Transform.Position.X);

        // 47 is nearer to 90 than to 0, so one jump of the layer's 90-unit width brings it closer.
        ninja.Transform.Position = new Vector3(47, 0, 0);
        engine.Run(1, Frame);
        Assert.Equal(90f, w.Transform.Position.X);

        // A teleport far back: one jump a frame until the layer covers him again.
        ninja.Transform.Position = new Vector3(-200, 0, 0);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { engine.Run(1, Frame); seen.Add(w.Transform.Position.X); }
        // Starting from 90 it takes three jumps to reach -180, only 20 from the ninja, and it must
        // then rest there instead of hopping back and forth.
        Assert.Equal(new[] { 0f, -90f, -180f, -180f, -180f, -180f }, seen);
    }

    [Fact]
    public void TheScrollerMovesTheTextureOffsetFromZero()
    {
        var (engine, scene) = Open();
        var go = scene.CreateObject("Water");
        var sr = go.AddComponent<SpriteRenderer>();
        // Starts with an offset that is not zero, to show that the scroller discards it; otherwise
        // the result after a second would be near 2 and not -1.
        sr.Material = new Material { TextureOffset = new Vector2(3, 3) };
        var uv = go.AddComponent<Red_UVScroller>();
        uv.speedX = -1f;
        engine.Run(60, Frame);
        Assert.Equal(-1f, sr.Material.TextureOffset.X, 2);
        Assert.Equal(0.5f, sr.Material.TextureOffset.Y, 2);
        // Switching the object off and on must start the scroll again from zero.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(Vector2.Zero, sr.Material.TextureOffset);
    }

    /// <summary>
    /// With a fade-in of 0.1 the hold lasts until 1.1 and the fade-out until 1.8, so 1.45 is
    /// half-way down and 3 is long over. The last row asks for 0.001, which is raised to the
    /// minimum; half opacity at 0.005 means that minimum is 0.01.
    /// </summary>
    [Theory]
    // fade-in setting, seconds after enabling, expected opacity (stay 1 s, fade-out 0.7 s)
    [InlineData(0.1f, 0.05f, 0.5f)]
    [InlineData(0.1f, 0.6f, 1f)]
    [InlineData(0.1f, 1.45f, 0.5f)]
    [InlineData(0.1f, 3f, 0f)]
    [InlineData(0.001f, 0.005f, 0.5f)]
    public void TheTrailFadesInHoldsAndFadesOut(float fadeIn, float at, float alpha)
    {
        var (engine, scene) = Open();
        var go = scene.CreateObject("Trail");
        // Kept inactive while it is being set up, so the fade begins with these settings and its
        // clock starts when the object is switched on.
        go.SetActive(false);
        var trail = go.AddComponent<TrailRenderer>();
        var fade = go.AddComponent<Red_trailFade>();
        fade.fadeInTime = fadeIn;
        fade.thisTrail = trail;
        engine.Run(1, 0.001f);
        go.SetActive(true);
        // Step in small frames to land near the moment asked for.
        float start = engine.Time.Time;
        while (engine.Time.Time - start < at - 1e-4f) engine.RunFrame(0.0005f);
        Assert.Equal(MathF.Max(fadeIn, Red_trailFade.MinFadeIn), fade.fadeInTime);
        var tint = trail.Material.GetColor(Red_trailFade.TintName);
        Assert.Equal(alpha, tint.A, 1);
        // Only the opacity changes; the colour part of the tint stays at mid-grey.
        Assert.Equal(0.5f, tint.R, 3);
    }

    /// <summary>
    /// The tint's colour counts double, so 0.5 is neutral: 0.8 times 0.5 times 2 is 0.8 again. Its
    /// alpha is not doubled, or 0.25 would come out as 0.5.
    /// </summary>
    [Fact]
    public void AMidGreyTintLeavesColoursAsTheyAre()
    {
        var m = new Material { Color = new Color(0.8f, 0.4f, 0.2f, 1f) };
        Assert.Equal(m.Color, m.Tint);
        m.SetColor(Material.TintColor, new Color(0.5f, 0.5f, 0.5f, 0.25f));
        Assert.Equal(new Color(0.8f, 0.4f, 0.2f, 0.25f), m.Tint);
    }

    [Theory]
    [InlineData("Destroy", 2f)]
    [InlineData("AutoDestruc", 1f)]
    [InlineData("Red_destroyThisTimed", 5f)]
    public void TimedRemovalsRemoveOnTime(string kind, float seconds)
    {
        // The object is created by the scene's builder, so its timer runs from the load of the
        // scene.
        var (engine, scene) = Open(s =>
        {
            var go = s.CreateObject("Timed");
            switch (kind)
            {
                case "Destroy": go.AddComponent<NinjaPath.Game.Destroy>(); break;
                case "AutoDestruc": go.AddComponent<AutoDestruc>(); break;
                default: go.AddComponent<Red_destroyThisTimed>(); break;
            }
        });
        // Stops three frames before the deadline and then runs three past it: for 2 seconds,
        // present at frame 117 and gone by 123.
        engine.Run((int)(seconds * 60) - 3, Frame);
        Assert.NotNull(scene.Find("Timed"));
        engine.Run(6, Frame);
        // Inactive objects are searched too, so one that was merely switched off would not pass as
        // removed.
        Assert.Null(scene.FindIncludingInactive("Timed"));
    }

    /// <summary>
    /// After 20 frames, a third of a second, emission is over but the particles, which live 0.6
    /// seconds, are still there, so the object must stay. Two seconds later it has been switched
    /// off or removed, depending on Deactive.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectGoesAwayOnceItsParticlesHaveDied(bool deactive)
    {
        var (engine, scene) = Open();
        var go = scene.CreateObject("Burst");
        var p = go.AddComponent<ParticleEmitter>();
        p.Loop = false;
        p.BurstCount = 10;
        p.Lifetime = 0.6f;
        p.Duration = 0.1f;
        p.Play();
        go.AddComponent<AutoDestruct>().Deactive = deactive;
        engine.Run(20, Frame);
        Assert.True(go.ActiveSelf);
        engine.Run(120, Frame);
        if (deactive) Assert.False(go.ActiveSelf);
        else Assert.Null(scene.FindIncludingInactive("Burst"));
    }

    [Fact]
    public void WithoutParticlesAutoDestructDoesNothing()
    {
        var (engine, scene) = Open();
        var go = scene.CreateObject("Plain");
        var a = go.AddComponent<AutoDestruct>();
        engine.Run(300, Frame);
        Assert.True(go.ActiveSelf);
        // No check may be left repeating on an object that has no particles to wait for.
        Assert.False(a.IsInvoking());
    }

    /// <summary>
    /// The list is filled as the component is added and includes the root itself, hence 3. Enabling
    /// the root then switches on each listed object, even those turned off individually.
    /// </summary>
    [Fact]
    public void ActiveSelfSwitchesItsWholeHierarchyBackOn()
    {
        var (engine, scene) = Open();
        var root = scene.CreateObject("Pooled");
        var child = scene.CreateObject("Spark", root.Transform);
        var grandchild = scene.CreateObject("Glow", child.Transform);
        var a = root.AddComponent<ActiveSelf>();
        Assert.Equal(3, a.childs.Count);
        child.SetActive(false);
        grandchild.SetActive(false);
        root.SetActive(false);
        root.SetActive(true);
        Assert.True(child.ActiveSelf && grandchild.ActiveSelf);
        Assert.True(engine.Log.Contains("3 objects on"));
    }

    /// <summary>
    /// LeftControl acts as Fire1 and LeftAlt as Fire2. Index starts at -1, so Fire2 has nothing to
    /// show; Fire1 moves to 0, Fire2 shows the same effect again, and two more presses of Fire1 go
    /// to 1 and wrap to 0.
    /// </summary>
    [Fact]
    public void ThePreviewShowsNothingOnFire2BeforeTheFirstFire1ThenCyclesAndWraps()
    {
        var (engine, scene) = Open();
        var spawn = Add<Spawn>(scene, "Spawn");
        spawn.effects.Add(new Template("A", s => s.CreateObject("A")));
        spawn.effects.Add(new Template("B", s => s.CreateObject("B")));

        // Runs one frame with the key down and one with it up, so the next call counts as a new
        // press.
        void Press(Key k) { engine.Input.SetKey(k, true); engine.RunFrame(Frame); engine.Input.SetKey(k, false); engine.RunFrame(Frame); }
        int Shown() => scene.FindGameObjectsWithTag(Tags.Fx).Count;

        Press(Key.LeftAlt);
        Assert.Equal((-1, 0), (spawn.index, Shown()));
        Press(Key.LeftControl);
        Assert.Equal((0, 1), (spawn.index, Shown()));
        Assert.NotNull(scene.Find("A"));
        Press(Key.LeftAlt);
        Assert.Equal((0, 1), (spawn.index, Shown()));
        Press(Key.LeftControl);
        Press(Key.LeftControl);
        Assert.Equal((0, 1), (spawn.index, Shown()));
        // Each effect replaces the one before, so B is gone once A is back.
        Assert.Null(scene.Find("B"));
    }

    [Fact]
    public void ThePreviewSceneRunsThroughEveryEffectWithoutAnError()
    {
        // Exceptions thrown in behaviours are passed on, so a broken effect fails the test instead
        // of only appearing in the log.
        var engine = new Engine(new EngineOptions { Seed = 1, RethrowBehaviourExceptions = true, EchoLog = false });
        GameContent.Register(engine);
        engine.Scenes.LoadNow(EffectPreviewScene.Name);
        var spawn = engine.ActiveScene.FindObjectOfType<Spawn>();
        Assert.Equal(EffectTemplates.PreviewNames.Count(), spawn.effects.Count);
        var names = new HashSet<string>();
        for (int i = 0; i < spawn.effects.Count; i++)
        {
            // The left mouse button also advances the preview, one effect for each press.
            engine.Input.SetMouseButton(0, true);
            engine.RunFrame(Frame);
            engine.Input.SetMouseButton(0, false);
            engine.Run(2, Frame);
            var fx = engine.ActiveScene.FindGameObjectsWithTag(Tags.Fx);
            Assert.Single(fx);
            Assert.True(fx[0].GetComponent<ParticleEmitter>().IsAlive(), fx[0].Name + " shows particles");
            names.Add(fx[0].Name);
            engine.Run(28, Frame);
        }
        // As many different names as effects means that none was skipped or shown twice.
        Assert.Equal(spawn.effects.Count, names.Count);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);
        // Left alone, the last effect dies out and removes itself.
        engine.Run(240, Frame);
        Assert.Empty(engine.ActiveScene.FindGameObjectsWithTag(Tags.Fx));
    }
}
