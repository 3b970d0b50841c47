using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A trap whose animation calls <see cref="Trap7PlaySound"/> as it grinds: sparks and noise when the ninja is near.</summary>
public class Trap7 : Behaviour
{
    public const float Reach = 20f;

    public AudioSource trap7AudioSource;
    public ParticleEmitter TiaLua;
    public Transform Up;
    public GameObject player;

    public override void Start() => player = FindWithTag(Tags.Player);

    public void Trap7PlaySound()
    {
        if (player == null || player.IsDestroyed || MathF.Abs(Transform.Position.X - player.Transform.Position.X) > Reach)
        {
            trap7AudioSource?.Stop();
            return;
        }
        trap7AudioSource?.Play();
        if (TiaLua == null) return;
        if (Up != null) TiaLua.Transform.Position = Up.Position;
        TiaLua.Play();
    }
}
