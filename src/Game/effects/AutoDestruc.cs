namespace NinjaPath.Game;

/// <summary>Removes its object a second after it becomes active.</summary>
public sealed class AutoDestruc : Behaviour
{
    public const float Delay = 1f;

    public override void Start() => Scene.Destroy(GameObject, Delay);
}
