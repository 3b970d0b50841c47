namespace NinjaPath.Game;

/// <summary>Sweeps back and forth along x between −7 and 7 at 2 units a second.</summary>
public sealed class TranslateObject : Behaviour
{
    public const float Half = 7f;

    public override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(PingPong(Time.Time * 2f, 2f * Half) - Half, p.Y, p.Z);
    }

    /// <summary>Runs 0 → length → 0 as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        return m <= length ? m : 2f * length - m;
    }
}
