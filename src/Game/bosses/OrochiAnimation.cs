using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the serpent's animated body: its animation events reach the boss.</summary>
public class OrochiAnimation : Behaviour
{
    public OrochiBoss mainScript;

    public void Xien() => mainScript?.Xien();
    public void ChemFx() => mainScript?.XienFx();
    public void Roi() => mainScript?.RoiXuong();
    public void GoiQuai() => mainScript?.SummonBee();
}
