/*
 * Builds the picker scene in one pass: camera, canvas, backdrop, then a grid of LevelSelectButton
 * slots and a menu link. The slots get their sprites, sounds and texts here, while the behaviour
 * runs in the components attached to them. One loading screen and one "Coming soon" label are
 * shared by the whole grid, so both are made before the loop that hands them out. The loading
 * screen is moved to the end of the canvas once the other widgets exist.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>"LevelSelect": the numbered level picker, 35 slots in five rows.</summary>
public static class FrontEndLevelSelectScene
{
    public const string Name = "LevelSelect";
    public const int Columns = 7, Slots = 35;

    public static void Build(Scene scene)
    {
        Camera(scene);
        var canvas = Canvas(scene, "PickerCanvas");
        Screen(canvas, "Backdrop", Color.White, FrontEndArt.MenuBack);
        Label(canvas, "Name", "Levels", new Vector2(0, -305), new Vector2(600, 60), 52f, GoldText);
        var loading = Screen(canvas, "Loading", Color.White, FrontEndArt.Loading);
        var soon = Hidden(Label(canvas, "ComingSoon", "Coming soon", new Vector2(0, 300), new Vector2(400, 44), 28f, GoldText).GameObject);

        for (int n = 1; n <= Slots; n++)
        {
            int col = (n - 1) % Columns, line = (n - 1) / Columns;
            var slot = TapButton<LevelSelectButton>(canvas, "Slot" + n, null, new Vector2(-450 + col * 150, -220 + line * 105), new Vector2(96, 96), Color.White);
            slot.level = n;
            // The first slot is always open: the picker opens with the keyboard on it.
            if (n == 1) slot.GetComponent<UIButton>().IsDefault = true;
            slot.ButtonEnabledSprite = slot.GameObject;
            slot.starRenderer = slot.GameObject.GetComponent<UIImage>();
            (slot.star_0, slot.star_1, slot.star_2, slot.star_3) = (FrontEndArt.SlotStars[0], FrontEndArt.SlotStars[1], FrontEndArt.SlotStars[2], FrontEndArt.SlotStars[3]);
            slot.lockSprite = FrontEndArt.SlotLock;
            slot.LevelText = Label(slot.GameObject, "Number", "", new Vector2(-30, -32), new Vector2(40, 30), 22f, InkColor);
            slot.click = Sound(slot.GameObject, "Click", FrontEndSounds.Click);
            slot.show = loading;
            slot.comingSoon = soon;
        }

        // Developer switch: opens every slot when switched on; off in the game.
        Hidden(scene.CreateObject("UnlockAll")).AddComponent<UnlockAll>();

        var menuLink = Button(canvas, "Menu", "Menu", new Vector2(-520, 300), new Vector2(180, 60), DarkPanel);
        var link = menuLink.GameObject.AddComponent<SceneLink>();
        link.sceneName = FrontEndMenuScene.Name;
        link.loadingPanel = loading;
        menuLink.Bind(menuLink.GameObject, nameof(SceneLink.Go));
        // Detaching and attaching again makes the loading screen the canvas's last child, so it is
        // drawn over the slots and the menu button that were added after it.
        loading.Transform.SetParent(null, false);
        loading.Transform.SetParent(canvas.Transform, false);
        loading.SetActive(false);
        // Escape has no panels to close in this scene, so only the root button is given.
        scene.CreateObject("Keys").AddComponent<EscapeBack>().rootButton = menuLink.GameObject;
    }
}
