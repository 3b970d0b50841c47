using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A trap that springs when the ninja steps in; its animation calls <see cref="PlaySoundTrap1"/> as it strikes.</summary>
public class Trap1 : Behaviour
{
    public Animator anim;
    public AudioSource Trap1Sound;
    public ParticleEmitter Dust;
    public Transform vec3;

    public override void Start() => anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other?.GameObject != null && other.GameObject.CompareTag(Tags.Player)) anim?.SetTrigger("Action");
    }

    public void PlaySoundTrap1()
    {
        Trap1Sound?.Play();
        if (Dust == null) return;
        if (vec3 != null) Dust.Transform.Position = vec3.Position;
        Dust.Play();
    }
}
