using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the spiked shield: when the shield has killed the ninja, the soldier is told to raise it again.</summary>
public class LinhGaiShield : Behaviour
{
    public Transform mainEnemyScript;

    public void KilledPlayer() => mainEnemyScript?.GameObject.SendMessage("NangKhien");
}
