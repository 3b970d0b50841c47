using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the drawn figure: the strike animation's event reaches the soldier through here.</summary>
public class LinhGacKGAnimator : Behaviour
{
    public LinhGacKG mainScript;

    public void Xien() => mainScript?.Xien();
}
