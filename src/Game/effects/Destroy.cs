namespace NinjaPath.Game;

/// <summary>Removes its object a while after it was created.</summary>
public sealed class Destroy : Behaviour
{
    public float lifetime = 2f;

    public override void Awake() => Scene.Destroy(GameObject, lifetime);
}
