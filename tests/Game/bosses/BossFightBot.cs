using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Plays the serpent's arena from the keyboard by looking at the fight each frame: walks in, keeps
/// a throwing distance and stars the serpent, dodges the stab, the leap's landing, the teleport's
/// arrival and the dark orb's mark, and stars the soul when it comes level.
/// </summary>
sealed class BossFightBot
{
    public const float Dt = 1f / 60f;
    // The arena's inner ends: the far rock wall and the boss gate.
    const float ArenaL = 1.5f, ArenaR = 50.5f;
    readonly Engine engine;
    readonly NinjaMovementScript ninja;
    readonly OrochiBoss boss;
    readonly OrochiSoul soul;
    readonly Animator anim;
    bool wantLeft, wantRight, wantJump, wantThrow, wantDash;
    int lastThrow = -100, lastJump = -100;
    public int Frame;
    public string Trace = "";

    public BossFightBot(Engine engine)
    {
        this.engine = engine;
        var scene = engine.ActiveScene;
        ninja = scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>();
        boss = scene.FindObjectsOfType<OrochiBoss>(true).Single();
        soul = boss.soul;
        anim = boss.anim;
    }

    public OrochiBoss Boss => boss;

    float Nx => ninja.Transform.Position.X;
    float Bx => boss.Transform.Position.X;

    /// <summary>One frame: decide, press the keys, run the engine.</summary>
    public void Step()
    {
        wantLeft = wantRight = wantJump = wantThrow = wantDash = false;
        if (boss.EnemyDead && !Fought) WalkIn();
        else if (!ninja.isDieing) Fight();
        Press();
        if (false) Trace += $"\n{Frame} n{Nx:0.00} b{Bx:0.00} {anim.CurrentStateName}:{anim.StateTime:0.00} L{(wantLeft?1:0)}R{(wantRight?1:0)} face{(ninja.PlayerLooksRight?"R":"L")} vx{ninja.GetComponent<Rigidbody2D>().Velocity.X:0.0} att{(boss.attacking?1:0)} canvas{(ninja.MainEventsLog_script.PlayCanvas.ActiveInHierarchy?1:0)} dying{(ninja.isDieing?1:0)} soul{soul.Transform.Position.X:0.0},{soul.Transform.Position.Y:0.0},{(soul.EnemyDead?1:0)}";
        engine.RunFrame(Dt);
        Frame++;
        if (engine.ActiveScene == boss.Scene) Watch();
    }

    bool Fought => boss.hp < boss.maxHP || !boss.EnemyDead;

    void WalkIn()
    {
        // Into the arena; then stand still while the chat plays.
        if (Nx > 46.5f) wantLeft = true;
    }

    void Fight()
    {
        float nx = Nx, bx = Bx, gap = bx - nx;
        bool hidden = boss.Transform.Position.Y > 20f;
        int away = gap > 0 ? -1 : 1;
        int run = 0;
        float wallBehind = away < 0 ? nx - ArenaL : ArenaR - nx;
        var sp = soul.Transform.Position;
        var np = ninja.Transform.Position;
        float soulDx = sp.X - np.X, soulDy = sp.Y - np.Y - 0.2f;
        bool soulNear = !soul.EnemyDead && MathF.Abs(soulDx) < 10f && MathF.Abs(soulDy) < 5f;
        bool soulLevel = soulNear && MathF.Abs(soulDy) < 0.4f;
        int target = 0;   // which way to throw: -1 left, 1 right, 0 not at all

        if (boss.skillEff != null && boss.skillEff.ActiveInHierarchy)
        {
            // The dark orb's mark: get clear of where the blasts rise.
            float off = nx - boss.skillEff.Transform.Position.X;
            if (MathF.Abs(off) < 5f) run = Side(off, nx);
        }
        else if (boss.attacking && boss.attackStyle == 2 && !hidden)
        {
            // Teleporting: the arrival shows where; stand off from it.
            float off = nx - boss.newpos.X;
            if (MathF.Abs(off) < 6f) run = Side(off, nx);
        }
        else if (anim.CurrentStateName == "Leap")
        {
            // Out from under the landing: away if there is room, else through beneath the serpent.
            run = wallBehind > 8f ? away : -away;
        }
        else if (anim.CurrentStateName == "Stab" && MathF.Abs(gap) < 7f)
        {
            // The stab's tell (head drawn back, yellow eyes): out of its reach before it lands,
            // or, with no room for that, through beneath it to its back.
            run = wallBehind > MathF.Max(0.6f, 5.4f - MathF.Abs(gap)) ? away : -away;
        }
        else if (!hidden && MathF.Abs(gap) < 2.2f)
        {
            // Close: back off, or when cornered run through beneath it, out of the way it faces.
            run = wallBehind > 6f ? away : -away;
        }
        else if (soulNear && !soulLevel)
        {
            // Draw the soul out level: it homes on him, so a run away flattens its path.
            run = soulDx > 0 ? (nx - ArenaL > 2f ? -1 : 1) : (ArenaR - nx > 2f ? 1 : -1);
            if (MathF.Abs(soulDx) > 4f && MathF.Abs(soulDy) < 1.2f) run = 0;
            // Never into the serpent's reach to get away from its soul.
            if (run == -away && !hidden && MathF.Abs(gap) < 8f) run = 0;
        }
        else if (soulLevel && MathF.Abs(soulDx) < 3f)
        {
            // Too close to finish it: open the distance, then turn and throw again.
            run = soulDx > 0 ? (nx - ArenaL > 2f ? -1 : 1) : (ArenaR - nx > 2f ? 1 : -1);
        }
        else if (!hidden)
        {
            // Let it come close enough to try a stab, throwing all the while.
            float d = MathF.Abs(gap);
            if (d < 2.6f) run = wallBehind > 3f ? away : -away;
            else if (d > 9f) run = -away;
        }

        if (soulLevel) target = soulDx > 0 ? 1 : -1;
        else if (!hidden && MathF.Abs(gap) < 12f && !soulNear) target = gap > 0 ? 1 : -1;

        // Through the serpent with a dash when it is ready: it hurts it and clears its reach.
        if (run == -away && !hidden && MathF.Abs(gap) < 4f && Time >= ninja.timeToDash) wantDash = true;

        bool stabbing = anim.CurrentStateName == "Stab";
        if (run == 0 && target != 0 && !stabbing && (ninja.PlayerLooksRight ? 1 : -1) != target) run = target;
        if (run < 0) wantLeft = true;
        if (run > 0) wantRight = true;
        // Hands free when it is close: a throw would delay the dodge of its stab.
        bool close = !hidden && MathF.Abs(gap) < 3.6f && target == (gap > 0 ? 1 : -1);
        if (target != 0 && !stabbing && !close && (ninja.PlayerLooksRight ? 1 : -1) == target) Throw();
    }

