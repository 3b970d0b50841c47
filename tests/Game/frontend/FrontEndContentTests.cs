/*
 * Checks the content the front end registers: names used by scenes, the level map's buttons, the
 * theme tunes and the size of the drawn sprites. Each test builds its own engine through
 * FrontEndFixture, so no state passes between tests. The scene test gathers sprite and clip names
 * from the components of a loaded scene and looks them up in the engine's registries. The sprite
 * test draws each registered picture into Bounds, a painter that records extents instead of
 * pixels, and compares the result with the size the art declares.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndContentTests
{
    public static TheoryData<string> Scenes => new() { "Title", "cot1", "Select", "cotend", "LevelSelect" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySpriteAndClipASceneNamesIsRegistered(string name)
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load(name);
        var sprites = new List<string>();
        var clips = new List<string>();
        foreach (var go in scene.Objects)
        {
            // Images and renderers without a sprite are skipped, while clips are added unfiltered,
            // so an AudioSource must name a registered clip.
            foreach (var img in go.GetComponents<UIImage>()) if (img.Sprite != null) sprites.Add(img.Sprite);
            foreach (var sr in go.GetComponents<SpriteRenderer>()) if (sr.Sprite != null) sprites.Add(sr.Sprite);
            foreach (var src in go.GetComponents<AudioSource>()) clips.Add(src.Clip);
            // A slot shows one of these five pictures at a time, so each is collected here and not
            // just the one on display.
            foreach (var slot in go.GetComponents<LevelSelectButton>())
                sprites.AddRange(new[] { slot.star_0, slot.star_1, slot.star_2, slot.star_3, slot.lockSprite });
            foreach (var end in go.GetComponents<CotTruyenEnd>()) clips.AddRange(new[] { end.theme2, end.theme3 });
        }
        // Assert.All passes on an empty list, so this makes a scene fail when no clip was found at
        // all.
        Assert.NotEmpty(clips);
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), $"sprite '{s}'"));
        Assert.All(clips, c => Assert.True(engine.Sounds.Has(c), $"clip '{c}'"));
    }

    [Fact]
    public void TheGameOpensOnTheTitleSceneAndEveryLevelOfTheMapHasItsButton()
    {
        var engine = FrontEndFixture.Create();
        Assert.Equal(0, engine.Scenes.Resolve(GameContent.FirstScene));
        var menu = engine.Load("Select");
        // Chapter pages that are not showing are inactive, so inactive buttons have to be
        // included.
        var names = menu.FindObjectsOfType<LevelButton>(includeInactive: true).Select(b => b.GameObject.Name).ToList();
        // Three chapters of 15 levels plus Boss1 give 46 names. Both lists are sorted, so order is
        // free, but a missing, extra or repeated button fails.
        var expected = new[] { "Truc", "Rung", "Nui" }.SelectMany(s => Enumerable.Range(1, 15).Select(n => s + n)).Append("Boss1");
        Assert.Equal(expected.OrderBy(n => n), names.OrderBy(n => n));
    }

    [Fact]
    public void TheMenuTunesAreRealMelodies()
    {
        var engine = FrontEndFixture.Create();
        foreach (var name in new[] { FrontEndSounds.TitleTheme, FrontEndSounds.MenuTheme, FrontEndSounds.StoryTheme, FrontEndSounds.EndTheme2, FrontEndSounds.EndTheme3 })
        {
            var tune = Assert.IsType<TuneDef>(engine.Sounds.Definition(name));
            // Only notes above zero count, and repeats of a pitch count once, so a long tune on
            // four pitches still fails.
            Assert.True(tune.Melody.Select(n => n.Midi).Where(m => m > 0).Distinct().Count() >= 5, name);
            Assert.NotEmpty(tune.Bass);
        }
    }

    sealed class Bounds : IArtPainter
    {
        /// <summary>
        /// The extremes start reversed, so the first point added replaces both of them.
        /// </summary>
        public Vector2 Min = new(float.MaxValue), Max = new(float.MinValue);
        public int Shapes;
        void Add(Vector2 p, float r = 0f) { Min = Vector2.Min(Min, p - new Vector2(r)); Max = Vector2.Max(Max, p + new Vector2(r)); Shapes++; }
        /// <summary>
        /// Two opposite corners are enough for the extent; the rotation is not applied, so a turned
        /// rectangle is measured as if upright.
        /// </summary>
        public void FillRect(Vector2 c, Vector2 s, Color color, float rot = 0f) { Add(c - s / 2); Add(c + s / 2); }
        public void FillCircle(Vector2 c, float r, Color color) => Add(c, r);
        public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color) { foreach (var p in pts) Add(p); }
        public void Line(Vector2 a, Vector2 b, float w, Color color) { Add(a); Add(b); }
        public void StrokeCircle(Vector2 c, float r, float w, Color color) => Add(c, r);
        public void StrokePolygon(ReadOnlySpan<Vector2> pts, float w, Color color) { foreach (var p in pts) Add(p); }
    }

    [Fact]
    public void EveryFrontEndSpriteDrawsWithinItsSize()
    {
        var engine = FrontEndFixture.Create();
        var outside = new List<string>();
        foreach (var name in engine.Art.Names)
        {
            var art = engine.Art.Get(name);
            var b = new Bounds();
            art.Draw(b, new ArtFrame("", 0f, 1.3f, null));
            Assert.True(b.Shapes > 0, name);
            // Art is drawn around its centre, so the limit is half the size each way with 5% to
            // spare: a width of 100 allows x from -52.5 to 52.5.
            var half = art.Size / 2f * 1.05f;
            if (b.Min.X < -half.X || b.Min.Y < -half.Y || b.Max.X > half.X || b.Max.Y > half.Y)
                outside.Add($"{name}: drawn {b.Min}..{b.Max}, size {art.Size}");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }
}
