using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Out of bounds by position: a ninja below the level's floor or past its sides dies as on a
/// kill zone, whatever the level file placed (hopping over a boundary wall must not fall forever).
/// </summary>
public class LevelBounds : Behaviour
{
    public float left;
    public float right;
    public float bottom;
    public NinjaMovementScript NinjaScript;

    public bool Outside(Vector3 p) => p.X < left || p.X > right || p.Y < bottom;

    public override void FixedUpdate()
    {
        if (NinjaScript == null) NinjaScript = FindWithTag("Player")?.GetComponent<NinjaMovementScript>();
        if (NinjaScript == null || NinjaScript.isDieing || !NinjaScript.Enabled) return;
        if (Outside(NinjaScript.Transform.Position)) NinjaScript.NinjaDiesKillZone();
    }
}
