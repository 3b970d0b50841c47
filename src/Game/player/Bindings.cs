using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>What the ninja's keys and pad buttons do; each can be given another key or button.</summary>
public enum PlayerAction { Left, Right, Jump, Star, Dash, Disguise, Flag }

/// <summary>
/// The player's key and pad bindings, kept in the settings store under "Option.Key.*" and
/// "Option.Pad.*". The arrow keys and the stick always run as well; Escape, Enter, Tab, F11 and
/// the arrows belong to the menus and the window, and the pad's Start to pausing.
/// </summary>
public static class Bindings
{
    public static readonly PlayerAction[] Actions = Enum.GetValues<PlayerAction>();

    static readonly Key[] DefaultKeys = { Key.A, Key.D, Key.Space, Key.J, Key.K, Key.L, Key.C };
    static readonly GamepadButton[] DefaultPad =
    {
        GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.South, GamepadButton.West,
        GamepadButton.North, GamepadButton.East, GamepadButton.RightShoulder,
    };
    static readonly Key[] ReservedKeys = { Key.None, Key.Escape, Key.Enter, Key.Tab, Key.F11, Key.Left, Key.Right };

    // Made once: these are read every frame.
    static readonly string[] KeyOptions = Actions.Select(a => "Option.Key." + a).ToArray();
    static readonly string[] PadOptions = Actions.Select(a => "Option.Pad." + a).ToArray();

    public static string KeyOption(PlayerAction a) => KeyOptions[(int)a];
    public static string PadOption(PlayerAction a) => PadOptions[(int)a];

    public static Key DefaultKey(PlayerAction a) => DefaultKeys[(int)a];
    public static GamepadButton DefaultButton(PlayerAction a) => DefaultPad[(int)a];

    public static bool IsReserved(Key k) => Array.IndexOf(ReservedKeys, k) >= 0;
    public static bool IsReserved(GamepadButton b) => b == GamepadButton.Start;

    /// <summary>The action's key; a stored name that is unknown or reserved reads as the default.</summary>
    public static Key KeyFor(SettingsStore s, PlayerAction a)
    {
        // Read many times a frame: while the store is unchanged the key found last time stands, and
        // the stored text is parsed again only when it changes.
        int i = (int)a;
        var seen = Seen(s);
        return (seen.KeysValid & (1 << i)) != 0 ? seen.KeyParsed[i] : ReadKey(seen, s, a);
    }

    public static GamepadButton ButtonFor(SettingsStore s, PlayerAction a)
    {
        int i = (int)a;
        var seen = Seen(s);
        return (seen.PadsValid & (1 << i)) != 0 ? seen.PadParsed[i] : ReadButton(seen, s, a);
    }

    static Key ReadKey(StoreSeen seen, SettingsStore s, PlayerAction a)
    {
        int i = (int)a;
        seen.KeysValid |= 1 << i;
        string text = s.GetString(KeyOption(a));
        if (ReferenceEquals(text, seen.KeyText[i])) return seen.KeyParsed[i];
        var k = Enum.TryParse(text, out Key parsed) && Enum.IsDefined(parsed) && !IsReserved(parsed) ? parsed : DefaultKey(a);
        seen.KeyText[i] = text;
        seen.KeyParsed[i] = k;
        return k;
    }

    static GamepadButton ReadButton(StoreSeen seen, SettingsStore s, PlayerAction a)
    {
        int i = (int)a;
        seen.PadsValid |= 1 << i;
        string text = s.GetString(PadOption(a));
        if (ReferenceEquals(text, seen.PadText[i])) return seen.PadParsed[i];
        var b = Enum.TryParse(text, out GamepadButton parsed) && Enum.IsDefined(parsed) && !IsReserved(parsed) ? parsed : DefaultButton(a);
        seen.PadText[i] = text;
        seen.PadParsed[i] = b;
        return b;
    }

    /// <summary>
    /// This thread's parsed keys and buttons, the stored texts they came from, and which of them
    /// still match the store they were read from: one object, so a read looks up one thread-local.
    /// </summary>
    sealed class StoreSeen
    {
        public SettingsStore Store;
        public int Version;
        public int KeysValid, PadsValid;
        public readonly string[] KeyText = new string[Actions.Length], PadText = new string[Actions.Length];
        public readonly Key[] KeyParsed = new Key[Actions.Length];
        public readonly GamepadButton[] PadParsed = new GamepadButton[Actions.Length];
    }

    [ThreadStatic] static StoreSeen seenStore;

