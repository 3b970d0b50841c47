/*
 * Builds ready-made game objects by name and sets up the results board. Register gives the catalog
 * one factory per name, and LevelBuilder later instantiates those templates and applies the level
 * file's overrides to them. Pickup, Sprite and Source do the shared wiring, and sprite keys come
 * from PickupArt, whose art should be registered first. The animator controllers are static
 * objects handed to many animators, so nothing about a single object belongs in them. Results is
 * separate from the catalog: it works on a panel, board and manager that already exist.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Pickups, the checkpoint flag, kill zones, guides, the finish line and the results board, placed by level files.</summary>
public static class PickupTemplates
{
    /// <summary>
    /// Used both as the length of the "Raise" state and as the divisor in PickupArt's flag drawing,
    /// so the cloth reaches the top just as the state ends.
    /// </summary>
    public const float FlagRaiseLength = 0.8f;
    /// <summary>Pickups, flags and guide zones: stars fly through them and a dash does not stop at them.</summary>
    public const int PickupLayer = StarTemplates.IgnoreLayer;
    /// <summary>Degrees a second a placed diamond turns about the vertical.</summary>
    public const float DiamondSpin = 120f;

    /// <summary>Pickup templates: name, tag, sprite, trigger radius.</summary>
    public static readonly (string Name, string Tag, string Sprite, float Radius)[] Pickups =
    {
        ("Coin", Tags.Money, PickupArt.Coin, 0.3f),
        ("BigCoin", Tags.TienTo, PickupArt.BigCoin, 0.45f),
        ("Diamond", Tags.DM, PickupArt.Diamond, 0.35f),
        ("Scroll", Tags.Scroll, PickupArt.Scroll, 0.4f),
        ("Health", Tags.Soul, PickupArt.Health, 0.35f),
        ("Shield", Tags.BV, PickupArt.Shield, 0.4f),
    };

    /// <summary>One looping state: sprites that move on their own read its time.</summary>
    public static readonly AnimatorController Idle = new()
    {
        Name = "Idle",
        DefaultState = "Idle",
        States = { new AnimState { Name = "Idle", Length = 1000f, Loop = true } },
    };

    /// <summary>
    /// A "Hit" takes the flag from "Down" to "Raise", which plays once and passes to "Up". "Up" has
    /// no transition out, so the flag stays raised and further hits change nothing. The flag's
    /// painter reads these state names.
    /// </summary>
    public static readonly AnimatorController FlagController = new()
    {
        Name = "Checkpoint",
        DefaultState = "Down",
        Parameters = { ["Hit"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Down", Length = 1f, Loop = true, Transitions = { new AnimTransition { To = "Raise", Conditions = { new AnimCondition("Hit", AnimCompare.If) } } } },
            new AnimState { Name = "Raise", Length = FlagRaiseLength, Loop = false, Transitions = { new AnimTransition { To = "Up", HasExitTime = true, ExitTime = 1f } } },
            new AnimState { Name = "Up", Length = 1000f, Loop = true },
        },
    };

    /// <summary>
    /// Has to outlast the last count event: with ten purse steps that one falls at 0.6 + 10 * 0.06
    /// = 1.2 seconds.
    /// </summary>
    public const float ResultsLength = 1.4f;

    /// <summary>The results count-up: scrolls one by one, then the purse in ten steps. "Hit1" is the gate and portal version.</summary>
    public static readonly AnimatorController ResultsController = new()
    {
        Name = "FinishCavas",
        DefaultState = "Idle",
        Parameters = { ["Hit"] = AnimParamType.Trigger, ["Hit1"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Idle", Length = 1f, Loop = true },
            CountUp("Results"),
            CountUp("Results1"),
        },
        AnyStateTransitions =
        {
            new AnimTransition { To = "Results", Conditions = { new AnimCondition("Hit", AnimCompare.If) } },
            new AnimTransition { To = "Results1", Conditions = { new AnimCondition("Hit1", AnimCompare.If) } },
        },
    };

    /// <summary>
    /// Makes a new state with its own events on each call, so "Results" and "Results1" count alike
    /// but remain separate targets for the two triggers.
    /// </summary>
    static AnimState CountUp(string name)
    {
        var state = new AnimState { Name = name, Length = ResultsLength, Loop = false };
        // The scrolls tick at 0.25, 0.40, 0.55 seconds and so on, and each event carries its
        // number as the argument.
        for (int i = 1; i <= FinishAnim.MaxScrolls; i++) state.Events.Add(new AnimEvent(0.1f + i * 0.15f, nameof(FinishAnim.CountScrolls), i));
        // Purse steps begin at 0.66 seconds, after a third scroll at 0.55; a fourth, at 0.70,
        // would overlap them.
        for (int i = 1; i <= FinishAnim.PurseSteps; i++) state.Events.Add(new AnimEvent(0.6f + i * 0.06f, nameof(FinishAnim.CountPurse), i));
        return state;
    }

    /// <summary>Fills the results board: the scroll line, the coin and diamond lines, and the count-up.</summary>
    public static void Results(GameObject panel, GameObject board, GameObject manager)
    {
        var top = new Vector2(0.5f, 0f);
        // Sits on the same panel as the Animator below, whose events name methods of this
        // component.
        var anim = panel.AddComponent<FinishAnim>();
        anim.mainEventLogScript = manager.GetComponent<MainEventsLog>();
        // The field names do not tell what is shown: LifeText stands beside the scroll icon,
        // KillText beside the coin and CollectText beside the diamond.
        anim.LifeText = Line(board, "LifeText", LevelArt.ScrollIcon, 120);
        anim.KillText = Line(board, "KillText", LevelArt.CoinIcon, 180);
        anim.CollectText = Line(board, "CollectText", LevelArt.DiamondIcon, 240);
        anim.CompletedText = LevelUi.InkLabel(board, "CompletedText", top, new Vector2(0, 290), new Vector2(480, 34), "", 24f).GameObject;
        anim.numberSound = Source(panel, PickupSounds.ResultTick);
        panel.AddComponent<Animator>().Controller = ResultsController;
    }

    /// <summary>
    /// Adds an icon and an empty label at the same height and returns only the label's object,
    /// which FinishAnim keeps. The icon can be found by the label's name with "Icon" added.
    /// </summary>
    static GameObject Line(GameObject board, string name, string icon, float y)
    {
        LevelUi.Image(board, name + "Icon", new Vector2(0.5f, 0f), new Vector2(-90, y), new Vector2(44, 44), Color.White, icon).Outline = false;
        return LevelUi.InkLabel(board, name, new Vector2(0.5f, 0f), new Vector2(40, y), new Vector2(180, 44), "", 34f, TextAlign.Left).GameObject;
    }

    public static void Register(TemplateCatalog templates)
    {
        // The table holds a plain "Diamond" too, and the next call registers that name again with
        // the turning one, so keep this order. Each lambda captures its own row, because foreach
        // makes a new variable per pass.
        foreach (var p in Pickups) templates.Register(p.Name, scene => Pickup(scene, p.Name, p.Tag, p.Sprite, p.Radius));
        // A diamond turns on the spot, catching the eye: the round pick-up area does not care.
        templates.Register("Diamond", scene =>
        {
            // The stone turns on the spot, but its pick-up circle stays still: a turning shape is moved in
            // the physics world every step, which costs and wakes whatever rests against it.
            var go = Pickup(scene, "Diamond", Tags.DM, PickupArt.Diamond, 0.35f, look: false);
            // The child carries the sprite, its Animator and the rotation, while the parent keeps
            // the tag and the trigger circle.
            var look = scene.CreateObject("Look", go.Transform);
            Sprite(look, PickupArt.Diamond, scene.Engine.Art.Get(PickupArt.Diamond)?.Size ?? Vector2.One, 3, animated: true);
            // At 120 degrees a second a full turn takes three seconds.
            look.AddComponent<Rotate>().Rot = DiamondSpin;
            return go;
        });
        templates.Register("HealthDrop", HealthDrop);
        templates.Register("Checkpoint", CheckpointFlag);
        templates.Register("KillZone", KillZoneBox);
        templates.Register("FinishLine", FinishLine);
        templates.Register("GuidePoint", GuidePoint);
        templates.Register("GuidePopup", GuidePopup);
    }

    /// <summary>
    /// With look set to false the object gets its tag, layer and trigger but no sprite or Animator,
    /// and the caller has to add the drawing.
    /// </summary>
    static GameObject Pickup(Scene scene, string name, string tag, string sprite, float radius, bool look = true)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Layer = PickupLayer;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = radius;
        shape.IsTrigger = true;
        // Takes the size from the registered art; a sprite the registry does not know falls back
        // to one by one instead of failing.
        if (look) Sprite(go, sprite, scene.Engine.Art.Get(sprite)?.Size ?? Vector2.One, 3, animated: true);
        return go;
    }

    /// <summary>Health a flying carrier lets fall: solid to land, a wider "Soul" area for the collector; it bobs once landed.</summary>
    static GameObject HealthDrop(Scene scene)
    {
        var go = scene.CreateObject("HealthDrop");
        go.Tag = Tags.Soul;
        go.Layer = PickupLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        // Without this the round body would roll on landing and tip the heart over.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<CircleCollider2D>().Radius = 0.25f;
        // The second circle reaches 0.2 beyond the solid one, so a collector meets it before
        // bumping into the body.
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = 0.45f;
        area.IsTrigger = true;
        Sprite(go, PickupArt.Health, new Vector2(0.7f, 0.7f), 3, animated: true);
        // Holds the bob still during the fall. The Animator exists only because Sprite was called
        // with animated set to true; with false this line would fail on null.
        go.GetComponent<Animator>().Enabled = false;
        go.AddComponent<CucMau>();
        return go;
    }

    static GameObject CheckpointFlag(Scene scene)
    {
        var go = scene.CreateObject("Checkpoint");
        go.Layer = PickupLayer;
        var shape = go.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(1.2f, 2.6f);
        shape.IsTrigger = true;
        // Passes animated as false because the flag brings its own controller on the next line;
        // true would add a second Animator running Idle.
        Sprite(go, PickupArt.Flag, new Vector2(1.2f, 2.6f), 2, animated: false);
        go.AddComponent<Animator>().Controller = FlagController;
        go.AddComponent<Checkpoint>();
        return go;
    }

    /// <summary>A solid strip under a gap; its drawing is for editing only and hides itself in play.</summary>
    static GameObject KillZoneBox(Scene scene)
    {
        var go = scene.CreateObject("KillZone");
        go.Tag = "KillZone";
        // Unlike the pickups, this box is not made a trigger and does not go on PickupLayer.
        var shape = go.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(4f, 1f);
        var sr = Sprite(go, PickupArt.KillZone, new Vector2(4f, 1f), 1, animated: false);
        // Hands over the renderer so that the component can reach the drawing it has to hide.
        go.AddComponent<KillZone>().MyMeshrenderer = sr;
        return go;
    }

    static GameObject FinishLine(Scene scene)
    {
        var go = scene.CreateObject("FinishLine");
        var shape = go.AddComponent<BoxCollider2D>();
        // Much narrower than the 3 unit gate drawn around it, so contact comes at the middle of
        // the gate and not at its posts.
        shape.Size = new Vector2(0.5f, 4f);
        Sprite(go, PickupArt.Gate, new Vector2(3f, 4f), -1, animated: false);
        go.AddComponent<Finish>();
        return go;
    }

    /// <summary>A guide stone with its board; the board's "Text" says what to do.</summary>
    static GameObject GuidePoint(Scene scene)
    {
        var go = scene.CreateObject("GuidePoint");
        go.Layer = PickupLayer;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1f, 4f);
        zone.IsTrigger = true;
        Sprite(go, PickupArt.GuideStone, new Vector2(0.8f, 1.2f), -1, animated: false);
        var guide = go.AddComponent<GuideTrigger>();
        var board = LevelUi.Canvas(scene, "GuideBoard", 30);
        // As a child of the guide point, the board belongs to it and goes wherever it goes.
        board.Transform.SetParent(go.Transform, false);
        var frame = LevelUi.Image(board, "Board", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(1000, 240), LevelUi.Paper).GameObject;
        var text = LevelUi.InkLabel(frame, "Text", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(920, 80), "", 30f);
        text.GameObject.AddComponent<BoundControlsText>().guide = true;
        // The button stores the target object and a method name; nameof keeps that name right if
        // Resume is renamed.
        var close = LevelUi.Button(frame, "Close", new Vector2(0.5f, 0f), new Vector2(0, 175), new Vector2(220, 60), "OK", go, nameof(GuideTrigger.Resume));
        // One button answers both confirm and cancel, so either input closes the board.
        close.IsDefault = close.IsCancel = true;
        var layout = go.AddComponent<GuideBoardLayout>();
        layout.text = text;
        layout.board = frame.GetComponent<UIRect>();
        layout.closeButton = close.GetComponent<UIRect>();
        // Hidden only after its parts are built and linked; it stays so until the guide shows it.
        board.SetActive(false);
        // The same board is in both lists: the trigger shows it and later hides it again.
        guide.ShowObj = new[] { board };
        guide.HideObj = new[] { board };
        guide.mainBtn = close.GameObject;
        guide.G = "Guide";
        return go;
    }

    /// <summary>A pop-up zone carrying its pop-up; the zone lets go of it before removing itself.</summary>
    static GameObject GuidePopup(Scene scene)
    {
        var go = scene.CreateObject("GuidePopup");
        go.Layer = PickupLayer;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1f, 4f);
        zone.IsTrigger = true;
        var popup = LevelUi.Canvas(scene, "GuidePopupPanel", 30);
        popup.Transform.SetParent(go.Transform, false);
        // The target is the pop-up itself, which receives its Guid component further down. Guid is
        // the game's own class here, not the System type.
        var tap = LevelUi.Button(popup, "Tap", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(640, 200), "", popup, nameof(Guid.OnPress_IE));
        tap.IsDefault = tap.IsCancel = true;
        tap.GetComponent<UIImage>().Color = LevelUi.Paper;
        // Relies on LevelUi.Button naming its text child "Label"; under another name the lookup
        // would give nothing to read from.
        var text = tap.GameObject.Transform.Find("Label").GameObject.GetComponent<UIText>();
        text.Color = LevelUi.Ink;
        text.Outline = false;
        popup.AddComponent<Guid>().guid = popup;
        popup.SetActive(false);
        var h = go.AddComponent<HuongDan>();
        h.guid = popup;
        h.nameGuild = "Popup";
        // LevelBuilder builds the manager before it places templates, so the search finds it
        // there; in a scene without one the field stays null.
        h.mainEvenLogScript = scene.FindIncludingInactive(LevelManagerBuilder.Tag)?.GetComponent<MainEventsLog>();
        return go;
    }

    /// <summary>
    /// Only attaches the source and names its clip; starting the sound is left to whoever holds the
    /// result.
    /// </summary>
    internal static AudioSource Source(GameObject go, string clip)
    {
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    /// <summary>
    /// With animated set, the object also gets an Animator on Idle, which supplies the state time
    /// that moving drawings read. Callers with a controller of their own pass false.
    /// </summary>
    internal static SpriteRenderer Sprite(GameObject go, string sprite, Vector2 size, int order, bool animated)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        if (animated) go.AddComponent<Animator>().Controller = Idle;
        return sr;
    }
}
