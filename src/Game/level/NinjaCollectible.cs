using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A floating soul: bursts when the ninja touches it and is gone a second later. No counter changes.</summary>
public class NinjaCollectible : Behaviour
{
    public bool collected;
    public GameObject SoulSprites;
    public ParticleEmitter SoulParticles;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collected || !other.CompareTag(Tags.Player)) return;
        collected = true;
        SoulSprites?.SetActive(false);
        SoulParticles?.Emit(10);
        Invoke(nameof(DestroyObject), 1f);
    }

    public void DestroyObject() => Destroy(GameObject);
}