    float Time => engine.Time.Time;

    // Away from a danger at offset off (ninja minus danger), unless a wall is too close on that side.
    static int Side(float off, float nx)
    {
        if (off >= 0) return ArenaR - nx > 3f ? 1 : -1;
        return nx - ArenaL > 3f ? -1 : 1;
    }

    void Throw()
    {
        if (Frame - lastThrow < 6) return;
        wantThrow = true;
        lastThrow = Frame;
    }

    /// <summary>The keys pressed so far as an input script, frames counted from 1 as a smoke run counts them.</summary>
    public readonly System.Text.StringBuilder Script = new();
    public int FirstFrame = 1;
    readonly Dictionary<Key, bool> held = new();

    void Record(Key key, bool down)
    {
        held.TryGetValue(key, out bool was);
        if (was == down) return;
        held[key] = down;
        Script.Append(Frame + FirstFrame).Append(" key ").Append(key).Append(down ? " down" : " up").Append('\n');
    }

    void Press()
    {
        var input = engine.Input;
        // While the level hides the controls the keys rest; let go so the next press counts.
        var canvas = ninja.MainEventsLog_script?.PlayCanvas;
        if (canvas != null && !canvas.ActiveInHierarchy) wantLeft = wantRight = wantJump = wantThrow = wantDash = false;
        foreach (var (key, down) in new[] { (Key.Left, wantLeft && !wantRight), (Key.Right, wantRight && !wantLeft), (Key.Space, wantJump), (Key.J, wantThrow), (Key.K, wantDash) })
        {
            input.SetKey(key, down);
            Record(key, down);
        }
    }

    /// <summary>What the fight has shown so far: each attack style, the soul, the serpent hidden.</summary>
    public readonly HashSet<string> Seen = new();
    /// <summary>Frames (counted as a smoke run counts them) at which each was first seen, for screenshots.</summary>
    public readonly Dictionary<string, int> FirstSeen = new();

    void See(string what)
    {
        if (Seen.Add(what)) FirstSeen[what] = Frame + FirstFrame - 1;
    }

    public readonly List<string> Deaths = new();
    bool wasDying;

    void Watch()
    {
        if (ninja.isDieing && !wasDying)
            Deaths.Add($"f{Frame} n{Nx:0.0} b{Bx:0.0},{boss.Transform.Position.Y:0} {anim.CurrentStateName} st{boss.attackStyle} soul{Vector3.Distance(soul.Transform.Position, ninja.Transform.Position):0.0} orb{(boss.skillEff.ActiveInHierarchy ? boss.skillEff.Transform.Position.X : -1):0.0}");
        wasDying = ninja.isDieing;
        if (anim.CurrentStateName is "Stab" or "Leap" or "Summon" or "Die") See(anim.CurrentStateName);
        if (boss.attacking && boss.attackStyle == 2 && boss.IsInvoking(nameof(OrochiBoss.TransIn))) See("Teleport");
        if (boss.skillEff != null && boss.skillEff.ActiveInHierarchy) See("Orb");
        if (!soul.EnemyDead) See("Soul");
        if (boss.storyAnimationUI != null && boss.storyAnimationUI.CurrentStateName == "Chat") See("Chat");
        if (boss.hpcu < boss.maxHP) See("Bar");
    }

    public void Note()
    {
        Trace += $" f{Frame} n({Nx:0.0},{ninja.Transform.Position.Y:0.0}) b({Bx:0.0},{boss.Transform.Position.Y:0.0}) hp{boss.hp} {anim.CurrentStateName} st{boss.attackStyle} a{(boss.attacking ? 1 : 0)} s{(soul.EnemyDead ? "-" : $"({soul.Transform.Position.X:0},{soul.Transform.Position.Y:0})")};";
    }
}
