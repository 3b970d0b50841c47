using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A tomb door: the first star cracks it, the second breaks it; a golden star or a blast breaks it at once.</summary>
public class HamMo : Behaviour
{
    public const int StartHp = 3;

    public string cuaHam1;
    public SpriteRenderer CuaHam;
    public GameObject CuaThong;
    public int hp;
    public Animator anim;

    public override void Start()
    {
        hp = StartHp;
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
    }

    public void Hit(Vector2 p)
    {
        int was = hp;
        hp -= 1;
        if (was == StartHp)
        {
            if (CuaHam != null) CuaHam.Sprite = cuaHam1;
            return;
        }
        Break();
    }

    public void Hit2(Vector2 p) => Break();
    public void Exp() => Break();

    void Break()
    {
        if (CuaHam != null && CuaHam.GameObject != null && !CuaHam.GameObject.IsDestroyed) Destroy(CuaHam.GameObject);
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        if (CuaThong != null && !CuaThong.IsDestroyed) Destroy(CuaThong);
        anim?.SetTrigger("Hit");
    }
}
