/*
 * Enables the animator at the first collision with anything and ignores later ones through the
 * action flag; it is never disabled here, so it must begin disabled.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A dropped health pickup: its animation starts when it lands.</summary>
public class CucMau : Behaviour
{
    public Animator anim;
    public bool action;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(true);
        action = false;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (action) return;
        action = true;
        if (anim != null) anim.Enabled = true;
    }
}
