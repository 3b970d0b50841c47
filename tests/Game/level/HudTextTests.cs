/*
 * Checks the floating amounts and the word Critical, which appear at a point, rise and fade. Each
 * test takes a HUDText from EffectTestScene, calls one of its Show methods and reads the result
 * through Text(). The entries of coinHUD form a ring: each call takes the next one, and a full
 * ring overwrites its oldest text. Wording, colour and position are set during the call, while the
 * rise and the fade need frames from engine.Run.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class HudTextTests
{
    static TextMesh Text(GameObject go) => go.GetComponent<HUDTextChild>().t;

    /// <summary>
    /// The amount methods take a Transform rather than a point, so an empty object supplies the
    /// place.
    /// </summary>
    static Transform Handle(HUDText hud, float x, float y)
    {
        var go = hud.Scene.CreateObject("handle");
        go.Transform.Position = new Vector3(x, y, 0f);
        return go.Transform;
    }

    [Fact]
    public void ARingOfFiveReusesTheFirstTextForTheSixthPickup()
    {
        var (engine, hud) = EffectTestScene.Spawner(EffectTemplates.AmountsName);
        // The range copies the first five entries into a new array, and would throw if the
        // template had fewer.
        hud.coinHUD = hud.coinHUD[..5];
        var ring = hud.coinHUD;
        // Switched off first, so that ActiveSelf below can only be true because the call turned
        // the entry on.
        foreach (var go in ring) go.SetActive(false);

        for (int i = 0; i < 5; i++)
        {
            hud.ShowCoinHudOut(i + 1, Handle(hud, i, 0f));
            Assert.True(ring[i].ActiveSelf);
            Assert.Equal($"+{i + 1}", Text(ring[i]).Text);
        }
        engine.Run(10);

        // The sixth call over five entries comes back to index 0. Entry 1 keeps its "+2", because
        // only the oldest text is taken over.
        hud.ShowDMHudOut(6, Handle(hud, 20f, 3f));

        Assert.Equal("+6", Text(ring[0]).Text);
        // Both alphas are forced to 1, so the colour is compared without regard to how far a fade
        // has gone.
        Assert.Equal(hud.dmColor.WithAlpha(1f), Text(ring[0]).Color.WithAlpha(1f));
        Assert.Equal(new Vector3(20f, 3f, 0f), ring[0].Transform.Position);
        Assert.Equal("+2", Text(ring[1]).Text);
        Assert.Equal(1, hud.c);
    }

    [Fact]
    public void AnEmptyRingShowsNothing()
    {
        var (engine, hud) = EffectTestScene.Spawner(EffectTemplates.AmountsName);
        // With no entries there is nothing to index or wrap around, so both calls have to return
        // without throwing.
        hud.coinHUD = Array.Empty<GameObject>();
        hud.ShowCoinHudOut(5, Handle(hud, 0f, 0f));
        hud.ShowHudPos(Vector3.Zero);
        engine.Run(2);
        Assert.Equal(0, hud.c);
    }

    /// <summary>
    /// Only amounts above zero get a plus: 0 stays bare and negatives bring their own minus.
    /// Thousands are not grouped, so 1000 reads "+1000".
    /// </summary>
    [Theory]
    [InlineData(5, "+5")]
    [InlineData(1, "+1")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    [InlineData(-120, "-120")]
    [InlineData(1000, "+1000")]
    [InlineData(1001, "+1001")]
    [InlineData(-1000, "-1000")]
    [InlineData(-25000, "-25000")]
    public void AmountsCarryTheirSign(int amount, string shown)
    {
        var (_, hud) = EffectTestScene.Spawner(EffectTemplates.AmountsName);
        hud.ShowCoinHudOut(amount, Handle(hud, 1f, 2f));
        var text = Text(hud.coinHUD[0]);
        Assert.Equal(shown, text.Text);
        Assert.Equal(hud.coinColor, text.Color);
    }

    [Fact]
    public void APaymentShowsBothAmountsAsNegativesWithoutAPlus()
    {
        var (_, hud) = EffectTestScene.Spawner(EffectTemplates.AmountsName);
        var ninja = Handle(hud, 4f, 1f);
        // Two calls in a row take entries 0 and 1 of the same ring, each with the colour of its
        // own method.
        hud.ShowCoinHudOut(-50, ninja);
        hud.ShowDMHudOut(-2, ninja);
        Assert.Equal(("-50", hud.coinColor), (Text(hud.coinHUD[0]).Text, Text(hud.coinHUD[0]).Color));
        Assert.Equal(("-2", hud.dmColor), (Text(hud.coinHUD[1]).Text, Text(hud.coinHUD[1]).Color));
    }

    [Fact]
    public void AnAmountJumpsUpRisesAndFadesOutOverTheClip()
    {
        var (engine, hud) = EffectTestScene.Spawner(EffectTemplates.AmountsName);
        hud.ShowCoinHudOut(7, Handle(hud, 2f, 1f));
        var go = hud.coinHUD[0];
        var text = Text(go);

        engine.Run(1);
        Assert.Equal(50, text.SortingOrder);
        Assert.Equal(1f, text.Color.A);
        float startY = text.Transform.Position.Y;

        engine.Run(20);   // a third of a second: pushed up, still fully shown
        Assert.True(text.Transform.Position.Y > startY + 0.5f);
        // Some sideways drift is allowed, as long as it is smaller than the rise.
        Assert.True(MathF.Abs(go.Transform.Position.X - 2f) < text.Transform.Position.Y - startY);
        Assert.Equal(1f, text.Color.A);

        engine.Run(40);   // about one second: fading
        Assert.InRange(text.Color.A, 0.01f, 0.99f);

        // 81 frames in all, about 1.35 s. The animator also has to be back in Idle, so the clip
        // has ended and is not merely transparent.
        engine.Run(20);   // past the clip: gone
        Assert.Equal(0f, text.Color.A);
        Assert.Equal("Idle", go.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void CriticalRisesFromThePointWithoutAPush()
    {
        var (engine, hud) = EffectTestScene.Spawner(EffectTemplates.CritName);
        var at = new Vector3(3f, 4f, 0f);
        hud.ShowHudPos(at);
        var go = hud.coinHUD[0];
        var text = Text(go);
        Assert.Equal(HUDText.CriticalWord, text.Text);
        // Pins the wording itself, since the line above would still pass if the constant changed.
        Assert.Equal("Critical", HUDText.CriticalWord);
        Assert.Equal(hud.critColor, text.Color);

        engine.Run(30);
        // The object stays exactly at the point while its text climbs, so the rise comes from the
        // text's own transform.
        Assert.Equal(at, go.Transform.Position);
        Assert.True(text.Transform.Position.Y > at.Y);
        Assert.Equal(1f, text.Color.A);
    }

    [Fact]
    public void ATextTakenOverWhileRisingRestartsItsClip()
    {
        var (engine, hud) = EffectTestScene.Spawner(EffectTemplates.CritName);
        // A ring of one forces the second call to take over the text that is still fading.
        hud.coinHUD = hud.coinHUD[..1];
        hud.ShowHudPos(Vector3.Zero);
        engine.Run(55);
        var text = Text(hud.coinHUD[0]);
        Assert.True(text.Color.A < 1f);

        hud.ShowHudPos(new Vector3(5f, 0f, 0f));
        // Two frames later the text is fully opaque again. A clip that had simply run on from
        // frame 55 would be fainter still.
        engine.Run(2);
        Assert.Equal(1f, text.Color.A);
        Assert.Equal(new Vector3(5f, 0f, 0f), hud.coinHUD[0].Transform.Position);
    }
}
