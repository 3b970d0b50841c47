namespace NinjaPath.Game;

/// <summary>Developer switch: opens every numbered slot when it becomes active.</summary>
public class UnlockAll : Behaviour
{
    public const int Slots = 35;

    public override void Start()
    {
        for (int n = 1; n <= Slots; n++) Prefs.SetInt(n.ToString(), 2);
        Prefs.Flush();
    }
}
