using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The cage trap: holds the ninja while its cage drops over him and the guards stab him.</summary>
public class TrapLong : HoldingTrap
{
    public const float BreakDelay = 0.5f;

    public GameObject CaiLong;
    public bool used;

    public override void Start()
    {
        base.Start();
        used = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other?.GameObject;
        if (go == null || !go.CompareTag(Tags.Player) || used) return;
        used = true;
        Spring(go);
        // Nothing to hold: it stays sprung, the cage not dropped (the bear trap opens and goes instead).
        if (ninjaScript == null) return;
        if (Hold()) CaiLong?.SetActive(true);
    }

    // Unlike the bear trap it goes soon after: it has no timer of its own to remove it.
    protected override void HeldOneDies()
    {
        // The break clears actived, so this runs in one frame only.
        TrapBreakStep();
        Invoke(nameof(TrapBreak), BreakDelay);
    }

    public void TrapBreak()
    {
        TrapBreakStep();
        Destroy(GameObject, RemoveDelay);
    }
}
