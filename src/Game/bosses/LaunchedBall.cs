using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A launched ball of the launch yard: 3D bodies fly through everything, so it stops itself on the
/// yard's floor, and it is gone after its lifetime so a held launch does not fill the yard.
/// </summary>
public class LaunchedBall : Behaviour
{
    public float lifetime = 3f;
    public float floorY = 0.2f;

    Rigidbody3D body;
    float age;

    public override void Awake() => body = GetComponent<Rigidbody3D>();

    public override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        if (Transform.Position.Y <= floorY && body.Velocity.Y < 0f)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
            Transform.Position = new Vector3(Transform.Position.X, floorY, Transform.Position.Z);
        }
    }

    public override void Update()
    {
        age += Time.DeltaTime;
        if (age >= lifetime) Scene.Destroy(GameObject);
    }
}
