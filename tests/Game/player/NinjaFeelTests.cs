using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The classic feel as it always was, and each convenience of the modern one.</summary>
public class NinjaFeelTests
{
    static NinjaArena Arena(Feel feel, float y = 0.4f, int settle = 30)
    {
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(-10f, y, 0f), before: e => Options.SetFeel(e.Settings, feel));
        a.Run(settle);
        Assert.Equal(feel, a.Ninja.feel);
        return a;
    }

    /// <summary>Jumps from standing, lets go after <paramref name="holdSteps"/>, returns the apex above the start and the steps in the air.</summary>
    static (float Apex, int Rise, int Air) Jump(NinjaArena a, int holdSteps)
    {
        var n = a.Ninja;
        float start = n.Transform.Position.Y, apex = start;
        int rise = 0, air = 0;
        n.Button_Jump_press();
        for (int i = 1; i <= 200; i++)
        {
            if (i == holdSteps) n.Button_Jump_release();
            a.Run(1);
            float y = n.Transform.Position.Y;
            if (y > apex) { apex = y; rise = i; }
            if (i > 5 && n.IsGrounded) { air = i; break; }
        }
        return (apex - start, rise, air);
    }

    [Fact]
    public void Classic_a_tap_and_a_hold_reach_the_same_height_modern_a_tap_hops()
    {
        var classicTap = Jump(Arena(Feel.Classic), 2);
        var classicHold = Jump(Arena(Feel.Classic), 60);
        Assert.Equal(classicHold.Apex, classicTap.Apex, 3);

        var modernTap = Jump(Arena(Feel.Modern), 2);
        var modernHold = Jump(Arena(Feel.Modern), 60);
        Assert.True(modernTap.Apex < 0.5f * modernHold.Apex, $"tap {modernTap.Apex} against hold {modernHold.Apex}");
        Assert.True(modernTap.Apex > 0.4f, "a tap still leaves the ground");
        // Held, the modern jump rises as high as the classic one.
        Assert.Equal(classicHold.Apex, modernHold.Apex, 1);
    }

    [Fact]
    public void Modern_falls_faster_than_it_rises_and_lands_sooner()
    {
        var classic = Jump(Arena(Feel.Classic), 60);
        var modern = Jump(Arena(Feel.Modern), 60);
        Assert.Equal(classic.Rise, modern.Rise);
        int classicFall = classic.Air - classic.Rise, modernFall = modern.Air - modern.Rise;
        Assert.True(classicFall >= classic.Rise, "classic comes down as slowly as it goes up");
        // Gravity × 1.7 shortens the fall by about 1 - 1/sqrt(1.7), a quarter.
        float expected = classicFall / MathF.Sqrt(MovementFeel.FallGravity);
        Assert.InRange(modernFall, expected - 3f, expected + 3f);
    }

    /// <summary>A ninja that has spent his double jump, falling onto the floor from <paramref name="height"/>.</summary>
    static bool JumpsOnLanding(Feel feel, float pressAbove)
    {
        var a = Arena(feel, 4f, settle: 1);
        var n = a.Ninja;
        n.j2 = 0;
        n.DJ_available = false;
        bool pressed = false;
        for (int i = 0; i < 120 && !n.IsGrounded; i++)
        {
            if (!pressed && n.Transform.Position.Y < 0.4f + pressAbove) { n.Button_Jump_press(); pressed = true; }
            a.Run(1);
        }
        Assert.True(pressed && n.IsGrounded);
        float landed = n.Transform.Position.Y;
        a.Run(15);
        return n.Transform.Position.Y > landed + 0.5f;
    }

    [Theory]
    [InlineData(Feel.Classic, 0.25f, false)] // a step or so before landing: dropped
    [InlineData(Feel.Modern, 0.25f, true)]   // kept and jumped on landing
    [InlineData(Feel.Modern, 3f, false)]     // far longer before than the buffer: dropped
    public void A_jump_pressed_just_before_landing(Feel feel, float pressAbove, bool jumps)
        => Assert.Equal(jumps, JumpsOnLanding(feel, pressAbove));

    [Theory]
    [InlineData(Feel.Classic)]
    [InlineData(Feel.Modern)]
    public void Letting_go_of_the_direction_in_mid_air(Feel feel)
    {
        var a = Arena(feel);
        var n = a.Ninja;
        n.Button_Right_press();
        a.Run(5);
        n.Button_Jump_press();
        a.Run(5);
        float vx = a.Body.Velocity.X;
        Assert.True(vx > 5f);
        n.Button_Right_release();
        a.Run(1);
        if (feel == Feel.Classic) Assert.Equal(0f, a.Body.Velocity.X);
        else
        {
            // Eases off instead: the air brake, with the body's own drag on top.
            float braked = a.Body.Velocity.X;
            Assert.InRange(braked, vx * MathF.Exp(-MovementFeel.AirBrake * NinjaArena.Step) * 0.95f, vx);
            a.Run(10);
            Assert.True(a.Body.Velocity.X > 0f && a.Body.Velocity.X < braked);
        }
        // On the ground a release stops him dead in either feel.
        a.Run(80);
        Assert.True(n.IsGrounded);
        Assert.Equal(0f, a.Body.Velocity.X);
    }

    [Theory]
    [InlineData(Feel.Classic, 0f)]
    [InlineData(Feel.Modern, 1f)]
    public void A_dash_in_mid_air_ends_dead_or_keeps_some_speed(Feel feel, float carried)
    {
        var a = Arena(feel, 6f, settle: 1);
        var n = a.Ninja;
        n.Button_Dash_press();
        for (int i = 0; i < 60 && (n.dashing || i == 0); i++) a.Engine.RunFrame(NinjaArena.Step);
        Assert.False(n.dashing);
        float expected = carried * n.dashSpeed * MovementFeel.DashCarry;
        Assert.InRange(a.Body.Velocity.X, expected * 0.85f - 0.01f, expected + 0.01f);
    }

    [Fact]
    public void The_classic_feel_is_the_default()
    {
        var a = NinjaArena.Create(solid: true);
        a.Run(2);
        Assert.Equal(Feel.Classic, a.Ninja.feel);
    }
}
