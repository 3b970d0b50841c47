using System.Globalization;

namespace NinjaPath.Game;

/// <summary>One floating text of a ring: set its words and colour, place it, and let "Show" rise and fade it.</summary>
public class HUDTextChild : Behaviour
{
    const int DrawOrder = 50;
    const float PushForce = 1500f;
    const float MaxSideways = 0.5f;

    public TextMesh t;
    public Animator anim;

    Rigidbody2D body;

    public override void Awake() => body = GetComponent<Rigidbody2D>();

    // Above the level's sprites and particles.
    public override void Start()
    {
        if (t != null) t.SortingOrder = DrawOrder;
    }

    public void ShowOut(int amount, Color color, Transform p)
    {
        if (t != null)
        {
            t.Text = AmountText(amount);
            t.Color = color;
        }
        if (p != null) Transform.Position = p.Position;
        TriggerShow();
        // The number jumps up and a little to one side.
        var dir = Mathf.Normalized(new Vector2(Random.Range(-MaxSideways, MaxSideways), 1f));
        body?.AddForce(dir * PushForce);
    }

    public void ShowPos(string text, Color color, Vector3 p)
    {
        if (t != null)
        {
            t.Text = text;
            t.Color = color;
        }
        Transform.Position = p;
        TriggerShow();
    }

    /// <summary>Gains carry a "+"; zero and losses show as they are.</summary>
    public static string AmountText(int amount)
    {
        // Pickups and prices are small numbers shown again and again: each is written once.
        int at = amount + CachedAmounts;
        if (at >= 0 && at < amountTexts.Length) return amountTexts[at] ??= Write(amount);
        return Write(amount);
    }

    const int CachedAmounts = 1000;
    static readonly string[] amountTexts = new string[2 * CachedAmounts + 1];

    static string Write(int amount)
    {
        var digits = amount.ToString(CultureInfo.InvariantCulture);
        return amount > 0 ? "+" + digits : digits;
    }

    void TriggerShow()
    {
        anim = GetComponent<Animator>();
        anim?.SetTrigger("Show");
    }
}
