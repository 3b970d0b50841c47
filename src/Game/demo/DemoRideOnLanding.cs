using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Rides the platform once landed on it: the box becomes the platform's child.</summary>
public sealed class DemoRideOnLanding : Behaviour
{
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject == null || !collision.GameObject.CompareTag("Platform")) return;
        if (Transform.Parent == collision.Transform) return;
        // Only a landing from above: the normal points from the platform up to us.
        foreach (var c in collision.Contacts)
        {
            if (c.Normal.Y < 0.5f) continue;
            Transform.SetParent(collision.Transform, true);
            GetComponent<AudioSource>()?.PlayOneShot("demo_land");
            return;
        }
    }
}
