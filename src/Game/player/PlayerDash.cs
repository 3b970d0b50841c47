using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// On the ninja's sprite object: the dash and run animations call it to leave afterimages
/// and footsteps. The ghosts are made once from their template when the level data gives none.
/// </summary>
public class PlayerDash : Behaviour
{
    public GameObject[] DGhost = Array.Empty<GameObject>();
    public NinjaMovementScript playerScript;

    public override void Start()
    {
        playerScript ??= GameObject.GetComponentInParent<NinjaMovementScript>();
        if (DGhost != null && DGhost.Length > 0) return;
        var template = Engine.Templates.Get(NinjaSkillTemplates.Ghost);
        if (template == null) return;
        DGhost = new GameObject[NinjaSkillTemplates.Ghosts];
        for (int i = 0; i < DGhost.Length; i++) DGhost[i] = Instantiate(template, Transform.Position);
    }

    public void ShowGhost(int i)
    {
        if (DGhost == null || i < 0 || i >= DGhost.Length || DGhost[i] == null) return;
        var ghost = DGhost[i];
        bool right = playerScript == null || playerScript.PlayerLooksRight;
        ghost.Transform.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
        ghost.GetComponent<Animator>()?.SetTrigger("Show");
        ghost.Transform.Position = Transform.Position;
    }

    public void Step() => playerScript?.FootStep();
}
