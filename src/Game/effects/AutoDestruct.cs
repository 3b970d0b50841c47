using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Waits until its particle effect has died out, then switches the object off for a pool to reuse
/// (<see cref="Deactive"/>) or removes it. An object without particles is left alone.
/// </summary>
public sealed class AutoDestruct : Behaviour
{
    public const float CheckEvery = 0.5f;
    public bool Deactive;

    public override void OnEnable()
    {
        if (GetComponent<ParticleEmitter>() != null) StartCoroutine(CheckIfAlive());
    }

    IEnumerator CheckIfAlive()
    {
        var wait = new WaitForSeconds(CheckEvery);
        while (true)
        {
            yield return wait;
            if (AnyAlive()) continue;
            if (Deactive) GameObject.SetActive(false);
            else Scene.Destroy(GameObject);
            yield break;
        }
    }

    bool AnyAlive()
    {
        foreach (var e in GameObject.GetComponentsInChildren<ParticleEmitter>(true))
            if (e.IsAlive()) return true;
        return false;
    }
}
