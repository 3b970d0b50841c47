using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>What a trap shows a watching player.</summary>
public enum TrapLook
{
    /// <summary>At rest: the cloud pale, the beam dim, the vents cold, the sprayer dry.</summary>
    Calm,
    /// <summary>Showing that its danger is coming: gathering, flickering, a pilot flame, a sputter.</summary>
    Warning,
    /// <summary>It kills now: a bolt, a live beam, fire, a poison column, a falling weight.</summary>
    Deadly,
    /// <summary>A triggered trap not yet set off: it waits for the ninja to come near.</summary>
    Armed,
    /// <summary>A one-shot trap that has done its harm: safe for good.</summary>
    Spent,
    /// <summary>Not a trap the runner knows how to read.</summary>
    Unknown,
}

/// <summary>
/// Reads a trap as it looks on screen: its animation's state, the parts it shows, what it has
/// thrown out. Never its timers, so a trap given another rhythm is read just as well.
/// </summary>
public static class TrapSight
{
    // A jet's bursts stand on its vents; fire this near the jet is its own.
    const float BurstNear = 2f;

    public static TrapLook Of(GameObject trap)
    {
        if (trap == null || trap.IsDestroyed) return TrapLook.Spent;
        if (trap.GetComponent<TrapMay>() is { } cloud) return Cycle(cloud.anim, cloud.danger);
        if (trap.GetComponent<TrapSet>() is { } beam) return Cycle(beam.anim, beam.danger);
        if (trap.GetComponent<Trap6>() is { } jet) return Cycle(trap.GetComponent<Animator>(), FireOn(jet));
        if (trap.GetComponent<CotPhunDocSole>() is { } sprayer) return Sprayer(sprayer);
        if (trap.GetComponentInChildren<Trap2>(true) != null || trap.GetComponentInChildren<Trap2Childrent>(true) != null) return Crusher(trap);
        // A crusher that has fired loses its zone and its weight; only the hatch it dropped from is left.
        if (Shows(trap, TrapArt.Hatch)) return TrapLook.Spent;
        return TrapLook.Unknown;
    }

    /// <summary>True when one of the trap's own parts shows that sprite.</summary>
    static bool Shows(GameObject trap, string sprite)
    {
        var parts = trap.Transform.Children;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].GameObject.GetComponent<SpriteRenderer>() is { } look && look.Sprite == sprite) return true;
        return false;
    }

    /// <summary>A trap whose rhythm is an animation: its first state is its rest, anything else is the danger coming.</summary>
    static TrapLook Cycle(Animator anim, bool deadly)
    {
        if (deadly) return TrapLook.Deadly;
        if (anim?.Controller == null) return TrapLook.Unknown;
        return anim.CurrentStateName == anim.Controller.DefaultState ? TrapLook.Calm : TrapLook.Warning;
    }

    static bool FireOn(Trap6 jet)
    {
        var at = jet.Transform.Position.XY();
        foreach (var burst in jet.Scene.FindObjectsOfType<TrapBurstLife>())
            if (!burst.GameObject.IsDestroyed && Vector2.Distance(burst.Transform.Position.XY(), at) < BurstNear) return true;
        return false;
    }

    // The column stays deadly a moment after the sputter stops, and turns deadly a moment after it starts.
    static TrapLook Sprayer(CotPhunDocSole s)
    {
        if (s.DocSat != null && s.DocSat.ActiveSelf) return TrapLook.Deadly;
        return s.PhunPart != null && s.PhunPart.IsPlaying ? TrapLook.Warning : TrapLook.Calm;
    }

    // The weight hangs unseen until the zone lets it go; once it is below the ground line it can only fall on.
    static TrapLook Crusher(GameObject trap)
    {
        var weight = trap.GetComponentInChildren<Trap2Childrent>(true);
        if (weight == null || weight.GameObject.IsDestroyed) return TrapLook.Spent;
        if (!weight.GameObject.ActiveSelf) return TrapLook.Armed;
        var box = weight.GetComponent<BoxCollider2D>();
        float top = weight.Transform.Position.Y + (box == null ? 0f : box.Offset.Y + box.Size.Y / 2f);
        return top < trap.Transform.Position.Y ? TrapLook.Spent : TrapLook.Deadly;
    }
}
