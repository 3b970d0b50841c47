/*
 * Builds the effect controller, a preview object for each burst and the two floating-text
 * spawners, and registers their builders by name; the objects are made when a builder is called.
 * The Looks table drives the bursts: BuildController and BuildPreview both pass its rows through
 * Configure, so a preview has the same settings as the burst in play. BuildController also fills
 * in the clips from EffectSounds, the shield ring and the extra audio sources. Each spawner gets a
 * fixed ring of text objects, built together with it.
 */
namespace NinjaPath.Game;

/// <summary>The effect controller with its placed emitters and sources, and the two floating-text spawners.</summary>
public static class EffectTemplates
{
    public const string ControllerName = "EffectController";
    public const string AmountsName = "HUDOut";
    public const string CritName = "HUDCrit";
    /// <summary>
    /// How many text objects the amounts spawner is built with; they are made up front and held in
    /// its coinHUD array.
    /// </summary>
    public const int AmountRing = 8;
    public const int CritRing = 4;
    /// <summary>
    /// Shared by the bursts, the shield's bubble and its sparkles, so they sort together against
    /// the rest of the scene.
    /// </summary>
    const int EffectOrder = 20;

    /// <summary>How one burst looks: colours fade from start to end over each particle's life.</summary>
    sealed record Look(string Name, Action<EffectController, ParticleEmitter> Assign, Color Start, Color End,
        int Count, float Speed, float SpeedVariance, float Life, float Size, float EndSize,
        float Gravity, float Drag = 0f, float Direction = 90f, float Spread = 360f, string Sprite = null);

    // A shaped particle carries its own colours; its tint only fades it.
    static readonly Color Opaque = Color.White, Faded = Color.White.WithAlpha(0f);

    // The ninja is two units tall: splashes reach about a body height, smoke lingers, sparks are quick.
    static readonly Look[] Looks =
    {
        new("MauFiteu", (e, p) => e.MauFiteu = p, new(0.78f, 0.04f, 0.08f), new(0.45f, 0.02f, 0.04f, 0f), 26, 5f, 2.5f, 0.5f, 0.24f, 0.08f, 14f, 1f),
        new("MauXanh", (e, p) => e.MauXanh = p, new(0.4f, 0.88f, 0.2f), new(0.15f, 0.5f, 0.1f, 0f), 26, 5f, 2.5f, 0.5f, 0.24f, 0.08f, 14f, 1f),
        new("DatDa", (e, p) => e.DatDa = p, Opaque, Faded, 14, 4.5f, 2f, 0.6f, 0.26f, 0.18f, 16f, Sprite: "fx_chip"),
        new("TienVang", (e, p) => e.TienVang = p, Opaque, Faded, 12, 5f, 1.5f, 0.7f, 0.36f, 0.26f, 12f, Spread: 120f, Sprite: "fx_coin"),
        new("DMparticle", (e, p) => e.DMparticle = p, Opaque, new(0.6f, 0.95f, 1f, 0f), 16, 3f, 1.5f, 0.7f, 0.42f, 0.06f, 0f, 2f, Sprite: "fx_sparkle"),
        new("TiaLua", (e, p) => e.TiaLua = p, Opaque, Faded, 24, 9f, 3f, 0.35f, 0.34f, 0.12f, 8f, 2f, Sprite: "fx_spark"),
        new("ManhGo", (e, p) => e.ManhGo = p, Opaque, Faded, 12, 5f, 2f, 0.6f, 0.36f, 0.26f, 14f, Sprite: "fx_splinter"),
        new("ManhSu", (e, p) => e.ManhSu = p, Opaque, Faded, 16, 5.5f, 2f, 0.6f, 0.3f, 0.2f, 14f, Sprite: "fx_shard"),
        new("KhoiTuyet", (e, p) => e.KhoiTuyet = p, new(0.97f, 0.98f, 1f, 0.9f), new(0.88f, 0.92f, 1f, 0f), 26, 2f, 1f, 0.8f, 0.5f, 1.1f, -0.5f, 2.5f),
        new("LightParticle", (e, p) => e.LightParticle = p, new(1f, 1f, 0.85f), new(1f, 0.9f, 0.5f, 0f), 18, 1.5f, 1f, 0.5f, 0.8f, 0.1f, 0f, 1f, Sprite: "fx_sparkle"),
        new("HoiSinhParticle", (e, p) => e.HoiSinhParticle = p, new(0.6f, 0.95f, 1f, 0.95f), new(1f, 1f, 1f, 0f), 40, 3.5f, 1.5f, 1f, 0.45f, 0.08f, -2f, 1f, Spread: 100f),
        new("FiGParticle", (e, p) => e.FiGParticle = p, new(1f, 0.85f, 0.3f), new(1f, 0.7f, 0.2f, 0f), 10, 2f, 0.5f, 0.5f, 0.25f, 0.05f, 0f, 1f),
        new("AnMauParticle", (e, p) => e.AnMauParticle = p, Opaque, Faded, 12, 3f, 1f, 0.8f, 0.55f, 0.3f, -1f, 1f, Spread: 90f, Sprite: "fx_plus"),
        new("ManhThungGo", (e, p) => e.ManhThungGo = p, Opaque, Faded, 14, 6f, 2f, 0.7f, 0.5f, 0.4f, 15f, Sprite: "fx_plank"),
        new("BoomNoParticle", (e, p) => e.BoomNoParticle = p, new(1f, 0.92f, 0.5f), new(0.3f, 0.22f, 0.2f, 0f), 40, 7f, 4f, 0.7f, 0.9f, 0.35f, -1f, 3f),
        new("BulletSmoke", (e, p) => e.BulletSmoke = p, new(0.85f, 0.85f, 0.82f, 0.8f), new(0.6f, 0.6f, 0.6f, 0f), 10, 1.5f, 0.6f, 0.6f, 0.3f, 0.8f, -1f, 2f),
    };

