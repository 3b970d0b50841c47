using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the drawn figure: the strike animation's event reaches the soldier through here.</summary>
public class LinhDashAnimator : Behaviour
{
    public LinhDash mainScript;

    public void Chem() => mainScript?.Chem();
}
