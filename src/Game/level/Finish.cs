using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>The finish line: the ninja's first touch ends the level. His controls stay with him.</summary>
public class Finish : Behaviour
{
    public MainEventsLog mainEventLogScript;
    public bool tg;

    public override void Start() => mainEventLogScript = FindManager();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (tg || collision.GameObject == null || !collision.GameObject.CompareTag("Player")) return;
        tg = true;
        if (mainEventLogScript == null) mainEventLogScript = FindManager();
        mainEventLogScript?.Finish(0);
    }

    MainEventsLog FindManager() => FindWithTag("MainEventLog")?.GetComponent<MainEventsLog>();
}
