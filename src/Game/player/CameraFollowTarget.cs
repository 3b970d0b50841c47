using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The level camera: each physics step it eases along x toward its target and drags the six
/// background layers by fixed fractions of its own move, for the parallax. Levels taller than the
/// view also let it follow up and down, once the target leaves a dead zone around the view's
/// middle, between the heights the level allows.
/// </summary>
public class CameraFollowTarget : Behaviour
{
    /// <summary>Share of the camera's move each layer takes, farthest (0) to nearest (5).</summary>
    public static readonly float[] ParallaxFractions = { 0.8f, 0.7f, 0.5f, 0.4f, 0.3f, 0.15f };

    public GameObject FollowTargetOBJ;
    public float FollowSpeed;
    public GameObject[] BackgroundROOTS = new GameObject[ParallaxFractions.Length];

    /// <summary>Follow up and down as well (level setting); off keeps the level's fixed height.</summary>
    public bool followVertical;
    /// <summary>How far above and below the view's middle the target may go before the camera moves.</summary>
    public float deadZoneUp = 1.5f;
    public float deadZoneDown = 3f;
    /// <summary>
    /// However fast the target goes, it never comes nearer the view's top or bottom than these
    /// (the HUD's counters above, the ground he lands on below): the view is pushed instead.
    /// </summary>
    public float edgeTop = 2.4f;
    public float edgeBottom = 1.5f;
    /// <summary>The lowest and highest the camera's middle may go.</summary>
    public float minHeight = float.NegativeInfinity;
    public float maxHeight = float.PositiveInfinity;
    /// <summary>Up and down the camera catches up faster than sideways, so a climb never leaves the view.</summary>
    public float verticalSpeedFactor = 2f;

    public override void Start()
    {
        // The layers move in physics steps without bodies of their own: smooth them as the camera is.
        if (BackgroundROOTS != null)
            foreach (var layer in BackgroundROOTS)
                if (layer != null) Scene.Smoothing.Track(layer.Transform);
    }

    public override void FixedUpdate()
    {
        if (FollowTargetOBJ == null) return;
        var old = Transform.Position;
        var target = FollowTargetOBJ.Transform.Position;
        float x = Mathf.Lerp(old.X, target.X, FollowSpeed * Time.DeltaTime);
        // A dying ninja waits out of sight far above his corpse: the view stays where he fell.
        float y = followVertical && !TargetDying() ? FollowHeight(old.Y, target.Y) : old.Y;
        Transform.Position = new Vector3(x, y, old.Z);
        var move = Transform.Position - old;
        if (move != Vector3.Zero) ScrollLayers(move);
    }

    /// <summary>The camera's next height: still inside the dead zone, eased toward its edge outside it.</summary>
    public float FollowHeight(float cameraY, float targetY)
    {
        float wanted = cameraY;
        if (targetY > cameraY + deadZoneUp) wanted = targetY - deadZoneUp;
        else if (targetY < cameraY - deadZoneDown) wanted = targetY + deadZoneDown;
        wanted = Math.Clamp(wanted, minHeight, MathF.Max(minHeight, maxHeight));
        float y = Mathf.Lerp(cameraY, wanted, FollowSpeed * verticalSpeedFactor * Time.DeltaTime);
        float half = HalfHeight();
        if (half <= 0f) return y;
        y = MathF.Max(y, targetY + edgeTop - half);
        return MathF.Min(y, targetY - edgeBottom + half);
    }

    NinjaMovementScript followedNinja;
    GameObject lookedUpFor;

    bool TargetDying()
    {
        if (lookedUpFor != FollowTargetOBJ)
        {
            lookedUpFor = FollowTargetOBJ;
            followedNinja = FollowTargetOBJ?.GetComponentInParent<NinjaMovementScript>();
        }
        return followedNinja != null && followedNinja.isDieing;
    }

    float HalfHeight() => (camera ??= GetComponent<Camera>())?.OrthographicSize ?? 0f;
    Camera camera;

    void ScrollLayers(Vector3 move)
    {
        if (BackgroundROOTS == null) return;
        int n = Math.Min(BackgroundROOTS.Length, ParallaxFractions.Length);
        for (int i = 0; i < n; i++)
        {
            var layer = BackgroundROOTS[i];
            if (layer == null) continue;
            // Along the layer's own axes, as a turned layer would expect. Up and down the layers keep
            // closer to the camera, so a climb does not run off the top of their pictures.
            float f = ParallaxFractions[i];
            var share = new Vector3(move.X * f, move.Y * (0.5f + f / 2f), move.Z * f);
            layer.Transform.Position += layer.Transform.TransformDirection(share);
        }
    }
}
