namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    /// <summary>Death on a spike contact; the death sequence is still to come.</summary>
    public void NinjaBiTrapDam() { }
}
