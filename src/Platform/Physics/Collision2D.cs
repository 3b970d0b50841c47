using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

/// <summary>
/// A contact report delivered to one side of a contact. The engine reuses the object for later
/// reports of the same contact, so copy what must outlive the callback.
/// </summary>
public sealed class Collision2D
{
    Collider2D collider, otherCollider;
    ContactPoint2D[] contacts = Array.Empty<ContactPoint2D>();
    Vector2 relativeVelocity;

    /// <summary>The other shape.</summary>
    public Collider2D Collider { get => collider; init => collider = value; }
    /// <summary>This side's shape.</summary>
    public Collider2D OtherCollider { get => otherCollider; init => otherCollider = value; }
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public ContactPoint2D[] Contacts { get => contacts; init => contacts = value ?? Array.Empty<ContactPoint2D>(); }
    public int ContactCount => Contacts.Length;
    public ContactPoint2D GetContact(int i) => Contacts[i];
    /// <summary>Velocity of the other side relative to this one.</summary>
    public Vector2 RelativeVelocity { get => relativeVelocity; init => relativeVelocity = value; }

    internal void Set(Collider2D other, Collider2D self) { collider = other; otherCollider = self; }

    /// <summary>Lets go of every shape it names, its record going back to the pool.</summary>
    internal void Forget()
    {
        collider = otherCollider = null;
        if (one != null) Array.Clear(one);
        if (two != null) Array.Clear(two);
        Array.Clear(contacts);
    }
    internal void SetRelativeVelocity(Vector2 v) => relativeVelocity = v;
    /// <summary>The points array sized for <paramref name="count"/>, reused for every report of that size.</summary>
    internal ContactPoint2D[] PointsFor(int count)
    {
        contacts = count switch
        {
            0 => Array.Empty<ContactPoint2D>(),
            1 => one ??= new ContactPoint2D[1],
            2 => two ??= new ContactPoint2D[2],
            _ => contacts.Length == count ? contacts : new ContactPoint2D[count],
        };
        return contacts;
    }

    // A 2D contact has one or two points: one kept array per size, so a contact whose point count
    // flickers between one and two (landing, leaving a ledge) allocates nothing.
    ContactPoint2D[] one, two;
}