    public static void Register(TemplateCatalog catalog)
    {
        // The constants serve as catalog key and as object name, so the two stay equal.
        catalog.Register(ControllerName, BuildController);
        catalog.Register(AmountsName, scene => BuildSpawner(scene, AmountsName, AmountRing, 0.6f));
        catalog.Register(CritName, scene => BuildSpawner(scene, CritName, CritRing, 0.8f));
        // Each pass has its own look variable, so each stored lambda keeps its own row. The row
        // "DatDa" is registered as "Fx_DatDa".
        foreach (var look in Looks) catalog.Register(PreviewPrefix + look.Name, scene => BuildPreview(scene, look));
    }

    /// <summary>Stand-alone copies of every burst, for the effect preview: each plays once and removes itself.</summary>
    public const string PreviewPrefix = "Fx_";
    /// <summary>
    /// Built from the table on each enumeration, with the same prefix as in Register, so a new row
    /// shows up here without further work.
    /// </summary>
    public static IEnumerable<string> PreviewNames => Looks.Select(l => PreviewPrefix + l.Name);

    static GameObject BuildPreview(Scene scene, Look look)
    {
        var go = scene.CreateObject(PreviewPrefix + look.Name);
        go.Tag = Tags.Fx;
        // Sits on a root object of its own, where the controller's bursts are children of the
        // controller.
        var p = Configure(go.AddComponent<ParticleEmitter>(), look);
        // Set here and not in Configure, because only the previews should be told to start by
        // themselves.
        p.PlayOnAwake = true;
        go.AddComponent<AutoDestruct>();
        return go;
    }

    /// <summary>Names of every clip the controller asks for, for the content check.</summary>
    public static IEnumerable<string> ClipNames(EffectController e)
    {
        // This list is kept by hand: a clip array added to the controller must be added here too,
        // or the content check will not see it. As an iterator the method runs only when
        // enumerated, so an array left null throws then and not at the call.
        var lists = new[] { e.MauFiteuClips, e.CritClips, e.MauXanhClips, e.DatDaClips, e.TiaLuaClips, e.ManhGoClips, e.ManhSuClips, e.KhoiTuyetClips, e.TienVangClips };
        foreach (var list in lists)
            foreach (var clip in list) yield return clip;
        yield return e.HoiSinhClip; yield return e.AnMauClip; yield return e.BVClip; yield return e.DMClip;
        yield return e.scrollClip; yield return e.boomNoClip; yield return e.boomXiClip; yield return e.enterCpClip;
        yield return e.damBayGauClip; yield return e.LinhLongClip; yield return e.LongRoiClip;
        // The crate's clip is read from its audio source, so the controller has to come from
        // BuildController, which creates that source.
        yield return e.AudioSThungGo.Clip;
    }

