using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The finish line: the ninja's first touch ends the level. His controls stay with him.</summary>
public class Finish : Behaviour
{
    public MainEventsLog mainEventLogScript;
    public bool tg;

    public override void Start() => mainEventLogScript = FindManager();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (tg || !IsPlayerBody(collision)) return;
        tg = true;
        if (mainEventLogScript == null) mainEventLogScript = FindManager();
        mainEventLogScript?.Finish(0);
    }

    // The body's object: a touch by the ninja's head counts as his.
    static bool IsPlayerBody(Collision2D c) => (c.Rigidbody?.GameObject ?? c.GameObject)?.CompareTag(Tags.Player) == true;

    MainEventsLog FindManager() => FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
}
