using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A poison sprayer that sprays for <see cref="phunTime"/>, pauses as long, and so on; the deadly zone lags each change by <see cref="delayt"/>.</summary>
public class CotPhunDocSole : Behaviour
{
    public ParticleEmitter PhunPart;
    public bool PhunSau;
    public float phunTime;
    public float delayt;
    public GameObject DocSat;

    public override void Start()
    {
        if (PhunSau) Invoke(nameof(phun), phunTime);
        else phun();
    }

    public void phun()
    {
        PhunPart?.Play();
        Invoke(nameof(DocSatOn), delayt);
        Invoke(nameof(NgungPhun), phunTime);
    }

    public void NgungPhun()
    {
        PhunPart?.Stop();
        Invoke(nameof(DocSatOff), delayt);
        Invoke(nameof(phun), phunTime);
    }

    public void DocSatOn() => DocSat?.SetActive(true);
    public void DocSatOff() => DocSat?.SetActive(false);
}
