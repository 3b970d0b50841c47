/*
 * Builds the options widgets and wires them to one OptionsScreen component, which is returned so
 * the caller can bind its Open method. The widgets call back by method name on the canvas object,
 * and the component gets references to the texts it has to refresh. Volume and Choice each make
 * one row of the left column, while the right column is generated from Bindings.Actions. The box
 * is hidden at the end, leaving the canvas active.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>
/// Builds the options screen on a canvas of its own above everything else in the scene, so
/// the menu and a level share it: general options on the left, controls on the right.
/// </summary>
public static class FrontEndOptionsPanel
{
    public const string Name = "Options";
    const int SortOrder = 60;
    static readonly Color RowButton = new(0.22f, 0.24f, 0.32f);

    /// <summary>
    /// The returnTo object is only stored on the screen here; the menu passes its home panel.
    /// </summary>
    public static OptionsScreen Build(Scene scene, GameObject returnTo)
    {
        var canvas = Canvas(scene, "OptionsCanvas", SortOrder);
        var (root, box) = Modal(canvas, Name, new Vector2(1220, 680), DarkPanel);
        // On the canvas, which stays active, so the open call reaches it while the screen is hidden.
        var screen = canvas.AddComponent<OptionsScreen>();
        screen.root = root;
        screen.returnTo = returnTo;
        var target = canvas;

        Label(box, "Title", "Options", new Vector2(0, -300), new Vector2(600, 60), 46f, GoldText);

        // General options, label left and control right.
        const float lx = -470, cx = -190;
        // Running height of the left column. Six rows, 70 apart, go from -220 down to 130, so
        // another row would need room above the message line at 235.
        float y = -220;
        Label(box, "SfxLabel", "Sound effects", new Vector2(lx, y), new Vector2(240, 44), 26f);
        (screen.sfx, screen.sfxText) = Volume(box, "SfxSlider", new Vector2(cx, y), target, nameof(OptionsScreen.SfxChanged));
        y += 70;
        Label(box, "MusicLabel", "Music", new Vector2(lx, y), new Vector2(240, 44), 26f);
        (screen.music, screen.musicText) = Volume(box, "MusicSlider", new Vector2(cx, y), target, nameof(OptionsScreen.MusicChanged));
        y += 70;
        var display = Choice(box, "Display", "Display", new Vector2(lx, y), new Vector2(cx, y), target, nameof(OptionsScreen.CycleDisplay));
        y += 70;
        var windowSize = Choice(box, "WindowSize", "Window size", new Vector2(lx, y), new Vector2(cx, y), target, nameof(OptionsScreen.CycleSize));
        y += 70;
        var touchButtons = Choice(box, "TouchButtons", "On-screen buttons", new Vector2(lx, y), new Vector2(cx, y), target, nameof(OptionsScreen.CycleTouch));
        y += 70;
        var feel = Choice(box, "Feel", "Movement", new Vector2(lx, y), new Vector2(cx, y), target, nameof(OptionsScreen.CycleFeel));
        (screen.displayText, screen.sizeText, screen.touchText, screen.feelText) = (LabelOf(display), LabelOf(windowSize), LabelOf(touchButtons), LabelOf(feel));

        // Controls: one row per action, its key and its pad button.
        const float ax = 150, kx = 330, px = 500;
        Label(box, "KeyHead", "Key", new Vector2(kx, -250), new Vector2(150, 36), 24f, GoldText);
        Label(box, "PadHead", "Pad", new Vector2(px, -250), new Vector2(150, 36), 24f, GoldText);
        // The text and widget arrays below share the index of this array: entry i in each of them
        // belongs to actions[i].
        var actions = Bindings.Actions;
        screen.keyTexts = new UIText[actions.Length];
        screen.padTexts = new UIText[actions.Length];
        var keys = new UIWidget[actions.Length];
        var pads = new UIWidget[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            // Rows are 60 apart, so index 6 lands at 160 and ends at 184. Index 7 would land at
            // 220 and run into the message line at 235, which means seven actions fit this layout.
            float ry = -200 + i * 60;
            var a = actions[i];
            var label = Label(box, "Action" + a, OptionsScreen.ActionName(a), new Vector2(ax, ry), new Vector2(240, 44), 24f);
            label.Align = TextAlign.Left;
            var key = Button(box, "Key" + a, "", new Vector2(kx, ry), new Vector2(160, 48), RowButton, 24f);
            // The binding passes the action's own integer value, not the row index, so the remap
            // call names the right action even if the rows are reordered.
            key.Bind(target, nameof(OptionsScreen.RemapKey), (int)a);
            screen.keyTexts[i] = LabelOf(key);
            keys[i] = key;
            var pad = Button(box, "Pad" + a, "", new Vector2(px, ry), new Vector2(160, 48), RowButton, 22f);
            pad.Bind(target, nameof(OptionsScreen.RemapPad), (int)a);
            screen.padTexts[i] = LabelOf(pad);
            pads[i] = pad;
        }

        screen.message = Label(box, "Message", "", new Vector2(0, 235), new Vector2(1160, 40), 24f, GoldText);
        var reset = Button(box, "ResetControls", "Reset controls", new Vector2(-160, 295), new Vector2(260, 60), DarkPanel);
        reset.Bind(target, nameof(OptionsScreen.ResetControls));
        screen.back = Button(box, "Back", "Back", new Vector2(160, 295), new Vector2(260, 60));
        screen.back.Bind(target, nameof(OptionsScreen.Close));
        // Enter and Escape both lead to Close through this button.
        screen.back.IsDefault = screen.back.IsCancel = true;

        var general = new UIWidget[] { screen.sfx, screen.music, display, windowSize, touchButtons, feel };
        // Focus goes down the columns, not across the rows: the six general options, then the key
        // buttons, the pad buttons, and last "Reset controls" and "Back". A new widget must be
        // added here to take its place in the order.
        screen.tabOrder = general.Concat(keys).Concat(pads).Append(reset).Append(screen.back).ToArray();

        Hidden(root);
        return screen;
    }

    /// <summary>
    /// Makes a slider from 0 to 100 with its value text beside it, both placed around the given
    /// point. The slider spans -160 to 80 from that point and the text starts at 90, so they do not
    /// touch. Each change calls the named method on the target.
    /// </summary>
    static (UISlider, UIText) Volume(GameObject box, string name, Vector2 at, GameObject target, string method)
    {
        var go = Node(box, name, at + new Vector2(-40, 0), new Vector2(240, 30));
        var slider = go.AddComponent<UISlider>();
        slider.Min = 0;
        slider.Max = 100;
        slider.Step = PlayerOptions.VolumeStep;
        slider.FillColor = ButtonColor;
        slider.OnValueChanged.Add(new UIBinding(target, method));
        var text = Label(box, name + "Value", "100 %", at + new Vector2(140, 0), new Vector2(100, 40), 24f);
        return (slider, text);
    }

    /// <summary>
    /// Makes a caption and a button with no text. The caller takes the button's label with LabelOf
    /// and gives it to the screen, which is what writes the current choice into it.
    /// </summary>
    static UIButton Choice(GameObject box, string name, string text, Vector2 labelAt, Vector2 at, GameObject target, string method)
    {
        Label(box, name + "Label", text, labelAt, new Vector2(240, 44), 26f);
        var b = Button(box, name, "", at, new Vector2(280, 52), RowButton, 24f);
        b.Bind(target, method);
        return b;
    }
}
