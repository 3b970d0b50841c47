using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    // ---- cooldown gauges: full when a skill is used, empty once it is ready -----

    public void DashCoolDownFill(float t) { isDashFill = true; dtime = t; timeDashFill = Time.Time + t; }
    public void FiCoolDownFill(float t) { isFiFill = true; ftime = t; timeFiFill = Time.Time + t; }
    public void TransCoolDownFill(float t) { isTransFill = true; ttime = t; timeTransFill = Time.Time + t; }
    public void Trans2CoolDownFill(float t) { isTrans2Fill = true; t2time = t; timeTrans2Fill = Time.Time + t; }

    public void UpdateValue1(float v) => SetFill(DashCoolDown, v);
    public void UpdateValue2(float v) => SetFill(FiCoolDown, v);
    public void UpdateValue3(float v) => SetFill(TransCoolDown, v);
    public void UpdateValue4(float v) => SetFill(Trans2CoolDown, v);

    /// <summary>Empties the disguise-recharge gauge over <paramref name="t"/> seconds; for the level data.</summary>
    public void FiGCoolDownFill(float t) => Tweens.Value(GameObject, 1f, 0f, t, UpdateValue3);

    /// <summary>Per frame: each running gauge shows the part of its cooldown still to go.</summary>
    void StepGauges()
    {
        float now = Time.Time;
        isDashFill = StepGauge(isDashFill, timeDashFill, dtime, now, DashCoolDown);
        isFiFill = StepGauge(isFiFill, timeFiFill, ftime, now, FiCoolDown);
        isTransFill = StepGauge(isTransFill, timeTransFill, ttime, now, TransCoolDown);
        isTrans2Fill = StepGauge(isTrans2Fill, timeTrans2Fill, t2time, now, Trans2CoolDown);
        StepHoldGauge();
    }

    /// <summary>Returns whether the gauge keeps running.</summary>
    static bool StepGauge(bool running, float end, float length, float now, UIImage image)
    {
        if (!running) return false;
        float fraction = length > 0f ? (end - now) / length : 0f;
        if (fraction > 0f)
        {
            SetFill(image, fraction);
            return true;
        }
        SetFill(image, 0f);
        return false;
    }

    // ---- the paid checkpoint's hold gauge ------------------------------

    public void FiGPress(float t)
    {
        if (!enoughToCheck) return;
        SetShown(fiGSlideBorder, true);
        SetShown(fiGSlide1, true);
        SetShown(fiGSlide2, true);
        fiGTime = t;
        FiGAdd = 0f;
        fiGing = true;
        PlaceHoldGauge();
    }

    public void FiGRelease()
    {
        SetShown(fiGSlideBorder, false);
        SetShown(fiGSlide1, false);
        SetShown(fiGSlide2, false);
        FiGAdd = 0f;
        fiGing = false;
    }

    /// <summary>How far above the ninja's middle the hold gauge floats, in world units.</summary>
    public const float HoldGaugeAbove = 1.7f;

    /// <summary>Centres the hold gauge's three bars over the ninja where he is drawn, keeping their offsets to each other.</summary>
    void PlaceHoldGauge()
    {
        var cam = cameraScript?.GetComponent<Camera>();
        var ninja = NinjaMovScript;
        var border = fiGSlideBorder?.GetComponent<UIRect>();
        if (cam == null || ninja == null || border == null) return;
        var smoothing = Scene.Smoothing;
        var c = smoothing.DrawnPosition(cam.Transform);
        var n = smoothing.DrawnPosition(ninja.Transform);
        float ppu = cam.PixelsPerUnit;
        // The bars hang from the bottom middle of the screen.
        var at = new Vector2((n.X - c.X) * ppu, -InputState.ScreenHeight / 2f - (n.Y + HoldGaugeAbove - c.Y) * ppu);
        var delta = at - border.Position;
        Move(fiGSlideBorder, delta);
        Move(fiGSlide1, delta);
        Move(fiGSlide2, delta);
    }

    static void Move(UIImage bar, Vector2 by)
    {
        var rect = bar?.GetComponent<UIRect>();
        if (rect != null) rect.Position += by;
    }

    void StepHoldGauge()
    {
        if (!fiGing) return;
        PlaceHoldGauge();
        FiGAdd += Time.DeltaTime;
        // Not capped: the picture is simply full once the time is reached.
        float v = fiGTime > 0f ? FiGAdd / fiGTime : 1f;
        SetFill(fiGSlide1, v);
        SetFill(fiGSlide2, v);
    }

    // ---- the disguise switch -------------------------------------------

    /// <summary>While disguised the skill buttons give way to the time-left gauge.</summary>
    public void BienHinh(bool xuoi)
    {
        PlaySkillsCanvas?.SetActive(!xuoi);
        SetShown(Trans2CoolDown, xuoi);
    }

    static void SetFill(UIImage image, float v) { if (image != null) image.FillAmount = v; }
}
