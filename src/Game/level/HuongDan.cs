using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A guide pop-up shown once: its key holds 2 once seen, and then it never comes back.</summary>
public class HuongDan : Behaviour
{
    public const int Seen = 2;

    public MainEventsLog mainEvenLogScript;
    public GameObject guid;
    public string nameGuild = "";
    public int isActive;

    public override void Start()
    {
        if (mainEvenLogScript == null) mainEvenLogScript = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        if (Prefs.HasKey(nameGuild)) isActive = Prefs.GetInt(nameGuild);
        else
        {
            Prefs.SetInt(nameGuild, 1);
            Prefs.Flush();
        }
        if (isActive == Seen) Destroy(GameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player) || isActive == Seen) return;
        isActive = Seen;
        // The pop-up may be carried by this zone: it outlives it.
        if (guid != null && guid.Transform.Parent == Transform) guid.Transform.SetParent(null, true);
        guid?.SetActive(true);
        if (mainEvenLogScript != null) mainEvenLogScript.pausing = true;
        // Not flushed: the next death, respawn or finish carries it to storage.
        Prefs.SetInt(nameGuild, Seen);
        Destroy(GameObject);
    }
}