    static GameObject BuildController(Scene scene)
    {
        var go = scene.CreateObject(ControllerName);
        go.Tag = Tags.Effect;
        // Added before EffectController, so the object already has its own audio source when that
        // component is created.
        go.AddComponent<AudioSource>();
        var e = go.AddComponent<EffectController>();

        // Makes one child emitter per row; the row's Assign lambda then stores it in the matching
        // controller field. A row with the wrong lambda would overwrite another effect's emitter
        // and leave its own field unset.
        foreach (var look in Looks) look.Assign(e, Burst(scene, go, look));

        e.MauFiteuClips = EffectSounds.BloodClips;
        e.CritClips = EffectSounds.CritClips;
        e.MauXanhClips = EffectSounds.GooClips;
        e.DatDaClips = EffectSounds.EarthClips;
        e.TiaLuaClips = EffectSounds.SparkClips;
        e.ManhGoClips = EffectSounds.WoodClips;
        e.ManhSuClips = EffectSounds.PorcelainClips;
        e.KhoiTuyetClips = EffectSounds.SmokeClips;
        e.TienVangClips = EffectSounds.CoinClips;

        e.HoiSinhClip = EffectSounds.Respawn;
        e.AnMauClip = EffectSounds.HealthPickup;
        e.BVClip = EffectSounds.Shield;
        e.DMClip = EffectSounds.Diamond;
        e.scrollClip = EffectSounds.Scroll;
        e.boomNoClip = EffectSounds.Explosion;
        e.boomXiClip = EffectSounds.Fuse;
        e.enterCpClip = EffectSounds.Checkpoint;
        e.damBayGauClip = EffectSounds.TrapSnap;
        e.LinhLongClip = EffectSounds.CageGuard;
        e.LongRoiClip = EffectSounds.CageLand;

        e.vongBaoVe = BuildShieldRing(scene, go);

        // Separate sources so a pickup chime, a trap and a checkpoint never cut each other off.
        e.audioSRieng = Source(scene, go, "audioSRieng", null);
        // The only one of the five sources that gets its clip at build time; the other four start
        // with null.
        e.AudioSThungGo = Source(scene, go, "AudioSThungGo", EffectSounds.CrateBreak);
        e.AudioSDM = Source(scene, go, "AudioSDM", null);
        e.AudioSCP = Source(scene, go, "AudioSCP", null);
        e.AudioSTrapGau = Source(scene, go, "AudioSTrapGau", null);
        return go;
    }

    static ParticleEmitter Burst(Scene scene, GameObject parent, Look look)
        => Configure(scene.CreateObject(look.Name, parent.Transform).AddComponent<ParticleEmitter>(), look);

    /// <summary>
    /// Copies one row onto an emitter and returns the same emitter, so callers can chain it after
    /// AddComponent. What is not in the table is the same for all bursts.
    /// </summary>
    static ParticleEmitter Configure(ParticleEmitter p, Look look)
    {
        p.Loop = false;
        // With a rate of zero and no looping, the particles of a burst come from BurstCount alone.
        p.EmissionRate = 0f;
        p.Duration = 0.1f;
        p.BurstCount = look.Count;
        p.StartColor = look.Start;
        p.EndColor = look.End;
        p.StartSpeed = look.Speed;
        p.SpeedVariance = look.SpeedVariance;
        p.Lifetime = look.Life;
        // The variance follows the lifetime, so long effects vary more: a Life of 0.8 gets 0.2,
        // one of 0.5 gets 0.125.
        p.LifetimeVariance = look.Life * 0.25f;
        p.StartSize = look.Size;
        p.EndSize = look.EndSize;
        // The sign sets which way particles are pulled: splashes use 14, while smoke rows such as
        // KhoiTuyet use a negative value and drift the other way.
        p.Gravity = look.Gravity;
        p.Drag = look.Drag;
        p.Direction = look.Direction;
        // Rows that name no spread get 360, all directions; TienVang narrows it to 120 around the
        // default direction of 90.
        p.Spread = look.Spread;
        // Null for rows without a sprite, such as MauFiteu, which take their look from the start
        // and end colours.
        p.Sprite = look.Sprite;
        p.SortingOrder = EffectOrder;
        return p;
    }

    /// <summary>Across the shield's bubble: the ninja is two units tall, so it closes round him.</summary>
    public const float ShieldRingSize = 2.4f;

