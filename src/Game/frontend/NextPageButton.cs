namespace NinjaPath.Game;

/// <summary>Brings a panel straight to its shown position on a press.</summary>
public class NextPageButton : Behaviour
{
    public GameObject bang;
    public Vector3 Vec3;
    public AudioSource click;

    public void OnPress_IE()
    {
        click?.Play();
        Panels.MoveTo(bang, Vec3);
    }
}