    static StoreSeen Seen(SettingsStore s)
    {
        var seen = seenStore ??= new StoreSeen();
        if (!ReferenceEquals(seen.Store, s) || seen.Version != s.Version)
        {
            seen.Store = s;
            seen.Version = s.Version;
            seen.KeysValid = seen.PadsValid = 0;
        }
        return seen;
    }

    /// <summary>
    /// Gives the action a new key. A key another action had moves that action onto this one's
    /// old key, so no key ever does two things; returns the action that was swapped, if any.
    /// A reserved key is refused (false).
    /// </summary>
    public static bool SetKey(SettingsStore s, PlayerAction a, Key k, out PlayerAction? swapped)
    {
        swapped = null;
        if (IsReserved(k) || !Enum.IsDefined(k)) return false;
        var old = KeyFor(s, a);
        foreach (var other in Actions)
            if (other != a && KeyFor(s, other) == k) { s.SetString(KeyOption(other), old.ToString()); swapped = other; }
        s.SetString(KeyOption(a), k.ToString());
        return true;
    }

    public static bool SetButton(SettingsStore s, PlayerAction a, GamepadButton b, out PlayerAction? swapped)
    {
        swapped = null;
        if (IsReserved(b) || !Enum.IsDefined(b)) return false;
        var old = ButtonFor(s, a);
        foreach (var other in Actions)
            if (other != a && ButtonFor(s, other) == b) { s.SetString(PadOption(other), old.ToString()); swapped = other; }
        s.SetString(PadOption(a), b.ToString());
        return true;
    }

    /// <summary>Back to the keys and buttons the game came with.</summary>
    public static void Reset(SettingsStore s)
    {
        foreach (var a in Actions) { s.DeleteKey(KeyOption(a)); s.DeleteKey(PadOption(a)); }
    }

    /// <summary>
    /// The action's key or button went down this frame. A press the menus already took (the
    /// pause board's default, say) is not also the ninja's.
    /// </summary>
    public static bool Down(Engine e, PlayerAction a)
        => !e.UI.TookKeys && (e.Input.GetKeyDown(KeyFor(e.Settings, a)) || e.Input.GetGamepadButtonDown(ButtonFor(e.Settings, a)));

    public static bool Up(Engine e, PlayerAction a)
        => e.Input.GetKeyUp(KeyFor(e.Settings, a)) || e.Input.GetGamepadButtonUp(ButtonFor(e.Settings, a));

    public static bool Held(Engine e, PlayerAction a)
        => e.Input.GetKey(KeyFor(e.Settings, a)) || e.Input.GetGamepadButton(ButtonFor(e.Settings, a));

    /// <summary>How a key is written for the player.</summary>
    public static string KeyName(Key k) => k switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(k - Key.Alpha0)).ToString(),
        Key.LeftShift => "L Shift", Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl", Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt", Key.RightAlt => "R Alt",
        _ => k.ToString(),
    };

    /// <summary>Pad buttons by the common face-button letters.</summary>
    public static string ButtonName(GamepadButton b) => b switch
    {
        GamepadButton.South => "A", GamepadButton.East => "B", GamepadButton.West => "X", GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB", GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT", GamepadButton.RightTrigger => "RT",
        GamepadButton.DPadUp => "D-pad up", GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left", GamepadButton.DPadRight => "D-pad right",
        _ => b.ToString(),
    };

    /// <summary>The skill line shown on the pause board, for the device in use.</summary>
    public static string SkillHelp(SettingsStore s, bool pad)
    {
        string N(PlayerAction a) => pad ? ButtonName(ButtonFor(s, a)) : KeyName(KeyFor(s, a));
        return $"{N(PlayerAction.Jump)} Jump   {N(PlayerAction.Star)} Star   {N(PlayerAction.Dash)} Dash   {N(PlayerAction.Disguise)} Hide   hold {N(PlayerAction.Flag)} Flag";
    }

    /// <summary>
    /// A text written with the default keys ("Space jumps") with each swapped, as a whole word,
    /// for the key or pad button the player has for that action.
    /// </summary>
    public static string Personalise(string text, SettingsStore s, bool pad)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var words = text.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            var w = words[i];
            int end = w.Length;
            while (end > 0 && char.IsPunctuation(w[end - 1])) end--;
            var core = w[..end];
            foreach (var a in Actions)
            {
                // The run keys stay: the arrows always run, whatever A and D became.
                if (a is PlayerAction.Left or PlayerAction.Right || core != DefaultKey(a).ToString()) continue;
                words[i] = (pad ? ButtonName(ButtonFor(s, a)) : KeyName(KeyFor(s, a))) + w[end..];
                break;
            }
        }
        return string.Join(' ', words);
    }
}