    // A see-through bubble round the ninja while the shield lasts, with sparkles drifting out to its rim.
    static VongBaoVe BuildShieldRing(Scene scene, GameObject parent)
    {
        var ring = scene.CreateObject("VongBaoVe", parent.Transform);
        // Starts 100 units from the controller on both axes with its bubble switched off, so no
        // bubble is drawn where the controller stands.
        ring.Transform.LocalPosition = new Vector3(100f, 100f, 0f);
        var bubble = ring.AddComponent<SpriteRenderer>();
        bubble.Sprite = EffectArt.ShieldRing;
        // The picture's rim lies at 0.46 of its size, so at 2.4 it is drawn about 1.1 units from
        // the centre.
        bubble.Size = new Vector2(ShieldRingSize, ShieldRingSize);
        bubble.SortingOrder = EffectOrder;
        bubble.Enabled = false;
        var p = ring.AddComponent<ParticleEmitter>();
        // Set up by hand and not through Configure, because the ring needs a steady stream where
        // the bursts need a single puff.
        p.Loop = true;
        p.Duration = 1f;
        // At 45 per second and a life of 0.45, about 20 sparkles are alive at once.
        p.EmissionRate = 45f;
        p.StartColor = new Color(0.5f, 0.85f, 1f, 0.85f);
        p.EndColor = new Color(0.7f, 0.95f, 1f, 0f);
        // Speed times life is 2.6 * 0.45 = 1.17, which brings a sparkle to about the rim. If
        // ShieldRingSize changes, change one of these with it.
        p.StartSpeed = 2.6f;
        p.SpeedVariance = 0.3f;
        p.Lifetime = 0.45f;
        p.LifetimeVariance = 0.05f;
        p.StartSize = 0.22f;
        p.EndSize = 0.08f;
        p.SortingOrder = EffectOrder;
        var shield = ring.AddComponent<VongBaoVe>();
        // Gives the shield component a direct reference to the renderer, which was left disabled
        // above.
        shield.bubble = bubble;
        return shield;
    }

    /// <summary>
    /// Each source gets a child object of its own; the clip may be null.
    /// </summary>
    static AudioSource Source(Scene scene, GameObject parent, string name, string clip)
    {
        var a = scene.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
        a.Clip = clip;
        return a;
    }

    // ---- floating texts ---------------------------------------------------

    static readonly Color CoinColor = new(1f, 0.84f, 0.2f);
    static readonly Color DiamondColor = new(0.45f, 0.92f, 1f);
    static readonly Color CritColor = new(1f, 0.25f, 0.12f);

    /// <summary>"Idle" holds the text invisible; "Show" rises and fades it, restarted by each trigger.</summary>
    public static readonly AnimatorController ShowController = new()
    {
        Name = "HUDText",
        DefaultState = "Idle",
        Parameters = new() { ["Show"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Idle", Length = 1f },
            new AnimState
            {
                Name = HUDTextShowClip.ShowState,
                Length = HUDTextShowClip.Length,
                Loop = false,
                Transitions = { new AnimTransition { To = "Idle", HasExitTime = true, ExitTime = 1f } },
            },
        },
        AnyStateTransitions = { new AnimTransition { To = HUDTextShowClip.ShowState, Conditions = { new AnimCondition("Show", AnimCompare.If) } } },
    };

    /// <summary>
    /// Both spawners are HUDText objects with the same three colours; they differ only in name,
    /// ring length and letter size.
    /// </summary>
    static GameObject BuildSpawner(Scene scene, string name, int ring, float characterSize)
    {
        var go = scene.CreateObject(name);
        var hud = go.AddComponent<HUDText>();
        hud.coinColor = CoinColor;
        hud.dmColor = DiamondColor;
        hud.critColor = CritColor;
        hud.coinHUD = new GameObject[ring];
        // The index becomes both the array slot and the number in the child's name, so the amounts
        // ring runs from HUDTextChild0 to HUDTextChild7.
        for (int i = 0; i < ring; i++) hud.coinHUD[i] = BuildText(scene, go, i, characterSize);
        return go;
    }

    // The body floats: no gravity, and drag eases the push to a stop about a body height up.
    // Built switched on, so its body is in the simulation for the push of its first show.
    static GameObject BuildText(Scene scene, GameObject parent, int index, float characterSize)
    {
        var go = scene.CreateObject($"HUDTextChild{index}", parent.Transform);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        // Drag and mass together decide how high a text rises: an impulse is divided by the mass,
        // and drag then eats up the speed. Changing either one changes the height unless the push
        // is changed too.
        rb.Drag = 3f;
        rb.Mass = 6f;
        // Keeps the text upright, since the label would turn along with its parent body.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // All texts share this one controller definition, so an edit to it reaches both spawners.
        go.AddComponent<Animator>().Controller = ShowController;

        // The letters sit on a child object, so they move with the body without any code of their
        // own.
        var label = scene.CreateObject("Text", go.Transform);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = characterSize;
        text.Anchor = TextAnchor.MiddleCenter;
        // The object is active from the start, so the text begins fully transparent to stay unseen
        // until it is first shown.
        text.Color = Color.Clear;

        // Both components must point at the same TextMesh: they work on one label, and a different
        // target in either would split the effect.
        go.AddComponent<HUDTextChild>().t = text;
        go.AddComponent<HUDTextShowClip>().text = text;
        return go;
    }
}
