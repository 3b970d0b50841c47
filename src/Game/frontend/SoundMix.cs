using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Applies the player's music and sound-effect volumes to the sound system's two channels:
/// the tunes are music, every other sound (a looping hiss too) an effect. Placed in every scene that plays sound.
/// </summary>
public class SoundMix : Behaviour
{
    public override void Start() => Apply();

    public void Apply()
    {
        Audio.MusicVolume = PlayerOptions.Volume(Prefs, PlayerOptions.MusicVolume) / 100f;
        Audio.EffectsVolume = PlayerOptions.Volume(Prefs, PlayerOptions.SfxVolume) / 100f;
    }

    /// <summary>After a change on the options screen: every mix in the scene at once.</summary>
    public static void ApplyAll(Scene scene)
    {
        if (scene == null) return;
        foreach (var m in scene.FindObjectsOfType<SoundMix>()) m.Apply();
    }
}
