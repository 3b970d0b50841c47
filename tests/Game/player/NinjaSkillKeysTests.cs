/*
 * Feeds keys and pad buttons into the engine's input and checks that the ninja's skills answer,
 * that the checkpoint hold follows two inputs at once, and that the pause panel shows the help
 * text. Input is set first and then a frame is run, because the skill reacts during the frame.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class NinjaSkillKeysTests
{
    public enum Skill { Throw, Dash, Disguise }

    /// <summary>
    /// A use is read from the ninja's state: a throw shows by canFi dropping, the other two by
    /// their running flags.
    /// </summary>
    static bool Used(NinjaMovementScript n, Skill s) => s switch
    {
        Skill.Throw => !n.canFi,
        Skill.Dash => n.dashing,
        _ => n.isTransing,
    };

    [Theory]
    [InlineData(Key.J, null, Skill.Throw)]
    [InlineData(Key.K, null, Skill.Dash)]
    [InlineData(Key.L, null, Skill.Disguise)]
    [InlineData(Key.None, GamepadButton.West, Skill.Throw)]
    [InlineData(Key.None, GamepadButton.North, Skill.Dash)]
    [InlineData(Key.None, GamepadButton.East, Skill.Disguise)]
    public void EachKeyAndPadButtonUsesItsSkill(Key key, GamepadButton? pad, Skill skill)
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // The pad rows pass Key.None as a filler; the key is used only when no pad button is
        // given.
        if (pad is { } b) a.Engine.Input.SetGamepadButton(b, true);
        else a.Engine.Input.SetKey(key, true);
        a.Run(1);
        Assert.True(Used(n, skill));
    }

    [Fact]
    public void HoldingCHoldsThePaidCheckpointAndLettingGoReleasesIt()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // Setting the flag directly lets the hold start without giving the manager coins.
        a.Manager.enoughToCheck = true;
        a.Engine.Input.SetKey(Key.C, true);
        a.Run(2);
        Assert.True(n.Checking);
        // The pad's shoulder joining in and leaving again changes nothing while C is down.
        a.Engine.Input.SetGamepadButton(GamepadButton.RightShoulder, true);
        a.Run(1);
        // Letting go of one input must not end the hold while the other is down.
        a.Engine.Input.SetGamepadButton(GamepadButton.RightShoulder, false);
        a.Run(1);
        Assert.True(n.Checking);
        a.Engine.Input.SetKey(Key.C, false);
        a.Run(1);
        Assert.False(n.Checking);
        Assert.False(a.Manager.fiGing);
    }

    [Fact]
    public void ThePausePanelShowsTheBindings()
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine);
        var texts = engine.ActiveScene.FindIncludingInactive("PauseCanvas").GetComponentsInChildren<UIText>(true);
        Assert.Contains(texts, t => t.Text == NinjaSkillKeys.Help);
    }
}
