namespace NinjaPath.Game;

/// <summary>Plays its animation at a random speed, so a row of lanterns or flames does not move in step.</summary>
public sealed class Red_animSpeedRandomizer : Behaviour
{
    public float minSpeed = 0.7f;
    public float maxSpeed = 1.5f;

    public override void Start()
    {
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Speed = Random.Range(minSpeed, maxSpeed);
    }
}
