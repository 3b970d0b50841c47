using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

// docs/howto.md followed word for word: its behaviour, sprite, sound, template and level,
// here in the test assembly instead of src/Game and content/levels.

/// <summary>Rings once each time the ninja comes by.</summary>
public class WindChime : Behaviour
{
    public float reach = 1.5f;
    public string clip = WindChimeSounds.Ring;
    public int rings;

    AudioSource source;
    bool near;

    public override void Awake() => source = GameObject.GetComponent<AudioSource>();

    public override void Update()
    {
        var ninja = FindWithTag(Tags.Player);
        bool now = ninja != null
            && MathF.Abs(ninja.Transform.Position.X - Transform.Position.X) < reach
            && MathF.Abs(ninja.Transform.Position.Y - Transform.Position.Y) < 2f;
        // Once per visit, not every frame he stays under it.
        if (now && !near)
        {
            rings++;
            source?.PlayOneShot(clip);
        }
        near = now;
    }
}

/// <summary>The wind chime: a bar with three hanging tubes.</summary>
public static class WindChimeArt
{
    public const string Chime = "wind_chime";
    public static readonly Vector2 Size = new(0.8f, 1.6f);

    static readonly Color Wood = new(0.62f, 0.42f, 0.22f);
    static readonly Color Brass = new(0.9f, 0.75f, 0.35f);

    public static void Register(ArtRegistry art) => art.Register(Chime, Size, (p, f) => Draw(p));

    static void Draw(IArtPainter p)
    {
        p.Box(new Vector2(0f, 0.7f), new Vector2(0.8f, 0.12f), Wood);
        for (int i = -1; i <= 1; i++)
        {
            p.Line(new Vector2(i * 0.25f, 0.64f), new Vector2(i * 0.25f, 0.3f), 0.03f, Ink.Outline);
            p.Box(new Vector2(i * 0.25f, 0.3f - 0.25f - i * 0.1f), new Vector2(0.12f, 0.5f + i * 0.2f), Brass);
        }
    }
}

/// <summary>The chime's ring: a high, slowly fading tone.</summary>
public static class WindChimeSounds
{
    public const string Ring = "wind_chime_ring";

    public static void Register(SoundBank sounds)
        => sounds.Register(Ring, new SoundEffectDef(Wave.Sine, 1760f, 1700f, 0.6f, Decay: 0.5f, Volume: 0.4f, VibratoHz: 5f, VibratoDepth: 0.01f));
}

/// <summary>Builds the wind chime a level places.</summary>
public static class WindChimeTemplates
{
    public const string WindChime = "WindChime";

    public static void Register(TemplateCatalog templates) => templates.Register(WindChime, Build);

    static GameObject Build(Scene scene)
    {
        var go = scene.CreateObject(WindChime);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = WindChimeArt.Chime;
        sr.Size = WindChimeArt.Size;
        sr.SortingOrder = 3;
        go.AddComponent<AudioSource>();
        go.AddComponent<WindChime>();
        return go;
    }
}

public class WindChimeHowToTests
{
    const string Level = """
        // ChimeYard: a flat yard with a wind chime the ninja runs under.
        [level]
        currentLevel = ChimeYard
        nextLevel = Truc1
        look = Truc
        cameraHeight = 6
        cameraSize = 6

        [grid]
        #..................#
        #..................#
        #..................#
        #..................#
        #..................#
        #..................#
        #..................#
        #..................#
        ####################
        ####################

        [objects]
        place Ninja 3 3
        place WindChime 9 4
          reach = 1
        """;

    [Fact]
    public void TheHowTosChimeRingsOnceAsTheNinjaRunsUnderItInItsOwnLevel()
    {
        var engine = TestEngine.Create();
        GameContent.Register(engine);
        WindChimeArt.Register(engine.Art);
        WindChimeSounds.Register(engine.Sounds);
        WindChimeTemplates.Register(engine.Templates);
        LevelScenes.RegisterText(engine, "ChimeYard.level", Level);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);

        engine.Scenes.LoadNow("ChimeYard");
        var chime = engine.ActiveScene.FindObjectOfType<WindChime>();
        Assert.NotNull(chime);
        Assert.Equal(1f, chime.reach);
        Assert.Equal(new Vector3(9f, 4f, 0f), chime.Transform.Position);
        Assert.True(engine.Art.Has(chime.GetComponent<SpriteRenderer>().Sprite));
        Assert.Equal(0, chime.rings);
        // The hubs come with every level scene: one effect controller, found by its tag.
        var effects = engine.ActiveScene.FindObjectsOfType<EffectController>();
        Assert.Single(effects);
        Assert.Equal(Tags.Effect, effects[0].GameObject.Tag);

        // The opening fade runs the ninja right by himself, under the chime and on to x 10.
        engine.Run(150, 1f / 60f);
        Assert.Equal(1, chime.rings);
        Assert.True(engine.Audio.WasPlayed(WindChimeSounds.Ring));
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
