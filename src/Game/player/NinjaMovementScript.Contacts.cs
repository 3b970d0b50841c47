/*
 * Turns collision reports into the ninja's contact state: which objects hold him as floors, which
 * as walls, and what he rides. A beginning contact is classified by its normal and its object
 * listed; a continuing one presses him to the floor or wall he holds, or rebuilds lost state when
 * neither flag is set; an ending one clears IsGrounded or WallTouch once the matching list is
 * empty. Lists and flags have to change together. Riding goes through one anchor,
 * NinjaPlatformRoot, which becomes his parent.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    enum ContactKind { Ceiling, Floor, Wall }

    /// <summary>
    /// The ceiling test comes first: Y below 0.1 and X within 0.85 either way (0.7225 is 0.85
    /// squared). So (0, -1) and (0.6, -0.8) are ceilings, while (1, 0) fails on X and goes on to
    /// the floor ranges. What neither test takes is a wall.
    /// </summary>
    ContactKind Classify(Vector2 n)
    {
        if (n.Y < 0.1f && n.X * n.X < 0.7225f) return ContactKind.Ceiling;
        if (InGroundX(n.X) && InGroundY(n.Y)) return ContactKind.Floor;
        return ContactKind.Wall;
    }

    /// <summary>
    /// Beginning, continuing and ending contacts all find their object here, so the entry added to
    /// a list is the same one later matched and removed.
    /// </summary>
    static GameObject ObjectOf(in ContactPoint2D p, Collision2D collision) => p.Collider?.GameObject ?? collision.GameObject;

    bool InGroundX(float x) => Ground_X_MIN <= x && x <= Ground_X_MAX;
    bool InGroundY(float y) => Ground_Y_MIN <= y && y <= Ground_Y_MAX;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject != null && collision.GameObject.CompareTag(Tags.Trap)) NinjaBiTrapDam();

        // In the air the sideways speed survives only while a direction is held; otherwise a
        // quarter is left, 8 becoming 2. The slight downward speed replaces any rise, which lets
        // the wall case below pass its test on vy.
        if (!IsGrounded)
        {
            float vx = body.Velocity.X;
            if (!Btn_Left_bool && !Btn_Right_bool) vx *= 0.25f;
            body.Velocity = new Vector2(vx, -0.01f);
        }
        OnCollisionStayCounter += 1;
        OnCollisionBugThreshold = 0;
        UpInTheAir_Counter = 0;

        var contacts = collision.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            var n = contacts[i].Normal;
            var other = ObjectOf(contacts[i], collision);
            switch (Classify(n))
            {
                case ContactKind.Ceiling:
                    JumpForceCount = 0f;
                    break;
                case ContactKind.Floor:
                    // A floor touched at two corners gives two contacts but one entry, so a single
                    // removal in OnCollisionExit2D is enough to clear it.
                    if (GroundedToObjectsList.Contains(other)) break;
                    AttachTo(other, GroundedToObjectsList);
                    IsGrounded = true;
                    j2 = 2;
                    body.AddForce(n * -300f);
                    if (WallTouch)
                    {
                        SetWallGripRate(0);
                        FixStateTimer = 0;
                    }
                    break;
                case ContactKind.Wall:
                    // Grabbed whenever airborne: the line above has just made vy negative.
                    if (IsGrounded || body.Velocity.Y >= 0f) break;
                    body.Velocity = Vector2.Zero;
                    if (WalledToObjectsList.Contains(other)) break;
                    AttachTo(other, WalledToObjectsList);
                    WallTouch = true;
                    // A normal pointing right means the wall is on his left, so he turns away from
                    // it. HoldToWall relies on that facing; a dash keeps its own.
                    if (!dashing) Face(n.X > 0f);
                    SetWallGripRate(WallGripEmissionRate);
                    break;
            }
        }
    }

    public override void OnCollisionStay2D(Collision2D collision)
    {
        UpInTheAir_Counter = 0;
        OnCollisionStayCounter += 1;
        // Floor goes before wall: in a corner with both flags set, only the floor handling runs.
        if (IsGrounded) StickToFloor(collision);
        else if (WallTouch) HoldToWall(collision);
        else RebuildContactState(collision);
    }

    void StickToFloor(Collision2D collision)
    {
        var contacts = collision.Contacts;
        // One averaged floor normal per report: the sum carries over from point to point.
        // Pressing once per report, not per point, lets a jump leave a floor touched at two corners.
        var s = Vector2.Zero;
        for (int i = 0; i < contacts.Length; i++)
        {
            // Counts the list entries for this point's object. Points on unlisted things, such as
            // a wall beside him, add nothing, and with no match s stays zero and so do the forces
            // below.
            int k = 0;
            var other = ObjectOf(contacts[i], collision);
            foreach (var g in GroundedToObjectsList)
                if (g == other) { s += contacts[i].Normal; k++; }
            if (k >= 1) s /= k;
        }
        if (!InGroundX(s.X) && !InGroundY(s.Y)) body.AddForce(s * 100f);
        else
        {
            body.AddTorque(SignedAngle(s, Transform.Up.XY()) * 1000f * Time.DeltaTime);
            body.AddForce(s * -300f);
        }
    }

    void HoldToWall(Collision2D collision)
    {
        var contacts = collision.Contacts;
        float dt = Time.DeltaTime;
        // He faces away from the wall, so the button on that side means leaving. While it is held
        // the forces below are left out and he can come loose.
        bool notPushingAway = (!Btn_Left_bool && !PlayerLooksRight) || (!Btn_Right_bool && PlayerLooksRight);
        for (int i = 0; i < contacts.Length; i++)
        {
            var s = Vector2.Zero;
            int k = 0;
            var p = contacts[i];
            var other = ObjectOf(p, collision);
            // RebuildContactState may list one wall twice. The division undoes that: two entries
            // with normal (1, 0) sum to (2, 0), and k = 2 brings s back to (1, 0).
            foreach (var w in WalledToObjectsList)
                if (w == other) { s += p.Normal; k++; }
            if (k < 1) continue;
            s /= k;
            if (!InGroundX(s.X) && !InGroundY(s.Y))
            {
                if (notPushingAway) body.AddForce(s * -100f);
                // Lean the body into the wall: its up axis turned 1.35 rad towards the wall should meet the normal.
                var u = RotateThisVector(Transform.Up.XY(), PlayerLooksRight ? -1.35f : 1.35f);
                var un = Mathf.Normalized(u);
                float theta = Mathf.Angle(s, u);
                float sign = p.Normal.X > un.X ? -theta : theta;
                if (un.Y < -p.Normal.Y) sign = -sign;
                body.AddTorque(sign * 450f * dt);
            }
            else if (notPushingAway) body.AddForce(s * 100f);
        }
    }

    /// <summary>Continuing contacts while believing itself airborne: a beginning was missed.</summary>
    void RebuildContactState(Collision2D collision)
    {
        var contacts = collision.Contacts;
        FixStateTimer += 1;
        // Four reports only count; the fifth acts. Just an accepted floor or wall resets the count
        // here, so a wall met while rising is tried again on the next report.
        if (FixStateTimer < 5) return;
        for (int i = 0; i < contacts.Length; i++)
        {
            var n = contacts[i].Normal;
            var other = ObjectOf(contacts[i], collision);
            switch (Classify(n))
            {
                case ContactKind.Ceiling:
                    JumpForceCount = 0f;
                    break;
                case ContactKind.Floor:
                    FixStateTimer = 0;
                    DJ_available = false;
                    GroundedToObjectsList.Add(other);
                    IsGrounded = true;
                    // Ridden like a wall found here: a lift whose beginning was missed must still carry him.
                    RideOn(other);
                    break;
                case ContactKind.Wall:
                    if (body.Velocity.Y >= 0f) break;
                    FixStateTimer = 0;
                    DJ_available = false;
                    WalledToObjectsList.Add(other);
                    WallTouch = true;
                    RideOn(other);
                    if (!dashing) Face(n.X > 0f);
                    SetWallGripRate(WallGripEmissionRate);
                    break;
            }
        }
    }

    public override void OnCollisionExit2D(Collision2D collision)
    {
        // The counter is left alone: ends are reported after the step's continuing contacts, and
        // zeroing it here would make the recovery drop a floor that still holds (a lift boarded
        // as the ledge falls behind).
        var contacts = collision.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            var other = ObjectOf(contacts[i], collision);
            // Only the last floor to go makes him airborne: standing across two crates, he stays
            // grounded when one is left.
            if (GroundedToObjectsList.Remove(other) && GroundedToObjectsList.Count == 0)
            {
                DJ_available = true;
                IsGrounded = false;
                Transform.DetachFromParent();
                FixStateTimer = 0;
            }
            if (WalledToObjectsList.Remove(other) && WalledToObjectsList.Count == 0)
            {
                // NoNeedForSafeJump_bool, set beforehand, skips this count for one leaving only,
                // as it is cleared right after.
                if (!NoNeedForSafeJump_bool) walljump_count = 0.16f;
                NoNeedForSafeJump_bool = false;
                DJ_available = true;
                Transform.DetachFromParent();
                WallTouch = false;
                SetWallGripRate(0);
                FixStateTimer = 0;
            }
        }
    }

    /// <summary>Rides whatever was touched: the anchor follows it and carries the ninja.</summary>
    void AttachTo(GameObject other, List<GameObject> list)
    {
        DJ_available = false;
        list.Add(other);
        RideOn(other);
    }

    void RideOn(GameObject other)
    {
        // Detached before the anchor moves, or he would be dragged along with it; parented again
        // once it is in place. With a single anchor, he rides whatever was attached last.
        Transform.DetachFromParent();
        if (NinjaPlatformRoot == null) return;
        NinjaPlatformRoot.Transform.Position = other.Transform.Position;
        NinjaPlatformRoot.RootedTo = other;
        Transform.SetParent(NinjaPlatformRoot.Transform, true);
    }
}
