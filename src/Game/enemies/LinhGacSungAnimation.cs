using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the drawn figure: the firing animation's shot and reload frames reach the soldier through here.</summary>
public class LinhGacSungAnimation : Behaviour
{
    public LinhGacSung mainScript;

    public void Ban() => mainScript?.Ban();
    public void nap() => mainScript?.Nap();
}
