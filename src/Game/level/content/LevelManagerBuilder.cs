/*
 * Creates the tagged level manager object and wires its audio, largely by reflection over the
 * fields of MainEventsLog. Build gives each public AudioSource field its own child object and
 * source, then assigns the clip lists from LevelSounds and a few single clips. It ends by linking
 * a MyNewAd component back to the manager.
 */
using System.Reflection;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Builds the level manager's object: its sound sources and clip lists; the level file sets the rest.</summary>
public static class LevelManagerBuilder
{
    public const string Tag = Tags.MainEventLog;

    /// <summary>Clips the sources hold themselves, for the operations that just play their source.</summary>
    static readonly Dictionary<string, string> SourceClips = new()
    {
        [nameof(MainEventsLog.AudioSource_Click)] = LevelSounds.Click,
        [nameof(MainEventsLog.AudioSource_baygau2)] = LevelSounds.TrapSnap,
        [nameof(MainEventsLog.AudioSource_Ting)] = LevelSounds.TingTing,
        [nameof(MainEventsLog.AudioSource_Checkpoint)] = LevelSounds.Checkpoint,
    };

    public static MainEventsLog Build(Scene scene)
    {
        var go = scene.CreateObject(Tag);
        go.Tag = Tag;
        var m = go.AddComponent<MainEventsLog>();
        foreach (var field in typeof(MainEventsLog).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only the exact type matches, so a new public AudioSource field gets its source with
            // no change here.
            if (field.FieldType != typeof(AudioSource)) continue;
            var source = scene.CreateObject(field.Name, go.Transform).AddComponent<AudioSource>();
            // A field with no entry in SourceClips gets a null clip.
            source.Clip = SourceClips.GetValueOrDefault(field.Name);
            field.SetValue(m, source);
        }
        // The manager receives the same arrays LevelSounds holds, not copies, so changing an
        // element would change the shared list.
        foreach (var (field, clips) in LevelSounds.ManagerLists)
            typeof(MainEventsLog).GetField(field).SetValue(m, clips);
        m.AudioClip_3mang = LevelSounds.OutOfLives;
        m.AudioClip_gameOver = LevelSounds.GameOver;
        m.tingting = LevelSounds.TingTing;
        go.AddComponent<MyNewAd>().MyMain = m;
        return m;
    }
}
