using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A burst of fire a trap throws out burns for a moment and goes.</summary>
public class TrapBurstLife : Behaviour
{
    public float life = 1f;

    public override void Start() => Destroy(GameObject, life);
}
