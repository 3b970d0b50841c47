using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Applies the player's music and sound-effect volumes to the scene's sources: looping
/// sources are music, the rest effects. Each source's own volume is remembered as its base,
/// so the volumes scale it rather than replace it, and a volume some other code sets later
/// becomes the new base. Sources made later in the scene are taken in at the next look, once a
/// second.
/// </summary>
public class SoundMix : Behaviour
{
    public const float LookEvery = 1f;

    readonly Dictionary<AudioSource, (float Base, float Written)> seen = new();
    float nextLook;

    public override void Start() => Apply();

    public override void Update()
    {
        if (Time.UnscaledTime < nextLook) return;
        Apply();
    }

    public void Apply()
    {
        nextLook = Time.UnscaledTime + LookEvery;
        float music = PlayerOptions.Volume(Prefs, PlayerOptions.MusicVolume) / 100f;
        float sfx = PlayerOptions.Volume(Prefs, PlayerOptions.SfxVolume) / 100f;
        foreach (var s in GameObject.Scene.FindObjectsOfType<AudioSource>(true))
        {
            // A volume someone else set since the last look is that source's new base.
            float b = seen.TryGetValue(s, out var was) && s.Volume == was.Written ? was.Base : s.Volume;
            float v = Mathf.Clamp01(b * (s.Loop ? music : sfx));
            if (s.Volume != v) s.Volume = v;
            seen[s] = (b, s.Volume);
        }
    }

    /// <summary>After a change on the options screen: every mix in the scene at once.</summary>
    public static void ApplyAll(Scene scene)
    {
        if (scene == null) return;
        foreach (var m in scene.FindObjectsOfType<SoundMix>()) m.Apply();
    }
}
