namespace NinjaPath.Game;

/// <summary>Removes its object a set time after it becomes active.</summary>
public sealed class Red_destroyThisTimed : Behaviour
{
    public float destroyTime = 5f;

    public override void Start() => Scene.Destroy(GameObject, destroyTime);
}
