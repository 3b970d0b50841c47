using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>
/// A plain follower for the level camera: eases along x towards its target each physics
/// step (never vertically) and carries the background layers at fixed fractions of its move.
/// </summary>
public class LevelCameraFollow : Behaviour
{
    public static readonly float[] LayerFractions = { 0.8f, 0.7f, 0.5f, 0.4f, 0.3f, 0.15f };

    public GameObject FollowTargetOBJ;
    public float FollowSpeed = 4f;
    public GameObject[] BackgroundROOTS = Array.Empty<GameObject>();

    public override void FixedUpdate()
    {
        if (FollowTargetOBJ == null) return;
        var old = Transform.Position;
        float k = Math.Clamp(FollowSpeed * Time.DeltaTime, 0f, 1f);
        float x = old.X + (FollowTargetOBJ.Transform.Position.X - old.X) * k;
        Transform.Position = new Vector3(x, old.Y, old.Z);
        float moved = x - old.X;
        for (int i = 0; i < BackgroundROOTS.Length && i < LayerFractions.Length; i++)
        {
            var layer = BackgroundROOTS[i];
            if (layer != null) layer.Transform.Position += new Vector3(moved * LayerFractions[i], 0, 0);
        }
    }
}
