using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the drawn figure: the throwing animation's release frame reaches the thrower through here.</summary>
public class LinhNemBomAnimator : Behaviour
{
    public LinhNemBom mainScript;

    public void Nem() => mainScript?.Nem();
}
