using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The level camera: each physics step it eases along x toward its target (never up or down)
/// and drags the six background layers by fixed fractions of its own move, for the parallax.
/// </summary>
public class CameraFollowTarget : Behaviour
{
    /// <summary>Share of the camera's move each layer takes, farthest (0) to nearest (5).</summary>
    public static readonly float[] ParallaxFractions = { 0.8f, 0.7f, 0.5f, 0.4f, 0.3f, 0.15f };

    public GameObject FollowTargetOBJ;
    public float FollowSpeed;
    public GameObject[] BackgroundROOTS = new GameObject[ParallaxFractions.Length];

    public override void FixedUpdate()
    {
        if (FollowTargetOBJ == null) return;
        var old = Transform.Position;
        float x = Mathf.Lerp(old.X, FollowTargetOBJ.Transform.Position.X, FollowSpeed * Time.DeltaTime);
        Transform.Position = new Vector3(x, old.Y, old.Z);
        var move = Transform.Position - old;
        if (move != Vector3.Zero) ScrollLayers(move);
    }

    void ScrollLayers(Vector3 move)
    {
        if (BackgroundROOTS == null) return;
        int n = Math.Min(BackgroundROOTS.Length, ParallaxFractions.Length);
        for (int i = 0; i < n; i++)
        {
            var layer = BackgroundROOTS[i];
            if (layer == null) continue;
            // Along the layer's own axes, as a turned layer would expect.
            layer.Transform.Position += layer.Transform.TransformDirection(move * ParallaxFractions[i]);
        }
    }
}
