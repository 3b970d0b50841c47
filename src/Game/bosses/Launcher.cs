using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Fires copies of <see cref="objToLaunch"/> from its "LP" child: once when T goes down, every frame
/// while Y is held (and every frame after a launch with <see cref="continuousLaunch"/>). Each copy gets
/// a random push along its own axes, its own random colour and one of three path-line styles.
/// While it is alive the whole game steps its physics at <see cref="LaunchStep"/>.
/// </summary>
public class Launcher : Behaviour
{
    public const float LaunchStep = 0.01f;
    public const string ContainerName = "Launched Objects";
    public const string LaunchPointName = "LP";
    /// <summary>Y held fires every frame; one launch sound per this many seconds keeps it a rattle, not a roar.</summary>
    public const float SoundGap = 0.08f;

    public Template objToLaunch;
    public bool launch;
    public bool continuousLaunch;
    public Vector2 forceRange = new(100f, 200f);
    public string[] lineTextures = Array.Empty<string>();
    public GameObject launchObjParent;

    AudioSource source;
    float lastSound = float.NegativeInfinity;

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        Time.FixedDeltaTime = LaunchStep;
    }

    // The fine step is for this launcher only: the scene it lives in unloading (or its removal)
    // gives the rest of the game its usual step back.
    public override void OnDestroy() => Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;

    public override void Update()
    {
        if (Input.GetKeyDown(Key.T)) launch = true;
        if (Input.GetKey(Key.Y)) launch = true;
        if (!launch) return;
        launch = false;
        Launch();
        if (continuousLaunch) launch = true;
    }

    public GameObject Launch()
    {
        if (objToLaunch == null) return null;
        if (launchObjParent == null) launchObjParent = Scene.CreateObject(ContainerName);
        var lp = Transform.Find(LaunchPointName) ?? Transform;
        var go = Scene.Instantiate(objToLaunch, lp.Position, 0f, launchObjParent.Transform);
        go.Transform.Rotation = lp.Rotation;

        float a = Random.Range(0f, 10f), b = Random.Range(0f, 10f), c = Random.Range(forceRange.X, forceRange.Y);
        go.GetComponent<Rigidbody3D>()?.AddRelativeForce(new Vector3(a, b, c));

        var colour = new Color(Random.Range(0f, 1f), Random.Range(0f, 1f), Random.Range(0f, 1f), 1f);
        var look = go.GetComponentInChildren<Renderer>();
        if (look != null) look.Material = new Material { Color = colour };
        var tp = go.GetComponentInChildren<TrajectoryPredictor>();
        if (tp != null)
        {
            tp.lineStartColor = colour;
            tp.lineEndColor = colour;
            switch (Random.Range(0, 3))
            {
                case 0:
                    tp.lineTexture = LineTexture(0, tp.lineTexture);
                    break;
                case 1:
                    tp.lineTexture = LineTexture(1, tp.lineTexture);
                    tp.textureTilingMult = 0.35f;
                    tp.lineWidth = 0.2f;
                    break;
                default:
                    tp.lineWidth = 0.1f;
                    break;
            }
        }

        if (source != null && Time.Time - lastSound >= SoundGap)
        {
            lastSound = Time.Time;
            source.PlayOneShot(LaunchYardSounds.Launch);
        }
        return go;
    }

    // A launcher set up with fewer than two styles keeps the predictor's own texture for the missing ones.
    string LineTexture(int i, string own) => lineTextures != null && i < lineTextures.Length ? lineTextures[i] : own;
}
