/*
 * Builds the game's traps as scene objects and holds the animation controllers that time them.
 * Register files one builder per trap name in the catalog; a builder creates the root object,
 * hangs colliders, sprites, sounds and emitters on it through the small helpers (Child, Look,
 * Area, Sound, Emitter), then fills in the fields of the trap's script. Controllers are static and
 * shared by the traps built from them, so changing one at run time changes them all. Their events
 * hold method names as strings, so the builder that uses a controller must also add the component
 * that has the method. Parts that should appear later are built in full, handed to the script, and
 * left inactive.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The traps levels place. Their rhythms are animation data: each controller's events call the trap's
/// operations at the moment of danger, after a state that shows the danger coming.
/// </summary>
public static class TrapTemplates
{
    public const string BearTrap = "BearTrap";
    public const string CageTrap = "CageTrap";
    public const string StormCloud = "StormCloud";
    public const string LightningBeam = "LightningBeam";
    public const string PoisonFountain = "PoisonFountain";
    public const string PoisonSprayer = "PoisonSprayer";
    public const string SpringSpikes = "SpringSpikes";
    public const string CrusherTrap = "CrusherTrap";
    public const string SawTrap = "SawTrap";
    public const string FireJetTrap = "FireJetTrap";
    public const string FireBurst = "FireBurst";
    public const string GrinderTrap = "GrinderTrap";
    public const string Scarecrow = "Scarecrow";
    public const string SinkingGround = "SinkingGround";

    /// <summary>Trap areas and parts sit here: stars fly through them, and the fountain's and beam's tests ignore them.</summary>
    public const int TrapLayer = StarTemplates.IgnoreLayer;
    /// <summary>
    /// Complement of the trap layer's mask: every layer bit is set except that one. BuildBeam and
    /// BuildFountain hand it to their scripts, so a trap's own trigger boxes do not get in the way
    /// of its beam or jet.
    /// </summary>
    public static readonly int NotTraps = ~LayerMask.Of(TrapLayer);

    public const float BearHold = 2f;
    public const float CageHold = 5f;
    const int Order = 3;

    // Storm cloud: pale, gathering (dark, swelling, sparks, growl), striking.
    public const float CloudCalm = 2.4f, CloudGather = 1.4f, CloudStrike = 0.6f;
    // Lightning beam: dim, flickering (stray arcs, crackle), firing.
    public const float BeamIdle = 1.6f, BeamFlicker = 1f, BeamFire = 1.2f;
    // Fire jets: cold, a pilot flame and smoke, the blast.
    public const float JetIdle = 2.2f, JetIgnite = 0.8f, JetBlaze = 0.3f;
    /// <summary>
    /// Both are used inside GuardController: the guard spends 0.9 in Drop, then the spear strikes
    /// 0.25 into Stab, which is 1.15 after the controller starts. GuardStrike must not exceed
    /// Stab's length of 0.5, or the event falls outside its state.
    /// </summary>
    public const float GuardWait = 0.9f, GuardStrike = 0.25f;

    /// <summary>
    /// Hands over the builders as delegates, keyed by name. Each builder gives the same constant to
    /// CreateObject, so the key and the root object's name agree. A new trap needs its constant,
    /// its builder and a line here.
    /// </summary>
    public static void Register(TemplateCatalog t)
    {
        t.Register(BearTrap, BuildBearTrap);
        t.Register(CageTrap, BuildCageTrap);
        t.Register(StormCloud, BuildCloud);
        t.Register(LightningBeam, BuildBeam);
        t.Register(PoisonFountain, BuildFountain);
        t.Register(PoisonSprayer, BuildSprayer);
        t.Register(SpringSpikes, BuildSpringSpikes);
        t.Register(CrusherTrap, BuildCrusher);
        t.Register(SawTrap, BuildSaw);
        // The lookup of FireBurst sits inside the lambda, so it happens when a fire jet is built
        // and not while registering. That is why the burst can be registered on the next line;
        // fetching it into a local first would ask for a key that isn't there yet.
        t.Register(FireJetTrap, scene => BuildFireJet(scene, t.Get(FireBurst)));
        t.Register(FireBurst, BuildFireBurst);
        t.Register(GrinderTrap, BuildGrinder);
        t.Register(Scarecrow, BuildScarecrow);
        t.Register(SinkingGround, BuildSinkingGround);
    }

    // ---- controllers ---------------------------------------------------

    static AnimTransition Next(string to) => new() { To = to, HasExitTime = true, ExitTime = 1f };
    /// <summary>
    /// Leaves the state as soon as the trigger is set, with no exit time to wait for. Next is the
    /// opposite: it has no condition and waits for exit time 1, one whole pass through the state.
    /// </summary>
    static AnimTransition On(string to, string trigger) => new() { To = to, Conditions = { new AnimCondition(trigger, AnimCompare.If) } };

    /// <summary>Bear trap and cage plate: open until "Hit" snaps it, "Break" from anywhere.</summary>
    public static readonly AnimatorController HoldController = new()
    {
        Name = "HoldTrap",
        DefaultState = "Open",
        Parameters = { ["Hit"] = AnimParamType.Trigger, ["Break"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Open", Length = 1f, Transitions = { On("Shut", "Hit") } },
            new AnimState { Name = "Shut", Length = 0.1f, Loop = false, Transitions = { Next("Closed") } },
            new AnimState { Name = "Closed", Length = 1f },
            new AnimState { Name = "Broken", Length = 1000f, Loop = false },
        },
        AnyStateTransitions = { On("Broken", "Break") },
    };

    /// <summary>A cage guard drops in, braces, then stabs once: the spear strikes <see cref="GuardStrike"/> into the thrust.</summary>
    public static readonly AnimatorController GuardController = new()
    {
        Name = "CageGuard",
        DefaultState = "Drop",
        States =
        {
            new AnimState { Name = "Drop", Length = GuardWait, Loop = false, Transitions = { Next("Stab") } },
            new AnimState { Name = "Stab", Length = 0.5f, Loop = false, Events = { new AnimEvent(GuardStrike, nameof(TrapLongLinh.Xien)) }, Transitions = { Next("Stand") } },
            new AnimState { Name = "Stand", Length = 1000f, Loop = false },
        },
    };

    /// <summary>
    /// One round lasts 2.4 + 1.4 + 0.6 = 4.4. StopGiat sits at the very end of Strike because its
    /// time is the state's own length; using CloudStrike for both keeps them together, so that a
    /// shorter strike can't leave the stop event beyond the end.
    /// </summary>
    public static readonly AnimatorController CloudController = Cycle("StormCloud",
        ("Calm", CloudCalm, new AnimEvent[0]),
        ("Gather", CloudGather, new[] { new AnimEvent(0f, nameof(TrapCue.Cue)) }),
        ("Strike", CloudStrike, new[] { new AnimEvent(0f, nameof(TrapMay.Giat)), new AnimEvent(CloudStrike, nameof(TrapMay.StopGiat)) }));

    /// <summary>
    /// Same pattern as the cloud, with a round of 1.6 + 1 + 1.2 = 3.8. The Cue event opens Flicker,
    /// which gives the player a full 1 of warning before Giat runs at the start of Fire.
    /// </summary>
    public static readonly AnimatorController BeamController = Cycle("LightningBeam",
        ("Idle", BeamIdle, new AnimEvent[0]),
        ("Flicker", BeamFlicker, new[] { new AnimEvent(0f, nameof(TrapCue.Cue)) }),
        ("Fire", BeamFire, new[] { new AnimEvent(0f, nameof(TrapSet.Giat)), new AnimEvent(BeamFire, nameof(TrapSet.StopGiat)) }));

    /// <summary>
    /// A round lasts 2.2 + 0.8 + 0.3 = 3.3. Blaze has a single event at its start and no stop
    /// event, because the flame is an object of its own with its own lifetime (BurstLife) and may
    /// burn on after Blaze ends.
    /// </summary>
    public static readonly AnimatorController JetController = Cycle("FireJet",
        ("Idle", JetIdle, new AnimEvent[0]),
        ("Ignite", JetIgnite, new[] { new AnimEvent(0f, nameof(TrapCue.Cue)) }),
        ("Blaze", JetBlaze, new[] { new AnimEvent(0f, nameof(Trap6.Trap6PlaySound)) }));

    /// <summary>
    /// With one state, Cycle makes it loop on itself. The event at 0.45 falls halfway through the
    /// 0.9 pass.
    /// </summary>
    public static readonly AnimatorController GrinderController = Cycle("Grinder",
        ("Grind", 0.9f, new[] { new AnimEvent(0.45f, nameof(Trap7.Trap7PlaySound)) }));

    /// <summary>Spring spikes: armed until "Action", then up with the clang, and back down.</summary>
    public static readonly AnimatorController SpringController = new()
    {
        Name = "SpringSpikes",
        DefaultState = "Armed",
        Parameters = { ["Action"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Armed", Length = 1f, Transitions = { On("Spring", "Action") } },
            new AnimState { Name = "Spring", Length = 0.4f, Loop = false, Events = { new AnimEvent(0.05f, nameof(Trap1.PlaySoundTrap1)) }, Transitions = { Next("Up") } },
            new AnimState { Name = "Up", Length = 1.2f, Loop = false, Transitions = { Next("Retract") } },
            new AnimState { Name = "Retract", Length = 0.4f, Loop = false, Transitions = { Next("Armed") } },
        },
    };

    /// <summary>
    /// Shake is a Bool and not a Trigger, so the block keeps shaking for as long as the value stays
    /// true and goes back to Rest once it is false. Neither transition sets an exit time. The
    /// parameter and the state share a name but are separate things.
    /// </summary>
    public static readonly AnimatorController SinkController = new()
    {
        Name = "SinkingGround",
        DefaultState = "Rest",
        Parameters = { ["Shake"] = AnimParamType.Bool },
        States =
        {
            new AnimState { Name = "Rest", Length = 1f, Transitions = { new AnimTransition { To = "Shake", Conditions = { new AnimCondition("Shake", AnimCompare.If) } } } },
            new AnimState { Name = "Shake", Length = 1f, Transitions = { new AnimTransition { To = "Rest", Conditions = { new AnimCondition("Shake", AnimCompare.IfNot) } } } },
        },
    };

    /// <summary>States that follow each other round and round, each with its events.</summary>
    static AnimatorController Cycle(string name, params (string State, float Length, AnimEvent[] Events)[] states)
    {
        // Takes at least one state: with none, the loop is skipped and states[0] below throws. A
        // state without events passes an empty array, not null, since ToList throws on null.
        var list = new List<AnimState>();
        for (int i = 0; i < states.Length; i++)
        {
            var s = states[i];
            // The remainder wraps the last state round to the first: with three states, i = 2
            // gives (2 + 1) % 3 = 0.
            var next = states[(i + 1) % states.Length].State;
            // A lone state repeats by looping. In a longer cycle a state plays once and the
            // transition added below moves on, so looping there would have no purpose.
            var st = new AnimState { Name = s.State, Length = s.Length, Loop = states.Length == 1, Events = s.Events.ToList() };
            if (states.Length > 1) st.Transitions.Add(Next(next));
            list.Add(st);
        }
        return new AnimatorController { Name = name, DefaultState = states[0].State, States = list };
    }

    // ---- pieces ----------------------------------------------------------

    internal static GameObject Child(Scene scene, GameObject parent, string name, Vector3 local)
    {
        // The parent is set first and the position afterwards as a local one, so offsets are
        // measured from the parent's pivot and follow it when a level moves, turns or mirrors the
        // trap.
        var c = scene.CreateObject(name, parent.Transform);
        c.Transform.LocalPosition = local;
        return c;
    }

    /// <summary>
    /// Puts the renderer on a child of its own, so a sprite can be offset without moving the
    /// parent's colliders. It returns the renderer so that a caller can reach that child through
    /// GameObject, as BuildCloud and BuildScarecrow do.
    /// </summary>
    internal static SpriteRenderer Look(Scene scene, GameObject parent, string sprite, Vector2 size, Vector3 local, int order = Order)
    {
        var go = Child(scene, parent, "Sprite", local);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Adds a new box on each call, so calling it twice on one object gives two colliders; the
    /// cage's feet rely on this. Boxes are triggers unless the caller asks for a solid one. Many
    /// callers pass half the height as the y offset, which stands the box on the pivot.
    /// </summary>
    internal static BoxCollider2D Area(GameObject go, Vector2 size, Vector2 offset, bool trigger = true)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Adds another source on each call, so an object may own several, each with its own clip. By
    /// default the source neither loops nor plays on awake, and a script has to start it.
    /// </summary>
    internal static AudioSource Sound(GameObject go, string clip, bool loop = false, bool playOnAwake = false)
    {
        var a = go.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = loop;
        a.PlayOnAwake = playOnAwake;
        return a;
    }

    /// <summary>
    /// Serves two kinds of effect. A one-shot puff passes burst and gets a duration of 0.1; a
    /// steady stream passes rate with loop on and gets a duration of 1. Both counts default to 0,
    /// so a caller that gives neither gets no particles. Speed variance and end size scale with the
    /// arguments: speed 5 varies by 2, and size 0.16 shrinks to 0.048.
    /// </summary>
    static ParticleEmitter Emitter(Scene scene, GameObject parent, string name, Vector3 local, Color start, Color end,
        float speed, float direction, float spread, float gravity, float size, int burst = 0, float rate = 0f, bool loop = false, string sprite = null)
    {
        var e = Child(scene, parent, name, local).AddComponent<ParticleEmitter>();
        e.Loop = loop;
        e.Duration = loop ? 1f : 0.1f;
        e.BurstCount = burst;
        e.EmissionRate = rate;
        e.StartColor = start;
        e.EndColor = end;
        e.StartSpeed = speed;
        e.SpeedVariance = speed * 0.4f;
        // Together with the rate this sets how many particles are alive: the sprayer's 40 a second
        // for 0.6 comes to about 24 at once.
        e.Lifetime = 0.6f;
        e.StartSize = size;
        e.EndSize = size * 0.3f;
        e.Direction = direction;
        e.Spread = spread;
        e.Gravity = gravity;
        e.Sprite = sprite;
        e.SortingOrder = 6;
        return e;
    }

    // ---- holding traps ---------------------------------------------------

    // Pivot on the ground under the jaws.
    static GameObject BuildBearTrap(Scene scene)
    {
        var go = scene.CreateObject(BearTrap);
        go.Layer = TrapLayer;
        // Reaches 0.45 to each side and from the ground up to 0.4, well inside the 1.4 wide
        // drawing, so brushing the edge of the jaws does not count as stepping in.
        Area(go, new Vector2(0.9f, 0.4f), new Vector2(0f, 0.2f));
        // The cage plate uses this same controller object, so a change to its states or triggers
        // affects both traps. How long each holds comes from timeHold and not from the controller.
        go.AddComponent<Animator>().Controller = HoldController;
        Look(scene, go, TrapArt.BearTrap, new Vector2(1.4f, 0.7f), Vector3.Zero, 6);
        go.AddComponent<TrapBayGau>().timeHold = BearHold;
        return go;
    }

    /// <summary>Where the cage hangs above the plate before it drops.</summary>
    public const float CageDrop = 5.5f;

    // Pivot on the ground under the plate; the cage waits out of sight above with its two guards.
    static GameObject BuildCageTrap(Scene scene)
    {
        var go = scene.CreateObject(CageTrap);
        go.Layer = TrapLayer;
        Area(go, new Vector2(1f, 1.2f), new Vector2(0f, 0.6f));
        go.AddComponent<Animator>().Controller = HoldController;
        Look(scene, go, TrapArt.CagePlate, new Vector2(1.6f, 0.3f), Vector3.Zero, 2);
        var trap = go.AddComponent<TrapLong>();
        trap.timeHold = CageHold;

        // The feet added below reach 1.25 + 0.15 = 1.4 under the cage's centre. Hung at 5.5 over
        // level ground, it therefore falls 5.5 - 1.4 = 4.1 before it lands.
        var cage = Child(scene, go, "CaiLong", new Vector3(0f, CageDrop, 0f));
        cage.Layer = TrapLayer;
        var rb = cage.AddComponent<Rigidbody2D>();
        rb.GravityScale = 3f;
        // Without this, landing unevenly on its two separate feet could tip the cage over, and the
        // guards, being its children, would tilt with it.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.Mass = 5f;
        // Feet outside the ninja's width: the cage lands round him, not on him.
        foreach (float side in new[] { -1f, 1f }) Area(cage, new Vector2(0.2f, 0.3f), new Vector2(side * 1.1f, -1.25f), trigger: false);
        Look(scene, cage, TrapArt.Cage, new Vector2(2.4f, 2.8f), Vector3.Zero, 6);
        cage.AddComponent<TrapLongCaiLong>();
        foreach (float side in new[] { -1f, 1f })
        {
            // The left guard (side -1) stands at -1.9 with scale 1, the right one at 1.9 with
            // scale -1. The negative scale mirrors the drawing and everything beneath it, so both
            // face inwards.
            var guard = Child(scene, cage, side < 0 ? "GuardLeft" : "GuardRight", new Vector3(side * 1.9f, -0.4f, 0f));
            guard.Transform.LocalScale = new Vector3(-side, 1f, 1f);
            guard.AddComponent<Animator>().Controller = GuardController;
            Look(scene, guard, TrapArt.CageGuard, new Vector2(1.6f, 2f), Vector3.Zero, 5);
            // Placed in the guard's own space, so the mirroring applies to it too: the tips end up
            // at -1.9 + 1.1 = -0.8 and 1.9 - 1.1 = 0.8 from the cage's centre, inside the feet,
            // whose inner edges are at 1.
            var tip = Child(scene, guard, "dauGiao", new Vector3(1.1f, 0.05f, 0f));
            guard.AddComponent<TrapLongLinh>().dauGiao = tip.Transform;
        }
        // Switched off as the last step, with the guards already beneath it, so cage and guards
        // wait together and appear together. The trap keeps a direct reference because it is the
        // one that has to bring the cage back.
        cage.SetActive(false);
        trap.CaiLong = cage;
        return go;
    }

    // ---- storm cloud and lightning beam ------------------------------

    // Pivot in the middle of the cloud; it strikes from just under its belly.
    static GameObject BuildCloud(Scene scene)
    {
        var go = scene.CreateObject(StormCloud);
        go.AddComponent<Animator>().Controller = CloudController;
        Look(scene, go, TrapArt.Cloud, new Vector2(4f, 2f), Vector3.Zero, 7);
        // TrapMay and BoltReach both receive this one marker, so the strike and the drawn bolt
        // start from the same point. Move the marker, not one of the two fields.
        var start = Child(scene, go, "StartPoint", new Vector3(0f, -0.9f, 0f));
        var bolt = Look(scene, go, TrapArt.Bolt, new Vector2(1f, 1f), new Vector3(0f, -1.4f, 0f), 6);
        bolt.GameObject.Name = "Bolt";
        var may = go.AddComponent<TrapMay>();
        may.StartPoint = start.Transform;
        var reach = go.AddComponent<BoltReach>();
        reach.bolt = bolt;
        reach.from = start.Transform;
        // The Cue event at the start of Gather looks for its method on the animator's own object,
        // which is why TrapCue belongs on the root.
        go.AddComponent<TrapCue>().cue = Sound(go, TrapSounds.CloudRumble);
        return go;
    }

    /// <summary>The beam's two ends lie this far either side of its pivot.</summary>
    public const float BeamHalf = 3f;

    static GameObject BuildBeam(Scene scene)
    {
        var go = scene.CreateObject(LightningBeam);
        go.AddComponent<Animator>().Controller = BeamController;
        var from = Child(scene, go, "tiaSet", new Vector3(-BeamHalf, 0f, 0f));
        var to = Child(scene, go, "target", new Vector3(BeamHalf, 0f, 0f));
        Look(scene, from, TrapArt.BeamPost, new Vector2(0.6f, 1.2f), new Vector3(0f, 0f, 0f), 4);
        Look(scene, to, TrapArt.BeamPost, new Vector2(0.6f, 1.2f), new Vector3(0f, 0f, 0f), 4);
        // Spans 2 × 3 = 6, from post to post, and is raised by 0.4 to match the orbs below. If
        // BeamHalf changes, posts and drawing move together; if the orbs' height changes, this
        // offset has to follow.
        Look(scene, go, TrapArt.Beam, new Vector2(2f * BeamHalf, 0.8f), new Vector3(0f, 0.4f, 0f), 7);
        // The arc runs between the posts' orbs.
        var set = go.AddComponent<TrapSet>();
        set.tiaSet = Child(scene, from, "Orb", new Vector3(0f, 0.4f, 0f)).Transform;
        set.target = Child(scene, to, "Orb", new Vector3(0f, 0.4f, 0f)).Transform;
        set.layer = NotTraps;
        go.AddComponent<TrapCue>().cue = Sound(go, TrapSounds.BeamCrackle);
        return go;
    }

    // ---- poison ----------------------------------------------------------

    // Pivot on the ground under the nozzle.
    static GameObject BuildFountain(Scene scene)
    {
        var go = scene.CreateObject(PoisonFountain);
        Look(scene, go, TrapArt.Nozzle, new Vector2(1.2f, 0.6f), Vector3.Zero, 4);
        // Sits at 0.65, a little above the jet's foot at 0.5, and serves the script as the point
        // to work from. It is a marker only, with no collider, despite its name.
        var nozzle = Child(scene, go, "Trigger", new Vector3(0f, 0.65f, 0f));

        var jet = Child(scene, go, "DocRoi", new Vector3(0f, 0.5f, 0f));
        jet.Tag = Tags.TrapDoc;
        jet.Layer = TrapLayer;
        // The jet's object is 0.5 above the ground, so this box covers heights 0.5 to 2.9.
        Area(jet, new Vector2(0.5f, 2.4f), new Vector2(0f, 1.2f));
        Look(scene, jet, TrapArt.Jet, new Vector2(0.8f, 2.6f), Vector3.Zero, 3);
        Sound(jet, TrapSounds.FountainGurgle, loop: true, playOnAwake: true);

        var flood = Child(scene, go, "DocTran", new Vector3(0f, 0f, 0f));
        flood.Tag = Tags.TrapDoc;
        flood.Layer = TrapLayer;
        Area(flood, new Vector2(3.4f, 0.4f), new Vector2(0f, 0.2f));
        Look(scene, flood, TrapArt.Flood, new Vector2(3.6f, 0.5f), Vector3.Zero, 3);
        Sound(flood, TrapSounds.FountainGurgle, loop: true, playOnAwake: true);
        // The fountain starts with the jet on and the flood off. The flood's sound is set to play
        // on awake, so it too waits until the script turns the object on.
        flood.SetActive(false);

        var f = go.AddComponent<CotPhunDoc>();
        f.DocRoi = jet;
        f.DocTran = flood;
        f.Trigger = nozzle.Transform;
        f.layer = NotTraps;
        return go;
    }

    public const float SprayTime = 1.5f, SprayLag = 0.4f;

    // Pivot on the ground under the sprayer; the deadly column rises from it.
    static GameObject BuildSprayer(Scene scene)
    {
        var go = scene.CreateObject(PoisonSprayer);
        Look(scene, go, TrapArt.Sprayer, new Vector2(0.8f, 0.8f), Vector3.Zero, 4);
        // The harmless sputter shows first; the column turns deadly the lag later.
        var part = Emitter(scene, go, "PhunPart", new Vector3(0f, 0.6f, 0f), new Color(0.5f, 0.9f, 0.25f, 0.9f), new Color(0.3f, 0.6f, 0.1f, 0f),
            5f, 90f, 25f, 4f, 0.16f, rate: 40f, loop: true);
        var cloud = Child(scene, go, "DocSat", new Vector3(0f, 0.6f, 0f));
        cloud.Tag = Tags.TrapDoc;
        cloud.Layer = TrapLayer;
        // Measured from the nozzle at 0.6, the column is deadly from 0.6 to 3.4 above the ground
        // and 0.35 to each side.
        Area(cloud, new Vector2(0.7f, 2.8f), new Vector2(0f, 1.4f));
        Look(scene, cloud, TrapArt.SprayCloud, new Vector2(1f, 3f), Vector3.Zero, 6);
        Sound(cloud, TrapSounds.SprayHiss, loop: true, playOnAwake: true);
        // Collider, drawing and hiss sit on this one object, so switching it on or off changes all
        // three at once. The sputter is a separate object and can therefore run while the column
        // is still off.
        cloud.SetActive(false);
        var s = go.AddComponent<CotPhunDocSole>();
        s.PhunPart = part;
        s.DocSat = cloud;
        s.phunTime = SprayTime;
        s.delayt = SprayLag;
        return go;
    }

    // ---- numbered traps --------------------------------------------------

    // Pivot on the ground under the plate; the zone reaches out ahead of the spikes.
    static GameObject BuildSpringSpikes(Scene scene)
    {
        var go = scene.CreateObject(SpringSpikes);
        go.Layer = TrapLayer;
        // The sensing zone reaches 2.5 to each side while the spikes below reach 0.95, which
        // leaves 1.55 of ground on either side where the trap can react before the spikes are
        // touched.
        Area(go, new Vector2(5f, 3f), new Vector2(0f, 1.5f));
        // From Action the controller runs Spring 0.4, Up 1.2 and Retract 0.4, so it takes 2 to
        // return to Armed, the one state that answers the trigger.
        go.AddComponent<Animator>().Controller = SpringController;
        Look(scene, go, TrapArt.SpringSpikes, new Vector2(2f, 1.2f), Vector3.Zero, 4);
        var spikes = Child(scene, go, "Spikes", Vector3.Zero);
        spikes.Tag = Tags.Trap;
        Area(spikes, new Vector2(1.9f, 0.4f), new Vector2(0f, 0.2f), trigger: false);
        var dustAt = Child(scene, go, "DustPoint", new Vector3(0f, 0.2f, 0f));
        var t = go.AddComponent<Trap1>();
        t.Trap1Sound = Sound(go, TrapSounds.SpringClang);
        t.Dust = Emitter(scene, go, "Dust", Vector3.Zero, new Color(0.85f, 0.8f, 0.68f, 0.9f), new Color(0.8f, 0.75f, 0.6f, 0f), 2.5f, 90f, 160f, 1f, 0.35f, burst: 16);
        t.vec3 = dustAt.Transform;
        return go;
    }

    /// <summary>The weight hangs this high above the pivot, in a hatch in the ceiling.</summary>
    public const float CrusherHeight = 6f;

    // Pivot on the ground line over the middle of a pit; the zone is one step before the pit.
    static GameObject BuildCrusher(Scene scene)
    {
        var go = scene.CreateObject(CrusherTrap);
        Look(scene, go, TrapArt.Hatch, new Vector2(1.8f, 0.5f), new Vector3(0f, CrusherHeight + 0.5f, 0f), 4);

        // Hangs at 5.7, just below the hatch at 6.5.
        var weight = Child(scene, go, "Weight", new Vector3(0f, CrusherHeight - 0.3f, 0f));
        weight.Layer = TrapLayer;
        var rb = weight.AddComponent<Rigidbody2D>();
        rb.GravityScale = 3f;
        rb.Mass = 20f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        Area(weight, new Vector2(1.5f, 0.8f), Vector2.Zero, trigger: false);
        Look(scene, weight, TrapArt.Weight, new Vector2(1.6f, 1.4f), Vector3.Zero, 6);
        var crush = Child(scene, weight, "Crush", Vector3.Zero);
        crush.Tag = Tags.Trap2;
        crush.Layer = TrapLayer;
        // Covers 0.8 below the weight's centre to 0.6 above it, while the solid box ends 0.4
        // below. The tagged trigger thus leads by 0.4 in the fall and meets whoever stands beneath
        // before the solid box can rest on him.
        Area(crush, new Vector2(1.5f, 1.4f), new Vector2(0f, -0.1f));
        weight.AddComponent<Trap2Childrent>().trap2Sound = Sound(weight, TrapSounds.WeightRumble, loop: true, playOnAwake: true);
        // The weight waits switched off, so it neither falls nor rumbles. The zone must stay its
        // sibling: as a child of the weight it would be switched off too and could not release it.
        weight.SetActive(false);

        var zone = Child(scene, go, "Zone", new Vector3(-2.5f, 0f, 0f));
        zone.Layer = TrapLayer;
        // A thin upright strip from -2.8 to -2.2 along x and from the ground up to 10, tall enough
        // that jumping does not easily carry someone over it. It lies on one side of the pit only.
        Area(zone, new Vector2(0.6f, 10f), new Vector2(0f, 5f));
        zone.AddComponent<Trap2>().mainTrap = weight;
        return go;
    }

    // Pivot at the blade's hub, half sunk in the ground.
    static GameObject BuildSaw(Scene scene)
    {
        var go = scene.CreateObject(SawTrap);
        go.Tag = Tags.Trap;
        // The radius is 0.08 less than half the 1.6 drawing, so the tips of the teeth can graze
        // someone without touching him.
        go.AddComponent<CircleCollider2D>().Radius = 0.72f;
        Look(scene, go, TrapArt.Saw, new Vector2(1.6f, 1.6f), Vector3.Zero, -1);
        // Loops once started but is not set to play on awake, so Trap3 has to start it.
        go.AddComponent<Trap3>().trap3AudioSource = Sound(go, TrapSounds.SawWhirr, loop: true);
        return go;
    }

    // Two vents side by side; pivot on the ground under them. Turned, it fires along its up.
    static GameObject BuildFireJet(Scene scene, Template burst)
    {
        var go = scene.CreateObject(FireJetTrap);
        go.AddComponent<Animator>().Controller = JetController;
        var vents = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            // The vents stand 0.55 to either side, with a mouth 0.6 above each. As the mouths are
            // children, turning the trap turns their positions and their up direction as well.
            var vent = Child(scene, go, "Vent" + i, new Vector3(i == 0 ? -0.55f : 0.55f, 0f, 0f));
            Look(scene, vent, TrapArt.FireJet, new Vector2(1f, 0.8f), Vector3.Zero, 4);
            vents[i] = Child(scene, vent, "Mouth", new Vector3(0f, 0.6f, 0f)).Transform;
        }
        var t = go.AddComponent<Trap6>();
        // One of two sources on this object: the whoosh belongs to Trap6 and the ignition to
        // TrapCue. Each script holds its own source, because looking one up by type could find the
        // wrong one.
        t.trap6AudioSource = Sound(go, TrapSounds.FireWhoosh);
        // This is the template, not a built object, so nothing burns until a flame is made from
        // it.
        t.TiaLua = burst;
        t.vec3 = vents;
        go.AddComponent<TrapCue>().cue = Sound(go, TrapSounds.FireIgnite);
        return go;
    }

    /// <summary>
    /// Longer than the 0.3 of Blaze but shorter than the 3.3 round, so a flame is over before the
    /// same vent fires again.
    /// </summary>
    public const float BurstLife = 1f;

    // Pivot at its foot; it burns along its up.
    static GameObject BuildFireBurst(Scene scene)
    {
        var go = scene.CreateObject(FireBurst);
        go.Tag = Tags.TrapLua;
        go.Layer = TrapLayer;
        // Covers 0.05 to 2.15 above the foot, a little short of the 2.4 drawing and narrower than
        // it, so the fringe of the flame does no harm.
        Area(go, new Vector2(0.6f, 2.1f), new Vector2(0f, 1.1f));
        Look(scene, go, TrapArt.FireBurst, new Vector2(1f, 2.4f), Vector3.Zero, 6);
        go.AddComponent<TrapBurstLife>().life = BurstLife;
        return go;
    }

    // Pivot on the rollers' axle line.
    static GameObject BuildGrinder(Scene scene)
    {
        var go = scene.CreateObject(GrinderTrap);
        go.Tag = Tags.Trap;
        go.AddComponent<Animator>().Controller = GrinderController;
        // A solid box, 0.5 above and below the axle, so the rollers can be touched as an obstacle.
        Area(go, new Vector2(2.2f, 1f), Vector2.Zero, trigger: false);
        Look(scene, go, TrapArt.Grinder, new Vector2(2.4f, 1.2f), Vector3.Zero, 4);
        // Just above the box's top at 0.5, so what is placed at this marker starts outside the
        // rollers.
        var up = Child(scene, go, "Up", new Vector3(0f, 0.55f, 0f));
        var t = go.AddComponent<Trap7>();
        t.trap7AudioSource = Sound(go, TrapSounds.Grind);
        t.TiaLua = Emitter(scene, go, "TiaLua", Vector3.Zero, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f, 0f), 7f, 90f, 110f, 10f, 0.3f, burst: 18, sprite: "fx_spark");
        t.Up = up.Transform;
        return go;
    }

    // A scarecrow post that wears a pumpkin for a pumpkin-disguised ninja; pivot at its middle.
    static GameObject BuildScarecrow(Scene scene)
    {
        var go = scene.CreateObject(Scarecrow);
        Look(scene, go, TrapArt.Post, new Vector2(1.4f, 2.6f), Vector3.Zero, -2);
        var plain = Look(scene, go, TrapArt.StrawHead, new Vector2(0.8f, 0.8f), new Vector3(0f, 1.05f, 0f), -1).GameObject;
        var pumpkin = Look(scene, go, TrapArt.PumpkinHead, new Vector2(0.9f, 0.8f), new Vector3(0f, 1.05f, 0f), -1).GameObject;
        // Look calls each child Sprite, so the two heads get names of their own to tell them
        // apart. They share one position and sorting order, and the script receives both.
        plain.Name = "dauThuong";
        pumpkin.Name = "dauBiNgo";
        var d = go.AddComponent<DauBiNgo>();
        d.dauThuong = plain;
        d.dauBiNgo = pumpkin;
        return go;
    }

    public const float SinkSpeed = 4f, SinkDelay = 0.8f;

    // A block of ground 3 wide; pivot in its middle. Its EndPos is a marker placed below it.
    static GameObject BuildSinkingGround(Scene scene)
    {
        var go = scene.CreateObject(SinkingGround);
        // Kinematic, so gravity and the weight of someone standing on it do not move the block;
        // only code does.
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        Area(go, new Vector2(3f, 1f), Vector2.Zero, trigger: false).Friction = 0.4f;
        var anim = go.AddComponent<Animator>();
        anim.Controller = SinkController;
        Look(scene, go, TrapArt.SinkBlock, new Vector2(3f, 1f), Vector3.Zero, 1);
        var d = go.AddComponent<DatTut>();
        d.speed = SinkSpeed;
        d.TimeToFall = SinkDelay;
        // Keeps the shaking and rumbling apart from the movement in DatTut. It needs the ground
        // script and the animator created above, so it is added after them.
        var look = go.AddComponent<DatTutLook>();
        look.ground = d;
        look.anim = anim;
        look.rumble = Sound(go, TrapSounds.GroundRumble);
        return go;
    }
}
