/*
 * Loads the TouchFixture scene and checks how the level's touch controls are placed, wired and
 * coloured, then drives the ninja by holding the pad with the mouse. It belongs to the "Touch"
 * collection because the router keeps its hit arrays in static state.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

[Collection("Touch")]
public class TouchButtonTemplatesTests
{
    [Fact]
    public void Level_controls_sit_in_the_lower_corners_in_front_of_the_camera_with_their_art()
    {
        var f = new TouchFixture().Load();
        var pad = f.ScreenOf(f.Arrows.GameObject);
        var jump = f.ScreenOf(f.Jump.GameObject);
        // Screen Y grows downwards, so a value above two thirds of the height means the lower
        // part.
        Assert.True(pad.X < InputState.ScreenWidth / 3f && pad.Y > InputState.ScreenHeight * 2f / 3f, $"pad at {pad}");
        Assert.True(jump.X > InputState.ScreenWidth * 2f / 3f && jump.Y > InputState.ScreenHeight * 2f / 3f, $"jump at {jump}");
        Assert.True(f.Arrows.Transform.Position.Z > f.Cam.Transform.Position.Z);
        Assert.Same(f.Ninja, f.Arrows.NinjaMovScript);
        Assert.Same(f.Ninja, f.Jump.NinjaMovScript);
        Assert.True(LayerMask.Contains(f.Router.IncludeThisLayer, f.Arrows.GameObject.Layer));

        foreach (var sr in f.Cam.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            Assert.True(f.Engine.Art.Has(sr.Sprite), $"no art for '{sr.Sprite}'");
        // Unlit until pressed.
        Assert.Equal(TouchButtonTemplates.LitOff, f.Arrows.ButtonLeft_EnableSprite.Color);
        Assert.Equal(TouchButtonTemplates.LitOff, f.Jump.ButtonEnabledSprite.Color);
    }

    [Fact]
    public void Holding_the_pad_with_the_mouse_runs_the_ninja()
    {
        var f = new TouchFixture().Load();
        // The fixture leaves the ninja disabled; without this the button flags would change but
        // nothing would move.
        f.Ninja.Enabled = true;
        float x0 = f.Ninja.Transform.Position.X;
        f.Mouse(f.PadLeft, down: true);
        for (int i = 0; i < 20; i++) f.Mouse(f.PadLeft, down: true);
        float x1 = f.Ninja.Transform.Position.X;
        Assert.True(x1 < x0 - 1f, $"ran from {x0} to {x1}");

        f.Mouse(f.PadLeft, down: false);
        // Ten frames let the run die down; the next ten must then add nothing, to three decimals.
        f.Engine.Run(10);
        float x2 = f.Ninja.Transform.Position.X;
        f.Engine.Run(10);
        Assert.Equal(x2, f.Ninja.Transform.Position.X, 3);
    }
}
