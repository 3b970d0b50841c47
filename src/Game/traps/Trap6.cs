using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A fire trap: its animation calls <see cref="Trap6PlaySound"/>, which throws two bursts of fire when the ninja is near.</summary>
public class Trap6 : Behaviour
{
    public const float Reach = 20f;

    public AudioSource trap6AudioSource;
    public Template TiaLua;
    public Transform[] vec3;
    public GameObject player;

    public override void Start() => player = FindWithTag(Tags.Player);

    public void Trap6PlaySound()
    {
        if (player == null || player.IsDestroyed || MathF.Abs(Transform.Position.X - player.Transform.Position.X) > Reach)
        {
            trap6AudioSource?.Stop();
            return;
        }
        trap6AudioSource?.Play();
        if (TiaLua == null || vec3 == null) return;
        // Two nozzles; a trap given fewer just throws fewer bursts.
        for (int i = 0; i < 2 && i < vec3.Length; i++)
            if (vec3[i] != null) Instantiate(TiaLua, vec3[i].Position, vec3[i].RotationZ);
    }
}
