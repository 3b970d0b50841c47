namespace NinjaPath.Desktop.Input;

/// <summary>Plays a parsed script into the engine's raw input, frame by frame, in place of the devices.</summary>
public sealed class ScriptedInput
{
    readonly InputPlayback playback;

    public ScriptedInput(IEnumerable<InputEvent> script)
    {
        playback = new InputPlayback(script);
    }

    /// <summary>Applies the changes of a frame (1 = the first frame run).</summary>
    public void Apply(InputState input, int frame) => playback.Apply(input, frame);
}
