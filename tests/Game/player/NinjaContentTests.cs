/*
 * Checks that the ninja's template is fully wired and names only art, sounds and templates that
 * are registered, that his disguise sprite follows the saved setting, and that his drawn poses are
 * sound. The wiring tests read a ninja loaded by NinjaArena. The pose tests need no engine: they
 * draw the "ninja" art into a BoundsPainter, which records the extent, the number of points and a
 * position sum to compare.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class NinjaContentTests
{
    [Fact]
    public void TheNinjaTemplateIsWiredAndEveryNameItAsksForExists()
    {
        var a = NinjaArena.Create();
        var n = a.Ninja;
        Assert.Equal("Player", n.GameObject.Tag);
        Assert.Equal(8, n.GameObject.Layer);
        Assert.Equal(BodyType2D.Dynamic, a.Body.BodyType);
        foreach (var reference in new object[] { n.dashPos, n.trainLine, n.FiPos, n.Transformer, n.ninjaroot, n.camTarget,
                     n.NinjaPlatformRoot, n.NinjaVisualRoot, n.AnimatorController, n.MySpriteOBJ, n.WallGripParticles,
                     n.JumpParticles_floor, n.JumpParticles_wall, n.JumpParticles_doublejump, n.AudioSource_Jump,
                     n.AudioSource_Fi, n.AudioSource_Dash, n.AudioSource_Wall, n.CheckParticle, n.checkAudio,
                     n.fiPool, n.cameraScript, n.MainEventsLog_script })
            Assert.NotNull(reference);
        Assert.NotNull(n.camTarget.GameObject.GetComponent<CameraTarget>());
        Assert.NotNull(n.Transformer.GetComponent<TransFormer>());
        Assert.False(n.Transformer.ActiveSelf);
        Assert.True(a.Engine.Art.Has(n.MySpriteOBJ.GetComponent<SpriteRenderer>().Sprite));
        Assert.Equal("Start", n.AnimatorController.Controller.DefaultState);
        // Looks at each audio source on the ninja's own object; the clip's name is the failure
        // message, so a missing sound is easy to find.
        foreach (var source in n.GameObject.GetComponents<AudioSource>())
            Assert.True(a.Engine.Sounds.Has(source.Clip), source.Clip);
        var head = n.GameObject.GetComponentInChildren<Head>();
        Assert.Equal(0.15f, head.mycol.Radius);
        Assert.True(a.Engine.Art.Has("platform_wood"));
        Assert.True(a.Engine.Templates.Has("NinjaPlatformRoot"));
    }

    /// <summary>
    /// With nothing saved the built-in disguise is used, a saved name that is registered is taken
    /// as it is, and an unregistered one leaves the sprite null.
    /// </summary>
    [Theory]
    [InlineData(null, "bienhinh_goccay")]
    [InlineData("platform_wood", "platform_wood")]
    [InlineData("no_such_art", null)]
    public void TheDisguiseSpriteComesFromTheSavedChoice(string saved, string expected)
    {
        // The setting is written through the before hook, which runs ahead of the scene load, so
        // it is in place when the ninja is created.
        var a = NinjaArena.Create(before: e => { if (saved != null) e.Settings.SetString("TransInUse", saved); });
        Assert.Equal(expected, a.Ninja.Transformer.GetComponent<SpriteRenderer>().Sprite);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Run")]
    [InlineData("Jump")]
    [InlineData("Fall")]
    [InlineData("Cling")]
    public void EachPoseDrawsInsideTheSpriteAndMovesWithTime(string state)
    {
        var art = new ArtRegistry();
        NinjaArt.Register(art);
        var ninja = art.Get("ninja");
        var early = new BoundsPainter();
        ninja.Draw(early, new ArtFrame(state, 0.1f, 0.1f, null));
        var later = new BoundsPainter();
        ninja.Draw(later, new ArtFrame(state, 0.35f, 0.35f, null));
        // An empty drawing would pass the bounds checks below, because Min and Max would still
        // hold their starting extremes; the count rules that out.
        Assert.True(early.Count > 20);
        // Art is drawn around its centre, so half the size is the limit on either side.
        Assert.True(early.Max.X <= ninja.Size.X / 2f && early.Min.X >= -ninja.Size.X / 2f, $"{early.Min} {early.Max}");
        Assert.True(early.Max.Y <= ninja.Size.Y / 2f && early.Min.Y >= -ninja.Size.Y / 2f, $"{early.Min} {early.Max}");
        Assert.NotEqual(early.Sum, later.Sum);
    }

    [Fact]
    public void TheStandingRunningAndAirbornePosesDiffer()
    {
        var art = new ArtRegistry();
        NinjaArt.Register(art);
        // All poses are drawn at the same time, 0.2, so a difference in the sums comes from the
        // state alone.
        var sums = new[] { "Start", "Run", "Jump", "Fall", "Cling" }.Select(s =>
        {
            var p = new BoundsPainter();
            art.Get("ninja").Draw(p, new ArtFrame(s, 0.2f, 0.2f, null));
            return p.Sum;
        }).ToList();
        Assert.Equal(sums.Count, sums.Distinct().Count());
    }

    /// <summary>Records the extent of everything drawn, and a fingerprint of where.</summary>
    sealed class BoundsPainter : IArtPainter
    {
        /// <summary>
        /// Starting at the opposite extremes lets the first point set both corners.
        /// </summary>
        public Vector2 Min = new(float.MaxValue), Max = new(float.MinValue);
        public float Sum;
        public int Count;
        /// <summary>
        /// The radius widens the extent but stays out of the sum. X weighs more than Y, so swapped
        /// coordinates give another sum: (1, 2) gives 3.7 and (2, 1) gives 4.4. Count goes up per
        /// point, so a line adds two.
        /// </summary>
        void Add(Vector2 p, float r = 0f)
        {
            Min = Vector2.Min(Min, p - new Vector2(r));
            Max = Vector2.Max(Max, p + new Vector2(r));
            Sum += p.X * 1.7f + p.Y;
            Count++;
        }
        /// <summary>
        /// Two opposite corners fix the extent: centre (1, 1) and size (2, 4) record (0, -1) and
        /// (2, 3).
        /// </summary>
        public void FillRect(Vector2 c, Vector2 s, Color color, float rot = 0f) { Add(c - s / 2f); Add(c + s / 2f); }
        public void FillCircle(Vector2 c, float r, Color color) => Add(c, r);
        public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color) { foreach (var p in pts) Add(p); }
        public void Line(Vector2 a, Vector2 b, float w, Color color) { Add(a, w / 2f); Add(b, w / 2f); }
        public void StrokeCircle(Vector2 c, float r, float w, Color color) => Add(c, r + w / 2f);
        public void StrokePolygon(ReadOnlySpan<Vector2> pts, float w, Color color) { foreach (var p in pts) Add(p); }
    }
}
