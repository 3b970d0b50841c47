/*
 * Edits the settings store through PlayerOptions and Bindings and redraws its labels from there,
 * so the store holds the only copy of each option. Open shows root and hides returnTo; Close
 * flushes and reverses that. RemapKey or RemapPad starts a wait, and Update, from the next frame
 * on, hands a press to TakeKey or TakeButton, which either store it and end the wait or refuse it
 * and keep waiting. StopWaiting clears both waits before a new one is set, so a key and a pad
 * button are not awaited together.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The options screen, from the main menu and the pause board: sound-effect and music volumes,
/// the window, the on-screen buttons, the movement feel, and the key and pad bindings. Every
/// change is stored at once under the player's own "Option." keys and flushed on the way out.
/// </summary>
public class OptionsScreen : Behaviour
{
    public GameObject root, returnTo;
    public UISlider sfx, music;
    public UIText sfxText, musicText, displayText, sizeText, touchText, feelText, message;
    public UIText[] keyTexts = Array.Empty<UIText>(), padTexts = Array.Empty<UIText>();
    public UIButton back;
    /// <summary>Tab's path through the screen: down each column in turn, then the buttons at the foot.</summary>
    public UIWidget[] tabOrder = Array.Empty<UIWidget>();
    /// <summary>
    /// The focus as LateUpdate saw it in the previous frame, so Tab starts from there even if the
    /// focus has already moved in this one.
    /// </summary>
    UIWidget focusBefore;

    /// <summary>The action waiting for its new key or button, if any.</summary>
    public PlayerAction? waitingKey, waitingPad;
    /// <summary>
    /// The frame in which the wait began; Update takes presses only in later frames.
    /// </summary>
    int waitFrame;

    /// <summary>
    /// Kept as fields because Update goes through them in each frame of a wait, and Enum.GetValues
    /// builds a new array per call.
    /// </summary>
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>
    /// Refresh looks up the display, touch and feel choices here by indexer, which throws on a
    /// missing key, so a value added to those lists needs an entry too. Window sizes are shown as
    /// numbers instead.
    /// </summary>
    public static readonly Dictionary<string, string> Names = new()
    {
        [PlayerOptions.Windowed] = "Windowed", [PlayerOptions.Fullscreen] = "Full screen", [PlayerOptions.Borderless] = "Borderless",
        ["auto"] = "Auto", ["always"] = "Always", ["never"] = "Never", ["Classic"] = "Classic", ["Modern"] = "Modern",
    };

    public static string ActionName(PlayerAction a) => a switch
    {
        PlayerAction.Left => "Run left", PlayerAction.Right => "Run right", PlayerAction.Star => "Throw a star",
        PlayerAction.Disguise => "Disguise", PlayerAction.Flag => "Flag (hold)", _ => a.ToString(),
    };

    public void Open()
    {
        root?.SetActive(true);
        if (returnTo != null && returnTo != root) returnTo.SetActive(false);
        Say("");
        Refresh();
    }

    /// <summary>Back: first it drops a remap in progress (Escape keeps the old key), then it closes.</summary>
    public void Close()
    {
        // Update skips East, so a wait for a pad button can take it only here. This test must come
        // before the cancelling ones below, or East would end the wait and could not be bound.
        if (waitingPad is PlayerAction pa && Input.GetGamepadButtonDown(GamepadButton.East)) { TakeButton(pa, GamepadButton.East); return; }
        if (waitingKey is PlayerAction ka) { StopWaiting(); Say($"{ActionName(ka)} keeps {Bindings.KeyName(Bindings.KeyFor(Prefs, ka))}"); return; }
        if (waitingPad is PlayerAction pb) { StopWaiting(); Say($"{ActionName(pb)} keeps {Bindings.ButtonName(Bindings.ButtonFor(Prefs, pb))}"); return; }
        Prefs.Flush();
        root?.SetActive(false);
        returnTo?.SetActive(true);
    }

    public void SfxChanged(float v) => SetVolume(PlayerOptions.SfxVolume, v, sfx, sfxText);
    public void MusicChanged(float v) => SetVolume(PlayerOptions.MusicVolume, v, music, musicText);

    void SetVolume(string key, float v, UISlider slider, UIText text)
    {
        // Whole steps of 5 %, whether dragged or stepped.
        int percent = (int)MathF.Round(v / PlayerOptions.VolumeStep) * PlayerOptions.VolumeStep;
        PlayerOptions.SetVolume(Prefs, key, percent);
        // Puts the slider on the rounded value, without notifying so that this handler is not
        // called again. Dragging to 47 gives 47 / 5 = 9.4, rounded to 9, so 45 is stored and
        // shown.
        slider?.SetValueWithoutNotify(PlayerOptions.Volume(Prefs, key));
        Panels.SetText(text, $"{PlayerOptions.Volume(Prefs, key)} %");
        SoundMix.ApplyAll(GameObject.Scene);
    }

    /// <summary>
    /// Cycle wraps round, so borderless is followed by windowed. An unknown stored value counts as
    /// the first choice, and the press then moves to the second.
    /// </summary>
    public void CycleDisplay() { PlayerOptions.Cycle(Prefs, PlayerOptions.Display, PlayerOptions.Displays); Refresh(); }
    public void CycleSize() { PlayerOptions.Cycle(Prefs, PlayerOptions.WindowSize, PlayerOptions.WindowSizes); Refresh(); }
    public void CycleTouch() { PlayerOptions.Cycle(Prefs, PlayerOptions.TouchButtons, PlayerOptions.TouchModes); Refresh(); }
    public void CycleFeel() { PlayerOptions.Cycle(Prefs, PlayerOptions.Feel, PlayerOptions.Feels); Refresh(); }

    public void RemapKey(int action)
    {
        var a = (PlayerAction)action;
        // A second press of the same button while waiting is the key itself (Space, say).
        if (waitingKey == a) return;
        // Drops a wait for a pad button as well, so the next press has one meaning.
        StopWaiting();
        waitingKey = a;
        waitFrame = Time.FrameCount;
        Say($"Press a key for {ActionName(a)} (Escape keeps {Bindings.KeyName(Bindings.KeyFor(Prefs, a))})");
    }

    public void RemapPad(int action)
    {
        var a = (PlayerAction)action;
        if (waitingPad == a) return;
        StopWaiting();
        waitingPad = a;
        waitFrame = Time.FrameCount;
        Say($"Press a pad button for {ActionName(a)} (Escape keeps {Bindings.ButtonName(Bindings.ButtonFor(Prefs, a))})");
    }

    public void ResetControls()
    {
        // A wait left running would take the next press and change a binding that has just been
        // reset.
        StopWaiting();
        Bindings.Reset(Prefs);
        Refresh();
        Say("Controls are back to the defaults");
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Tab) && root != null && root.ActiveInHierarchy) TabFrom(focusBefore);
        // The press that started the wait is not the answer.
        if (Time.FrameCount <= waitFrame) return;
        if (waitingKey is PlayerAction ka)
        {
            // If several keys go down in one frame, the first in enum order is taken. Escape is
            // left out because it cancels through Close.
            foreach (var k in AllKeys)
                if (k != Key.None && k != Key.Escape && Input.GetKeyDown(k)) { TakeKey(ka, k); break; }
        }
        else if (waitingPad is PlayerAction pa)
        {
            foreach (var b in AllButtons)
                if (b != GamepadButton.East && Input.GetGamepadButtonDown(b)) { TakeButton(pa, b); break; }
        }
    }

    /// <summary>
    /// Runs after Update, so TabFrom sees the previous frame's value before it is replaced.
    /// </summary>
    public override void LateUpdate() => focusBefore = Engine.UI.Focused;

    // The menus' own Tab goes by rows, which zigzags across this screen's two columns; the arrows keep that.
    void TabFrom(UIWidget from)
    {
        int n = tabOrder.Length;
        if (n == 0) return;
        int step = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1;
        int at = Array.IndexOf(tabOrder, from);
        // With the focus outside the list, start just beyond an end: forward, -1 + 1 gives the
        // first widget; backward, n - 1 gives the last.
        if (at < 0) at = step > 0 ? -1 : n;
        for (int i = 1; i <= n; i++)
        {
            // The remainder of a negative number is negative in C#, hence the added n: with five
            // widgets, one step back from 0 is -1, then 4. The last round comes back to the
            // starting widget, so the loop ends even if no other can take the focus.
            var next = tabOrder[((at + step * i) % n + n) % n];
            if (!Focusable(next)) continue;
            Engine.UI.SetFocus(next);
            return;
        }
    }

    /// <summary>
    /// Null, hidden and disabled widgets are passed over, as is any type other than a button or
    /// slider.
    /// </summary>
    static bool Focusable(UIWidget w) => w != null && w.Visible && w switch
    {
        UIButton b => b.Interactable && b.Focusable,
        UISlider sl => sl.Interactable && sl.Focusable,
        _ => false,
    };

    void TakeKey(PlayerAction a, Key k)
    {
        // A refused key changes nothing here and leaves waitingKey set, so the player can simply
        // press another.
        if (!Bindings.SetKey(Prefs, a, k, out var swapped)) { Say($"{Bindings.KeyName(k)} is kept for the menus: press another key"); return; }
        StopWaiting();
        Refresh();
        // KeyFor is read after SetKey, so the message names the key the other action holds after
        // the swap.
        Say(swapped is PlayerAction o
            ? $"{ActionName(a)}: {Bindings.KeyName(k)}. {ActionName(o)} had it and now uses {Bindings.KeyName(Bindings.KeyFor(Prefs, o))}"
            : $"{ActionName(a)}: {Bindings.KeyName(k)}");
    }

    /// <summary>
    /// Works as TakeKey does, but is also called from Close for East; a refusal there leaves the
    /// screen open and still waiting.
    /// </summary>
    void TakeButton(PlayerAction a, GamepadButton b)
    {
        if (!Bindings.SetButton(Prefs, a, b, out var swapped)) { Say($"{Bindings.ButtonName(b)} pauses the game: press another button"); return; }
        StopWaiting();
        Refresh();
        Say(swapped is PlayerAction o
            ? $"{ActionName(a)}: {Bindings.ButtonName(b)}. {ActionName(o)} had it and now uses {Bindings.ButtonName(Bindings.ButtonFor(Prefs, o))}"
            : $"{ActionName(a)}: {Bindings.ButtonName(b)}");
    }

    void StopWaiting() { waitingKey = null; waitingPad = null; }

    void Say(string text) => Panels.SetText(message, text);

    /// <summary>
    /// Redraws all values from the store but leaves the message alone, so callers may call Say
    /// before or after it. The sliders are set without notifying; otherwise SetVolume would run and
    /// write a rounded volume back merely because the screen was drawn.
    /// </summary>
    public void Refresh()
    {
        sfx?.SetValueWithoutNotify(PlayerOptions.Volume(Prefs, PlayerOptions.SfxVolume));
        music?.SetValueWithoutNotify(PlayerOptions.Volume(Prefs, PlayerOptions.MusicVolume));
        Panels.SetText(sfxText, $"{PlayerOptions.Volume(Prefs, PlayerOptions.SfxVolume)} %");
        Panels.SetText(musicText, $"{PlayerOptions.Volume(Prefs, PlayerOptions.MusicVolume)} %");
        Panels.SetText(displayText, Names[PlayerOptions.Choice(Prefs, PlayerOptions.Display, PlayerOptions.Displays)]);
        var (w, h) = PlayerOptions.Size(Prefs);
        Panels.SetText(sizeText, $"{w} x {h}");
        Panels.SetText(touchText, Names[PlayerOptions.Choice(Prefs, PlayerOptions.TouchButtons, PlayerOptions.TouchModes)]);
        Panels.SetText(feelText, Names[PlayerOptions.Choice(Prefs, PlayerOptions.Feel, PlayerOptions.Feels)]);
        // Label i belongs to Bindings.Actions[i], so the arrays must keep that order; the shorter
        // length ends the loop.
        for (int i = 0; i < keyTexts.Length && i < Bindings.Actions.Length; i++)
            Panels.SetText(keyTexts[i], Bindings.KeyName(Bindings.KeyFor(Prefs, Bindings.Actions[i])));
        for (int i = 0; i < padTexts.Length && i < Bindings.Actions.Length; i++)
            Panels.SetText(padTexts[i], Bindings.ButtonName(Bindings.ButtonFor(Prefs, Bindings.Actions[i])));
    }

    /// <summary>Opens the scene's options screen over the given board, which comes back on close.</summary>
    public static void OpenIn(Scene scene, GameObject over)
    {
        var screen = scene?.FindObjectOfType<OptionsScreen>(true);
        if (screen == null) return;
        // Must be set before Open, which hides this board, and it stays set for Close to show
        // again.
        screen.returnTo = over;
        screen.Open();
    }
}
