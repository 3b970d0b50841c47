using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A trap whose running noise is heard only while the ninja is near.</summary>
public class Trap3 : Behaviour
{
    public const float Reach = 20f;

    public AudioSource trap3AudioSource;
    public GameObject player;

    public override void Start() => player = FindWithTag(Tags.Player);

    public override void Update()
    {
        if (trap3AudioSource == null) return;
        bool near = player != null && !player.IsDestroyed && MathF.Abs(Transform.Position.X - player.Transform.Position.X) <= Reach;
        if (near) { if (!trap3AudioSource.IsPlaying) trap3AudioSource.Play(); }
        else trap3AudioSource.Stop();
    }
}
