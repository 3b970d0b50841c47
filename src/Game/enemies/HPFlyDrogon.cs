using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The health carrier: waits hidden until its zone sends it, flies left across the screen, and
/// when struck lets its health fall and climbs away. Gone once far behind the ninja.
/// </summary>
public class HPFlyDrogon : Behaviour
{
    public const float LeftBehind = 25f;

    public float flySpeed = 4f;
    public Template CucMau;
    public Transform Pos;
    public Transform Chin;
    public GameObject player;
    public bool flyUp;

    public override void Start()
    {
        player = FindWithTag(Tags.Player);
        flyUp = false;
        GameObject.SetActive(false);
    }

    public override void Update()
    {
        float step = flySpeed * Time.DeltaTime;
        var p = Transform.Position - Transform.Right * step;
        if (flyUp) p += Transform.Up * step;
        Transform.Position = p;
        if (player != null && !player.IsDestroyed && p.X < player.Transform.Position.X - LeftBehind) Destroy(GameObject);
    }

    public void Hit(Vector2 p) => Struck();
    public void Hit2(Vector2 p) => Struck();
    public void DashOver() => Struck();

    void Struck()
    {
        // The shape goes off, but a dash sweep and a star can both arrive within one step.
        if (flyUp) return;
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        flyUp = true;
        Chin?.GameObject.SetActive(false);
        if (CucMau != null) Instantiate(CucMau, Pos != null ? Pos.Position : Transform.Position);
    }
}
