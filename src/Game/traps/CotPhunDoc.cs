/*
 * Each frame a short ray from the nozzle tests for a blocker, and only a change in the answer
 * swaps the two poison objects.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A poison fountain: falls freely, and overflows while something sits on its nozzle.</summary>
public class CotPhunDoc : Behaviour
{
    public const float BlockReach = 2f;

    public GameObject DocRoi;
    public GameObject DocTran;
    public Transform Trigger;
    public int layer = LayerMask.Everything;
    public Vector2 dir;
    public bool bichan;

    public override void Start()
    {
        // Replaces any direction set before Start.
        dir = new Vector2(0f, 1f);
        bichan = false;
        // DocRoi is left as it stands, so it must begin active: an unblocked first frame switches
        // nothing.
        DocTran?.SetActive(false);
    }

    public override void Update()
    {
        // Without a Trigger, the ray starts at the fountain's own position.
        var from = (Trigger ?? Transform).Position.XY();
        bool blocked = Physics2D.Raycast(from, dir, BlockReach, layer).Hit;
        if (!bichan && blocked)
        {
            bichan = true;
            DocRoi?.SetActive(false);
            DocTran?.SetActive(true);
        }
        else if (bichan && !blocked)
        {
            bichan = false;
            DocRoi?.SetActive(true);
            DocTran?.SetActive(false);
        }
    }
}
