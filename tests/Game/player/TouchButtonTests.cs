/*
 * Presses and releases sprite buttons through the real router and checks what each one does: load
 * a scene, capture the screen, play a click or clear the manager's flags. Buttons are added
 * through the fixture's Extra hook, which runs while the scene is built. A press arms a button by
 * setting tg, and the action follows when a release lands on it while armed. Each Touches call is
 * one frame, so the calls read as a timeline.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using static NinjaPath.Tests.Game.TouchFixture;

namespace NinjaPath.Tests.Game;

[Collection("Touch")]
public class TouchButtonTests
{
    /// <summary>
    /// An offset from the camera, not a world position; tests that keep no button reference add it
    /// to the camera's position to find the screen point.
    /// </summary>
    static readonly Vector2 ButtonAt = new(-4f, 3f);

    /// <summary>
    /// Extra runs only inside Load, so the button exists only after that call. The setup action
    /// runs during the build, before the first frame.
    /// </summary>
    static (TouchFixture F, T Button) WithButton<T>(Action<T> setup = null) where T : Touch_BTN_Armed, new()
    {
        var f = new TouchFixture();
        T button = null;
        f.Extra = scene =>
        {
            button = TouchButtonTemplates.AddSpriteButton<T>(f.Cam.GameObject, "btn_round_lit", ButtonAt);
            setup?.Invoke(button);
        };
        f.Load();
        return (f, button);
    }

    [Theory]
    [InlineData(typeof(Touch_BTN_Back), "LevelSelect")]
    [InlineData(typeof(Touch_BTN_Play), "LevelSelect")]
    [InlineData(typeof(Touch_BTN_Next), "Truc2")]
    [InlineData(typeof(Touch_BTN_Restart), "ControlsTest")]
    public void Scene_buttons_load_their_scene_on_release(Type kind, string expected)
    {
        var f = new TouchFixture();
        f.Extra = scene =>
        {
            // The button type comes from the row at run time, so the generic method is closed by
            // reflection. Invoke does not fill in optional arguments by itself, hence the explicit
            // null for the last one.
            var m = typeof(TouchButtonTemplates).GetMethod(nameof(TouchButtonTemplates.AddSpriteButton)).MakeGenericMethod(kind);
            var b = m.Invoke(null, new object[] { f.Cam.GameObject, "btn_back", ButtonAt, null });
            if (b is Touch_BTN_Next next) next.nextLevel = "Truc2";
        };
        f.Load();
        var at = f.Cam.WorldToScreenPoint(f.Cam.Transform.Position + new Vector3(ButtonAt, 0f));
        // Counted after the fixture's own load, so exactly one more entry means this button loaded
        // a scene once.
        int loads = f.Engine.Scenes.History.Count;

        f.Touches(T(TouchPhase.Began, at));
        Assert.Equal(loads, f.Engine.Scenes.History.Count);
        f.Touches(T(TouchPhase.Ended, at));
        Assert.Equal(loads + 1, f.Engine.Scenes.History.Count);
        Assert.Equal(expected, f.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Share_button_captures_once_per_press_after_the_frame_is_drawn()
    {
        var (f, share) = WithButton<Touch_BTN_ShareFB>();
        int captures = 0, renders = 0, rendersAtCapture = -1;
        f.Engine.Render = _ => renders++;
        f.Engine.CaptureScreen = () => { captures++; rendersAtCapture = renders; return null; };
        var at = f.Cam.WorldToScreenPoint(share.Transform.Position);

        f.Touches(T(TouchPhase.Began, at));
        Assert.True(share.tg);
        Assert.Equal(TouchButtonTemplates.LitOn, share.ButtonEnabledSprite.Color);
        f.Touches(T(TouchPhase.Ended, at));
        Assert.Equal(1, captures);
        // Equal counts mean the release frame had already been rendered when the capture ran; a
        // capture before drawing would have noted a lower count.
        Assert.Equal(renders, rendersAtCapture);
        Assert.False(share.tg);
        Assert.Equal(TouchButtonTemplates.LitOff, share.ButtonEnabledSprite.Color);

        // A release over it without a new press does nothing.
        f.Touches(T(TouchPhase.Began, Empty));
        f.Touches(T(TouchPhase.Ended, at));
        f.Engine.Run(2);
        // The earlier release cleared tg, so this one finds the button unarmed.
        Assert.Equal(1, captures);
    }

    [Fact]
    public void A_press_released_elsewhere_stays_armed_until_a_release_lands_on_it()
    {
        var (f, share) = WithButton<Touch_BTN_ShareTwinter>();
        int captures = 0;
        f.Engine.CaptureScreen = () => { captures++; return null; };
        var at = f.Cam.WorldToScreenPoint(share.Transform.Position);

        f.Touches(T(TouchPhase.Began, at));
        f.Touches(T(TouchPhase.Moved, Empty));
        f.Touches(T(TouchPhase.Ended, Empty));
        Assert.Equal(0, captures);
        Assert.True(share.tg);

        // This touch starts away from the button, so only the tg left from the first press can
        // make its release count.
        f.Touches(T(TouchPhase.Began, Empty));
        f.Touches(T(TouchPhase.Ended, at));
        Assert.Equal(1, captures);
    }

    [Fact]
    public void Click_sound_plays_on_press()
    {
        var f = new TouchFixture();
        Touch_BTN_Play play = null;
        f.Extra = scene => play = TouchButtonTemplates.AddSpriteButton<Touch_BTN_Play>(f.Cam.GameObject, "btn_play", ButtonAt, "ui_click");
        // Registered before Load, since that is when the button and its click sound are created.
        f.Engine.Sounds.Register("ui_click", new SoundEffectDef(Wave.Square, 900f, 600f, 0.05f));
        f.Load();
        Assert.NotNull(play.click);
        f.Touches(T(TouchPhase.Began, f.Cam.WorldToScreenPoint(play.Transform.Position)));
        Assert.True(play.click.IsPlaying);
    }

    [Fact]
    public void Resume_clears_the_managers_pause_and_advert_flags()
    {
        MainEventsLog manager = null;
        var (f, resume) = WithButton<Touch_BTN_Resume>(b =>
        {
            manager = b.Scene.CreateObject("MainEventLog").AddComponent<MainEventsLog>();
            // Disabled so that the manager's own updates cannot touch the flags; any change then
            // comes from the button.
            manager.Enabled = false;
            b.mainScript = manager;
        });
        manager.pausing = true;
        manager.AdShow = true;
        var at = f.Cam.WorldToScreenPoint(resume.Transform.Position);
        f.Touches(T(TouchPhase.Began, at));
        // The press alone changes nothing; both flags fall on release.
        Assert.True(manager.pausing);
        f.Touches(T(TouchPhase.Ended, at));
        Assert.False(manager.pausing);
        Assert.False(manager.AdShow);
    }
}
