using NinjaPath.Runtime;

namespace NinjaPath.Game;

// The "Modern" feel: jump buffering, variable jump height, air momentum, a faster fall and a dash
// that keeps some speed (numbers in MovementFeel). With "Classic" none of this runs.
public partial class NinjaMovementScript
{
    /// <summary>The feel in use; set from the options every frame (parsed again only when the store changes) so the settings board applies at once.</summary>
    public Feel feel = Feel.Classic;
    /// <summary>Game-clock time until which an unanswered jump press waits for a floor.</summary>
    public float jumpBufferedUntil = float.NegativeInfinity;
    bool pressAnswered;

    bool Modern => feel == Feel.Modern;

    // The stored option as last parsed, and the store and its version it was parsed from.
    Feel storedFeel;
    SettingsStore feelStore;
    int feelVersion;

    void ReadFeel()
    {
        if (Engine == null) return;
        var prefs = Prefs;
        if (!ReferenceEquals(prefs, feelStore) || prefs.Version != feelVersion)
        {
            feelStore = prefs;
            feelVersion = prefs.Version;
            storedFeel = Options.GetFeel(prefs);
        }
        feel = storedFeel;
    }

    // The jump boost's budget and how fast it is spent, per second of physics time.
    const float JumpBoostBudget = 0.02f, JumpBoostRate = 0.1f;

    /// <summary>A press that did nothing in the air waits a moment for a floor.</summary>
    void BufferUnansweredPress()
    {
        if (Modern && !pressAnswered) jumpBufferedUntil = Time.Time + MovementFeel.JumpBuffer;
    }

    void FireBufferedJump()
    {
        if (!Modern || !IsGrounded || jumpBufferedUntil < Time.Time) return;
        jumpBufferedUntil = float.NegativeInfinity;
        Button_Jump_press();
    }

    /// <summary>Letting go while rising: the boost ends and the rise is capped, once the jump has left the floor.</summary>
    void CutJump()
    {
        if (!Modern || body == null || dashing || isDieing) return;
        jumpCutPending = true;
        ApplyPendingCut();
    }

    bool jumpCutPending;

    /// <summary>Runs after each physics step's jump boost: a cut waits out the boost's first steps.</summary>
    void ApplyPendingCut()
    {
        if (!jumpCutPending || body == null) return;
        float boosted = (JumpBoostBudget - JumpForceCount) / JumpBoostRate;
        if (JumpForceCount > 0f && boosted < MovementFeel.MinBoost) return;
        jumpCutPending = false;
        JumpForceCount = 0f;
        var v = body.Velocity;
        float cap = JumpForce * MovementFeel.JumpCut;
        if (v.Y > cap) body.Velocity = new Vector2(v.X, cap);
    }

    /// <summary>True when no direction in the air eases the run off instead of stopping it.</summary>
    bool KeepAirMomentum(float dt)
    {
        if (!Modern || IsGrounded || WallTouch) return false;
        var v = body.Velocity;
        body.Velocity = new Vector2(v.X * MathF.Exp(-MovementFeel.AirBrake * dt), v.Y);
        return true;
    }

    float FallScale(float scale)
        => Modern && !IsGrounded && !WallTouch && body.Velocity.Y < 0f ? scale * MovementFeel.FallGravity : scale;

    float DashExitSpeed() => Modern ? (PlayerLooksRight ? 1f : -1f) * dashSpeed * MovementFeel.DashCarry : 0f;
}
