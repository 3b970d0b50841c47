namespace NinjaPath.Game;

/// <summary>Turns about the world's vertical axis: a coin or a star seen edge-on and face-on in turn.</summary>
public sealed class Rotate : Behaviour
{
    public float Rot = 80f;

    float lastDegrees = float.NaN;
    Quaternion lastTurn;

    public override void Update()
    {
        // Frames of one length turn by the same step: its quaternion is made once, not every frame.
        float degrees = Rot * Time.DeltaTime;
        if (degrees != lastDegrees)
        {
            lastDegrees = degrees;
            lastTurn = Spin.Euler(new Vector3(0, degrees, 0));
        }
        Spin.World(Transform, lastTurn);
    }
}
