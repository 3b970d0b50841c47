using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Two fixed rings of stars, one flying left and one right, made once and handed out in turn.
/// A star handed out while still flying is simply taken over.
/// </summary>
public class FiTieuPool : Behaviour
{
    public const string LeftStarTemplate = "FiTieuL";
    public const string RightStarTemplate = "FiTieuR";
    public const int DefaultRingSize = 6;

    public GameObject[] FiL = Array.Empty<GameObject>();
    public GameObject[] FiR = Array.Empty<GameObject>();
    public GameObject GoldFiL;
    public GameObject GoldFiR;
    public int l;
    public int r;

    // Used only when the level data gives no rings.
    public Template FiLTemplate;
    public Template FiRTemplate;
    public int ringSize = DefaultRingSize;

    public override void Start()
    {
        l = 0;
        r = 0;
        if (FiL == null || FiL.Length == 0) FiL = MakeRing(FiLTemplate ?? Engine.Templates.Get(LeftStarTemplate), "FiL");
        if (FiR == null || FiR.Length == 0) FiR = MakeRing(FiRTemplate ?? Engine.Templates.Get(RightStarTemplate), "FiR");
    }

    GameObject[] MakeRing(Template template, string name)
    {
        if (template == null || ringSize < 1) return Array.Empty<GameObject>();
        var ring = new GameObject[ringSize];
        for (int i = 0; i < ring.Length; i++)
        {
            var star = Instantiate(template, Transform.Position);
            star.Name = name + i;
            star.SetActive(false);
            ring[i] = star;
        }
        return ring;
    }

    public GameObject GetFiL()
    {
        if (FiL == null || FiL.Length == 0) return null;
        if (l >= FiL.Length) l = 0;
        return FiL[l++];
    }

    public GameObject GetFiR()
    {
        if (FiR == null || FiR.Length == 0) return null;
        if (r >= FiR.Length) r = 0;
        return FiR[r++];
    }
}
