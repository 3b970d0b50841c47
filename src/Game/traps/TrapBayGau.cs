using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The bear trap: snaps on the ninja's feet, holds him for <see cref="HoldingTrap.timeHold"/> seconds, then breaks open.</summary>
public class TrapBayGau : HoldingTrap
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other?.GameObject;
        if (go == null || !go.CompareTag(Tags.Player)) return;
        Spring(go);
        // Nothing to hold: the jaws open at once and the trap goes (the cage stays sprung instead).
        if (ninjaScript == null)
        {
            TrapBreakStep();
            Destroy(GameObject, RemoveDelay);
            return;
        }
        if (Hold()) StartCoroutine(TrapBreak());
    }

    // The jaws open on a dying ninja; the trap still goes on its hold's own timer.
    protected override void HeldOneDies() => TrapBreakStep();

    /// <summary>The release: the jaws open when the hold is over, the trap goes three seconds later.</summary>
    public IEnumerator TrapBreak()
    {
        yield return new WaitForSeconds(timeHold);
        TrapBreakStep();
        Destroy(GameObject, RemoveDelay);
    }
}
