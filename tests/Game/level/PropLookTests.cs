/*
 * Checks that a shared prop's picture follows the look of the level it stands in. One test loads
 * each shipped level that places such a prop and compares the sprites in its scene with the names
 * LevelArt gives; the others compare the pictures themselves, or try the naming and the dressing
 * alone. Pictures are compared by passing them through Draw into a Recorder, which turns each
 * painter call into a Stroke that can be tested for equality. Each test builds its own engine, so
 * none depends on another.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The shared props (sinking stones, poison pools, checkpoint flags) wear the look of the chapter whose level places them.</summary>
public class PropLookTests
{
    /// <summary>Every level that places a shared prop.</summary>
    public static TheoryData<string> LevelsWithProps()
    {
        var data = new TheoryData<string>();
        foreach (var path in LevelLibrary.Files())
        {
            var text = File.ReadAllText(path);
            // The space after the name keeps a template whose name merely begins with one of these
            // from matching.
            if (new[] { "SinkingGround", "TrapDoc", "Checkpoint" }.Any(t => text.Contains("place " + t + " ")))
                data.Add(Path.GetFileNameWithoutExtension(path));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithProps))]
    public void ALevelDrawsItsSinkingStonesPoisonPoolsAndFlagsInItsOwnLook(string level)
    {
        var engine = LevelFixture.Create();
        // Parsed here only to learn the look, which is DefaultLook when the file sets none; the
        // scene comes from the Load below.
        var file = LevelFileParser.Parse(level + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, level + ".level")), engine.Templates);
        string look = file.Setting("look", LevelBuilder.DefaultLook);
        Assert.True(LevelFixture.Load(engine, level) != null, string.Join("\n", engine.Log.Lines.Select(l => l.Text)));
        var shown = engine.ActiveScene.FindObjectsOfType<SpriteRenderer>(true).Select(r => r.Sprite).ToList();

        // The forest's and the mountain's levels show their look's pictures; the bamboo grove's keep the
        // props' own pictures (they are its); the arena draws its own flag only.
        string Expected(string prop) => look is ForestArt.Look or MountainArt.Look || look == BossArenaArt.Look && prop == PickupArt.Flag
            ? LevelArt.SpriteFor(look, prop) : prop;
        int props = 0;
        foreach (var prop in LevelArt.Props)
        {
            // Holds the prop's name in every chapter's look plus its bare name, so a picture from
            // the wrong chapter is caught by the check below instead of being passed over.
            var any = LevelFileParser.Chapters.Select(c => LevelArt.SpriteFor(c, prop)).Append(prop).ToHashSet();
            var these = shown.Where(any.Contains).ToList();
            Assert.All(these, s => Assert.Equal(Expected(prop), s));
            props += these.Count;
        }
        // The checks above also pass on empty lists, so the count proves that at least one prop
        // was really compared.
        Assert.True(props > 0, $"{level}: no shared prop drawn");
        Assert.All(LevelArt.Props.Select(Expected).Where(shown.Contains), s => Assert.True(engine.Art.Has(s), $"{level}: no picture '{s}'"));
    }

    [Fact]
    public void EachChaptersPropIsDrawnToThePropsSizeInItsOwnColours()
    {
        var art = LevelFixture.Create().Art;
        foreach (var look in new[] { ForestArt.Look, MountainArt.Look })
            foreach (var prop in LevelArt.Props)
            {
                var own = art.Get(LevelArt.SpriteFor(look, prop));
                Assert.True(own != null, $"{look} draws no '{prop}'");
                Assert.Equal(art.Get(prop).Size, own.Size);
                // Not the bamboo picture under another name: its fills differ.
                var fills = Draw(art, LevelArt.SpriteFor(look, prop), "Rest", 0.3f).Select(d => d.Colour).ToHashSet();
                // Sets ignore order and repeats, so a single fill found in only one of the two
                // pictures is enough to tell them apart.
                Assert.False(fills.SetEquals(Draw(art, prop, "Rest", 0.3f).Select(d => d.Colour)), $"{look}'s '{prop}' draws the bamboo's colours");
            }
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.37f)]
    [InlineData(0.7f)]
    public void EveryChaptersSinkingStoneShakesAndCracksAsTheBamboosDoes(float t)
    {
        var art = LevelFixture.Create().Art;
        // What the shake adds over the block at rest moved by the same tremble: the inked cracks.
        var tremble = TrapArt.SinkShake("Shake", t);
        // Except is a set difference: a stroke whose colour, rounded points and sizes match one of
        // the shifted resting block drops out, and repeats collapse into one.
        List<Stroke> Cracks(string sprite) => Draw(art, sprite, "Shake", t).Except(Draw(art, sprite, "Rest", t, tremble)).ToList();
        var bamboo = Cracks(TrapArt.SinkBlock);
        // With no cracks at all, the comparison between looks below would prove nothing.
        Assert.NotEmpty(bamboo);
        Assert.All(bamboo, s => Assert.Equal(Ink.Outline, s.Colour));
        foreach (var look in new[] { ForestArt.Look, MountainArt.Look })
            Assert.Equal(bamboo, Cracks(LevelArt.SpriteFor(look, TrapArt.SinkBlock)));
    }

    /// <summary>
    /// A dressed name is the look in lower case, an underscore and the prop's name: Nui with
    /// trap_sinkblock gives nui_trap_sinkblock, while trap_poison under Boss comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Nui", "trap_sinkblock", "nui_trap_sinkblock")]
    [InlineData("Rung", "trap_poison", "rung_trap_poison")]
    [InlineData("Truc", "trap_sinkblock", "trap_sinkblock")]  // the bamboo's are the props' own pictures
    [InlineData("Boss", "trap_poison", "trap_poison")]        // a look that draws none keeps the prop's
    [InlineData("Boss", PickupArt.Flag, "boss_" + PickupArt.Flag)]
    [InlineData("Nui", "trap_spikes", "trap_spikes")]         // every chapter's own: never dressed
    [InlineData("Nui", "ground", "ground")]                   // a tile's name is no prop's
    public void ASpriteTakesItsLooksPictureOnlyForASharedPropTheLookDraws(string look, string sprite, string expected)
    {
        var art = LevelFixture.Create().Art;
        Assert.Equal(expected, LevelArt.PropSprite(art, look, sprite));
    }

    [Fact]
    public void DressingReachesHiddenChildren()
    {
        var engine = LevelFixture.Create();
        var scene = engine.Scenes.LoadNow(MainEventsLog.MapScene);
        var root = scene.CreateObject("root");
        var pool = scene.CreateObject("pool", root.Transform);
        pool.AddComponent<SpriteRenderer>().Sprite = PickupArt.Poison;
        // Switched off before the look is worn, so the search for renderers has to take in
        // inactive children as well.
        pool.SetActive(false);
        LevelArt.WearLook(root, MountainArt.Look, engine.Art);
        Assert.Equal(LevelArt.SpriteFor(MountainArt.Look, PickupArt.Poison), pool.GetComponent<SpriteRenderer>().Sprite);
    }

    /// <summary>
    /// As a record struct it compares by value, which Except and Assert.Equal rely on. Extent holds
    /// radius, size or line width, with 0.000 where a call has none.
    /// </summary>
    readonly record struct Stroke(Color Colour, string Points, string Extent);

    static List<Stroke> Draw(ArtRegistry art, string sprite, string state, float t, Vector2 shift = default)
    {
        var p = new Recorder(shift);
        art.Get(sprite).Draw(p, new ArtFrame(state, t, t, null));
        return p.Strokes;
    }

    /// <summary>Writes down every call, its points moved by a shift, rounded so equal drawings compare equal.</summary>
    sealed class Recorder(Vector2 shift) : IArtPainter
    {
        public readonly List<Stroke> Strokes = new();
        /// <summary>
        /// The shift moves points but leaves sizes alone, since a moved shape keeps its radius and
        /// width. Three decimals absorb the small float error between a shift added here and one
        /// added inside the picture: x 1 shifted by 0.05 is written 1.050.
        /// </summary>
        void Add(Color c, ReadOnlySpan<Vector2> pts, float a = 0f, float b = 0f)
        {
            var text = new List<string>();
            foreach (var v in pts) text.Add($"{v.X + shift.X:0.000},{v.Y + shift.Y:0.000}");
            Strokes.Add(new Stroke(c, string.Join(" ", text), $"{a:0.000} {b:0.000}"));
        }
        public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f) => Add(color, [center], size.X, size.Y);
        public void FillCircle(Vector2 center, float radius, Color color) => Add(color, [center], radius);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add(color, points);
        public void Line(Vector2 a, Vector2 b, float width, Color color) => Add(color, [a, b], width);
        public void StrokeCircle(Vector2 center, float radius, float width, Color color) => Add(color, [center], radius, width);
        public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color) => Add(color, points, width);
    }
}
