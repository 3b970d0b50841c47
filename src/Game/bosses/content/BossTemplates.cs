/*
 * Assembles the boss fight's objects in code and registers four of them as templates: the boss,
 * its trigger zone, the perch and the shrine. Building the boss also creates the effects, orb,
 * ground hazards, soul, hit-point bar and chat, and each helper writes its results into fields of
 * the one OrochiBoss component, which ties them together. Two animator controllers supply the
 * timing: their events call methods by name on components that sit beside the Animator. Much of
 * what is built starts inactive or parked far off the map, so it exists before the fight needs it.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The serpent boss with everything its fight uses (soul, effects, the dark orb and its ground mark,
/// the hit-point bar, the story chat), the trigger zone, the hidden perch and the shrine.
/// </summary>
public static class BossTemplates
{
    /// <summary>
    /// The perch shares BossLayer with the serpent, so the collision rules that BuildBoss sets for
    /// that layer apply to the perch as well.
    /// </summary>
    public const int SoulLayer = 9;
    public const int BossLayer = 10;
    public const int ZoneLayer = StarTemplates.IgnoreLayer;
    public const string Boss = "OrochiBoss";
    public const string Zone = "BossTrigger";
    public const string Perch = "BossPerch";
    public const string ShrineName = "OrochiShrine";
    public const string SoulName = "OrochiSoul";
    public const string BarName = "OrochiHpBar";
    public const string BarFill = "OrochiHpFill";
    public const string ChatName = "OrochiChat";

    // The serpent's clips, with the moments the boss acts at.
    public const float StabLength = 1.1f, StabFx = 0.5f, StabStrike = 0.55f;
    /// <summary>
    /// The event moments count from the start of the clip and must stay below its length: the leap
    /// lands at 0.95 of 1.4, which leaves 0.45 before the return to Idle.
    /// </summary>
    public const float LeapLength = 1.4f, LeapLand = 0.95f;
    public const float SummonLength = 1.2f, SummonCall = 0.8f;
    public const float DieLength = 1.5f;
    /// <summary>
    /// Time each chat line stays up. Three lines give a chat clip of 3 * 2.6 = 7.8, and the fight
    /// starts at its end.
    /// </summary>
    public const float ChatLine = 2.6f;

    /// <summary>
    /// Also sets the collider's offset in BuildBoss, so a change of height keeps the box standing
    /// on the pivot.
    /// </summary>
    public static readonly Vector2 BodySize = new(1.8f, 2.6f);

    /// <summary>
    /// Each entry is the speaker, a bar, then the words. ChatController reads this array's length
    /// while static fields are being set, which happens in the order they are written, so the array
    /// must stay above it. The clip's length follows the number of lines, but its ShowLine events
    /// are written out for 0, 1 and 2, so a fourth line needs a fourth event.
    /// </summary>
    public static readonly string[] ChatLines =
    {
        "Serpent|So the little shadow has climbed this far.",
        "Ninja|Your reign over the valley ends tonight.",
        "Serpent|Then come... and burn with it!",
    };

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(Boss, BuildBoss);
        templates.Register(Zone, BuildZone);
        templates.Register(Perch, BuildPerch);
        templates.Register(ShrineName, BuildShrine);
    }

    /// <summary>
    /// For transitions driven by parameters alone. Stab and Leap pass two conditions, so the Attack
    /// trigger picks between them by AttackStyle: 0 stabs, 1 leaps, and any other value matches
    /// neither.
    /// </summary>
    static AnimTransition To(string state, params AnimCondition[] c) => new() { To = state, Conditions = c.ToList() };
    /// <summary>
    /// ExitTime is a share of the clip, so 1 means the clip plays to its end: Stab returns to Idle
    /// after 1.1 and Summon after 1.2. No parameter is needed.
    /// </summary>
    static AnimTransition Exit(string state) => new() { To = state, HasExitTime = true, ExitTime = 1f };

    /// <summary>
    /// Dormant waits for Active, then Follow switches between Idle and Chase. Die, Stab, Leap and
    /// Summon can be entered from any state. The three skills return to Idle when their clips end,
    /// while Die has no way out and is the last state. The skills act through clip events, not at
    /// the moment the trigger is set: a stab shows its effect at 0.5 and strikes at 0.55.
    /// </summary>
    public static readonly AnimatorController SerpentController = new()
    {
        Name = "Orochi",
        DefaultState = "Dormant",
        Parameters =
        {
            ["Follow"] = AnimParamType.Bool, ["AttackStyle"] = AnimParamType.Int, ["Attack"] = AnimParamType.Trigger,
            ["Summon"] = AnimParamType.Trigger, ["Active"] = AnimParamType.Bool, ["Die"] = AnimParamType.Trigger,
        },
        States =
        {
            new AnimState { Name = "Dormant", Length = 2f, Transitions = { To("Idle", new AnimCondition("Active", AnimCompare.If)) } },
            new AnimState { Name = "Idle", Length = 2f, Transitions = { To("Chase", new AnimCondition("Follow", AnimCompare.If)) } },
            new AnimState { Name = "Chase", Length = 1f, Transitions = { To("Idle", new AnimCondition("Follow", AnimCompare.IfNot)) } },
            new AnimState
            {
                Name = "Stab", Length = StabLength, Loop = false,
                Events = { new AnimEvent(StabFx, nameof(OrochiAnimation.ChemFx)), new AnimEvent(StabStrike, nameof(OrochiAnimation.Xien)) },
                Transitions = { Exit("Idle") },
            },
            new AnimState
            {
                Name = "Leap", Length = LeapLength, Loop = false,
                Events = { new AnimEvent(LeapLand, nameof(OrochiAnimation.Roi)) },
                Transitions = { Exit("Idle") },
            },
            new AnimState
            {
                Name = "Summon", Length = SummonLength, Loop = false,
                Events = { new AnimEvent(0f, nameof(OrochiCries.Cry), BossSounds.Summon), new AnimEvent(SummonCall, nameof(OrochiAnimation.GoiQuai)) },
                Transitions = { Exit("Idle") },
            },
            new AnimState { Name = "Die", Length = DieLength, Loop = false, Events = { new AnimEvent(0f, nameof(OrochiCries.Cry), BossSounds.Death) } },
        },
        AnyStateTransitions =
        {
            To("Die", new AnimCondition("Die", AnimCompare.If)),
            To("Stab", new AnimCondition("Attack", AnimCompare.If), new AnimCondition("AttackStyle", AnimCompare.Equals, 0)),
            To("Leap", new AnimCondition("Attack", AnimCompare.If), new AnimCondition("AttackStyle", AnimCompare.Equals, 1)),
            To("Summon", new AnimCondition("Summon", AnimCompare.If)),
        },
    };

    /// <summary>The chat: hidden until "Action", then three lines, then it starts the fight.</summary>
    public static readonly AnimatorController ChatController = new()
    {
        Name = "OrochiChat",
        DefaultState = "Hidden",
        Parameters = { ["Action"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Hidden", Length = 1f, Transitions = { To("Chat", new AnimCondition("Action", AnimCompare.If)) } },
            new AnimState
            {
                Name = "Chat", Length = ChatLine * ChatLines.Length, Loop = false,
                Events =
                {
                    new AnimEvent(0f, nameof(ChatBoard.ShowLine), 0), new AnimEvent(ChatLine, nameof(ChatBoard.ShowLine), 1),
                    new AnimEvent(ChatLine * 2, nameof(ChatBoard.ShowLine), 2),
                    new AnimEvent(ChatLine * ChatLines.Length, nameof(ChatBoard.Hide)),
                    new AnimEvent(ChatLine * ChatLines.Length, nameof(ChatStory.Chien)),
                },
                Transitions = { Exit("Done") },
            },
            new AnimState { Name = "Done", Length = 1f },
        },
    };

    /// <summary>
    /// Returns only the boss object, but leaves the orb, the soul, the ground hazards and the loose
    /// effects in the scene as objects of their own. They do not move with the serpent, so they
    /// have to be placed through the references stored on OrochiBoss.
    /// </summary>
    static GameObject BuildBoss(Scene scene)
    {
        // The two bodies pass through each other instead of pushing, both for the ninja's own
        // layer and for the disguise layer. The rule belongs to the scene's physics, so it covers
        // everything on BossLayer.
        scene.Physics.IgnoreLayerCollision(BossLayer, NinjaTemplates.NinjaLayer);
        scene.Physics.IgnoreLayerCollision(BossLayer, StarTemplates.DisguiseLayer);

        var go = scene.CreateObject(Boss);
        go.Tag = Tags.Enemy;
        go.Layer = BossLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = 20f;
        rb.GravityScale = 2f;
        // Keeps the serpent upright: without it, a knock or an uneven landing could tip the box
        // over.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // The pivot is at the serpent's base, so the fight's return point puts it on the floor.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Offset = new Vector2(0f, BodySize.Y / 2f);
        // Without friction the body slides down a wall it is pressed against instead of hanging on
        // it.
        box.Friction = 0f;

        go.AddComponent<ArenaTheme>();
        var b = go.AddComponent<OrochiBoss>();
        // Holds the ninja's layer alone, so an object on the disguise layer is not matched by this
        // mask.
        b.layer = LayerMask.Of(NinjaTemplates.NinjaLayer);

        // The picture is centred on its own object, so it is raised by half its height to stand on
        // the boss's pivot. The Animator goes on this child, and OrochiAnimation and OrochiCries
        // must stay beside it because the clip events name their methods. OrochiAnimation holds
        // the link back to the boss.
        var sprite = Child(scene, go, "Serpent", new Vector3(0f, BossArt.SerpentSize.Y / 2f, 0f));
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.Sprite = BossArt.Serpent;
        sr.Size = BossArt.SerpentSize;
        sr.SortingOrder = 4;
        b.anim = sprite.AddComponent<Animator>();
        b.anim.Controller = SerpentController;
        sprite.AddComponent<OrochiAnimation>().mainScript = b;
        // No clip is set here because the Summon and Die events pass the sound's name to Cry.
        sprite.AddComponent<OrochiCries>().voice = PickupTemplates.Source(sprite, null);
        b.MySpriteOBJ = sprite;
        // At the ninja's chest height when both stand on one floor, so the rays meet him.
        b.startPoint = Child(scene, go, "startPoint", new Vector3(0f, 1.2f, 0f)).Transform;
        b.jumpDir = Child(scene, go, "jumpDir", new Vector3(0f, 1f, 0f)).Transform;

        b.skill1 = PickupTemplates.Source(go, BossSounds.StabCries[0]);
        b.skill1Clip = BossSounds.StabCries;
        b.skill2nhay = PickupTemplates.Source(go, BossSounds.Leap);
        b.skill2td = PickupTemplates.Source(go, BossSounds.Landing);
        b.skill3out = PickupTemplates.Source(go, BossSounds.TeleOut);
        b.skill3in = PickupTemplates.Source(go, BossSounds.TeleIn);

        // The two stab bursts hang off one free object, 2.2 to each side at height 1.9. The first
        // sprays at 0 degrees, to the right, and the second at 180, to the left. Moving ChemFxObj
        // moves both and keeps their spacing.
        var chem = scene.CreateObject("ChemFxObj");
        b.ChemFxObj = chem.Transform;
        b.ChemFx1 = Burst(scene, chem, "ChemFx1", new Vector3(2.2f, 1.9f, 0f), new Color(1f, 0.95f, 0.8f), new Color(1f, 0.3f, 0.2f, 0f), 18, 9f, 0.25f, 0f, 30f);
        b.ChemFx2 = Burst(scene, chem, "ChemFx2", new Vector3(-2.2f, 1.9f, 0f), new Color(1f, 0.95f, 0.8f), new Color(1f, 0.3f, 0.2f, 0f), 18, 9f, 0.25f, 180f, 30f);
        b.RoiFx = Burst(scene, scene.CreateObject("RoiFxRoot"), "RoiFx", Vector3.Zero, new Color(1f, 0.75f, 0.2f), new Color(0.8f, 0.1f, 0.05f, 0f), 60, 8f, 0.7f, 90f, 180f, BossArt.Ember);
        b.TeleOut = Burst(scene, null, "TeleOut", Vector3.Zero, new Color(0.55f, 0.2f, 0.8f, 0.9f), new Color(0.1f, 0f, 0.15f, 0f), 40, 3f, 0.6f, 90f, 360f, BossArt.Smoke);
        b.TeleIn = Burst(scene, null, "TeleIn", Vector3.Zero, new Color(0.55f, 0.2f, 0.8f, 0.9f), new Color(0.1f, 0f, 0.15f, 0f), 40, 3f, 0.6f, 90f, 360f, BossArt.Smoke);
        b.explBlack = Burst(scene, null, "explBlack", Vector3.Zero, new Color(0.1f, 0.02f, 0.12f), new Color(0.5f, 0.1f, 0.6f, 0f), 50, 6f, 0.8f, 90f, 360f, BossArt.Smoke);
        // Parks the loose bursts far outside the arena until they are placed. The stab bursts are
        // left out because their local offsets from ChemFxObj must survive.
        foreach (var fx in new[] { b.TeleOut, b.TeleIn, b.explBlack, b.RoiFx }) fx.Transform.Position = new Vector3(-1000f, -1000f, 0f);

        BuildOrb(scene, b);
        BuildSkillEff(scene, b);
        b.soul = BuildSoul(scene, b);
        BuildBar(scene, b);
        BuildChat(scene, b);
        return go;
    }

    // The orb rides an arc on its child, which carries the orb's look and its trail.
    static void BuildOrb(Scene scene, OrochiBoss b)
    {
        // Two levels let two movements add up: this object carries the orb across the arena while
        // the child moves on its own above it. The boss keeps the outer object as bl and the trail
        // as trainBlack.
        var bl = scene.CreateObject("OrochiOrb");
        bl.Transform.Position = new Vector3(-1000f, -1000f, 0f);
        var arc = Child(scene, bl, "OrbTrail", new Vector3(0f, 1.5f, 0f));
        var trail = arc.AddComponent<ParticleEmitter>();
        trail.Loop = true;
        // At 60 particles a second, each living 0.5, about 30 are in the air at once.
        trail.EmissionRate = 60f;
        trail.Lifetime = 0.5f;
        trail.StartSpeed = 0.3f;
        trail.StartSize = 0.45f;
        trail.EndSize = 0.05f;
        trail.StartColor = new Color(0.45f, 0.1f, 0.6f, 0.9f);
        trail.EndColor = new Color(0.05f, 0f, 0.08f, 0f);
        trail.Sprite = BossArt.Smoke;
        trail.SortingOrder = 18;
        var orb = arc.AddComponent<SpriteRenderer>();
        orb.Sprite = BossArt.Orb;
        orb.Size = new Vector2(1.2f, 1.2f);
        orb.SortingOrder = 19;
        // The orb's picture starts hidden, apart from the trail, and OrbLook is given both.
        orb.Enabled = false;
        arc.AddComponent<OrbLook>().trail = trail;
        arc.GetComponent<OrbLook>().look = orb;
        arc.AddComponent<Animator>().Controller = PickupTemplates.Idle;
        PickupTemplates.Source(arc, BossSounds.Orb);
        b.bl = bl;
        b.trainBlack = trail;
    }

    // The orb lands on the line y = 0; the floor's top is a unit higher, so the mark and its blasts sit a unit up.
    static void BuildSkillEff(Scene scene, OrochiBoss b)
    {
        // The mark and both hazards share this parent, so placing it once places them all.
        var eff = scene.CreateObject("skillEff");
        var mark = Child(scene, eff, "Mark", new Vector3(0f, 1.35f, 0f));
        Look(mark, BossArt.Mark, new Vector2(4f, 1f), 3, animated: true);
        // At local height 2.6 and 3.2 tall, the flame runs from 1.0 to 4.2, so its foot is on the
        // floor's top. The rock spikes, at 2.1 and 2.2 tall, run from 1.0 to 3.2. A new size needs
        // a new height: the floor's 1 plus half the picture.
        var golem = Hazard(scene, eff, "golemCol", new Vector3(0f, 2.6f, 0f), BossArt.DarkFlame, new Vector2(2.4f, 3.2f));
        // The trigger is smaller than the picture, 1.8 by 3 inside 2.4 by 3.2, so brushing the
        // flame's edge does not touch it. The rock spikes below follow the same rule.
        golem.AddComponent<BoxCollider2D>().Size = new Vector2(1.8f, 3f);
        golem.GetComponent<BoxCollider2D>().IsTrigger = true;
        var rock = Hazard(scene, eff, "rockCol", new Vector3(0f, 2.1f, 0f), BossArt.RockSpikes, new Vector2(5f, 2.2f));
        rock.AddComponent<BoxCollider2D>().Size = new Vector2(4.6f, 1.8f);
        rock.GetComponent<BoxCollider2D>().IsTrigger = true;
        b.golemCol = golem.Transform;
        b.rockCol = rock.Transform;
        b.skillEff = eff;
        // The hazards are switched off on their own as well. Activating this parent shows only the
        // mark, and each hazard needs its own switch before its trigger can touch anything.
        eff.SetActive(false);
    }

    /// <summary>
    /// Returns the hazard inactive and without a collider. The caller adds a trigger of its own
    /// size, and the tag is what marks the object as a trap.
    /// </summary>
    static GameObject Hazard(Scene scene, GameObject parent, string name, Vector3 local, string sprite, Vector2 size)
    {
        var go = Child(scene, parent, name, local);
        go.Tag = Tags.TrapLua;
        go.Layer = ZoneLayer;
        Look(go, sprite, size, 6, animated: true);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The soul and the boss point at each other: s.boss is set here and b.soul by the caller from
    /// the returned component.
    /// </summary>
    static OrochiSoul BuildSoul(Scene scene, OrochiBoss b)
    {
        var go = scene.CreateObject(SoulName);
        go.Tag = Tags.Enemy;
        go.Layer = SoulLayer;
        go.Transform.Position = OrochiSoul.ParkedAt;
        // Kinematic, so gravity and collisions do not move it from where it is parked or steered.
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.5f;
        c.IsTrigger = true;
        var s = go.AddComponent<OrochiSoul>();
        s.boss = b;
        s.speed = 2.4f;
        s.hp = 3;
        s.timeToRespaw = 8f;
        var eff = Child(scene, go, "eff", Vector3.Zero);
        Look(eff, BossArt.Soul, new Vector2(1.4f, 1.6f), 7, animated: true);
        // Only the picture is switched off. The soul object stays active, so its script and
        // trigger exist even while nothing can be seen.
        eff.SetActive(false);
        s.eff = eff.Transform;
        return s;
    }

    /// <summary>
    /// The fill sits at the frame's position but is smaller, 506 by 22 inside 520 by 34, which
    /// leaves a border of 7 at the sides and 6 above and below. Change both sizes together.
    /// </summary>
    static void BuildBar(Scene scene, OrochiBoss b)
    {
        var bar = LevelUi.Canvas(scene, BarName, 13);
        var top = new Vector2(0.5f, 0f);
        var frame = LevelUi.Image(bar, "OrochiHpFrame", top, new Vector2(20, 110), new Vector2(520, 34), LevelUi.Ink);
        frame.CornerRadius = 6;
        var fill = LevelUi.Image(bar, BarFill, top, new Vector2(20, 110), new Vector2(506, 22), new Color(0.8f, 0.1f, 0.12f));
        // Lets the bar shorten along its width through the fill amount, without resizing the
        // image.
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 4;
        fill.Outline = false;
        var head = LevelUi.Image(bar, "OrochiHpHead", top, new Vector2(-270, 110), new Vector2(64, 64), Color.White, BossArt.BarHead);
        head.Outline = false;
        b.hpOrochiFill = fill;
        b.HpImage = new[] { frame.GameObject, fill.GameObject, head.GameObject };
        // The parts and the canvas are switched off separately, so the bar appears only when both
        // are active. The boss gets the parts through HpImage, not the canvas.
        foreach (var part in b.HpImage) part.SetActive(false);
        bar.SetActive(false);
    }

    /// <summary>
    /// The chat plays once: Hidden is the only state that listens for Action, and Done has no way
    /// back. At 7.8 the clip hides the board and calls ChatStory.Chien, so both components must
    /// stay on the Animator's object.
    /// </summary>
    static void BuildChat(Scene scene, OrochiBoss b)
    {
        var chat = LevelUi.Canvas(scene, ChatName, 30);
        chat.AddComponent<Animator>().Controller = ChatController;
        chat.AddComponent<ChatStory>().orochi = b.GameObject;
        var board = LevelUi.Image(chat, "ChatBoard", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(900, 170), LevelUi.Paper);
        board.CornerRadius = 10;
        var lines = chat.AddComponent<ChatBoard>();
        lines.board = board.GameObject;
        lines.speaker = LevelUi.InkLabel(board.GameObject, "Speaker", new Vector2(0f, 0f), new Vector2(120, 36), new Vector2(220, 40), "", 30f, TextAlign.Left);
        lines.line = LevelUi.InkLabel(board.GameObject, "Line", new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(840, 60), "", 34f);
        lines.lines = ChatLines;
        lines.blip = PickupTemplates.Source(chat, BossSounds.Chat);
        // Only the board is hidden. The chat object itself must stay active, or its Animator could
        // not react to the Action trigger.
        board.GameObject.SetActive(false);
        b.storyAnimationUI = chat.GetComponent<Animator>();
    }

    static GameObject BuildZone(Scene scene)
    {
        var go = scene.CreateObject(Zone);
        go.Layer = ZoneLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.5f, 12f);
        // With a height of 12 and a centre 4 up, the zone reaches from 2 below its origin to 10
        // above it, so a jump does not clear it.
        box.Offset = new Vector2(0f, 4f);
        box.IsTrigger = true;
        go.AddComponent<TriggerActive>();
        return go;
    }

    /// <summary>An unseen ledge high above the arena that holds the serpent while it hides.</summary>
    static GameObject BuildPerch(Scene scene)
    {
        var go = scene.CreateObject(Perch);
        // On the serpent's layer, so once a boss has been built the ninja passes through the
        // ledge.
        go.Layer = BossLayer;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(80f, 1f);
        return go;
    }

    static GameObject BuildShrine(Scene scene)
    {
        var go = scene.CreateObject(ShrineName);
        Look(go, BossArt.Shrine, new Vector2(6f, 5f), -2, animated: false);
        // Starts hidden, and has no collider, so it never blocks anyone once shown.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The offset is local and is set after parenting, so it is measured from the parent. The
    /// parent must not be null; Burst checks for that before calling.
    /// </summary>
    static GameObject Child(Scene scene, GameObject parent, string name, Vector3 local)
    {
        var go = scene.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = local;
        return go;
    }

    static void Look(GameObject go, string sprite, Vector2 size, int order, bool animated)
        => PickupTemplates.Sprite(go, sprite, size, order, animated);

    /// <summary>
    /// Makes a one-shot puff: with no steady emission, all particles come from the single burst.
    /// Without a parent the local offset is ignored and the object stays at the scene's root, so
    /// the caller has to place it. Speed and life vary in proportion to their values: a speed of 9
    /// varies by 3.6 and a life of 0.25 by 0.0625.
    /// </summary>
    static ParticleEmitter Burst(Scene scene, GameObject parent, string name, Vector3 local, Color start, Color end,
        int count, float speed, float life, float direction, float spread, string sprite = null)
    {
        var go = parent == null ? scene.CreateObject(name) : Child(scene, parent, name, local);
        var p = go.AddComponent<ParticleEmitter>();
        p.Loop = false;
        p.EmissionRate = 0f;
        p.Duration = 0.1f;
        p.BurstCount = count;
        p.StartColor = start;
        p.EndColor = end;
        p.StartSpeed = speed;
        p.SpeedVariance = speed * 0.4f;
        p.Lifetime = life;
        p.LifetimeVariance = life * 0.25f;
        p.StartSize = 0.35f;
        p.EndSize = 0.08f;
        p.Direction = direction;
        p.Spread = spread;
        p.Drag = 2f;
        p.Sprite = sprite;
        p.SortingOrder = 21;
        return p;
    }
}
