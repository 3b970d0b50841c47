using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>The ninja's controller: fields in declaration order; the Movement, Contacts, Skills, Death and Gates files add the behaviour.</summary>
public partial class NinjaMovementScript : Behaviour
{
    // Members other behaviours already use; the full field list replaces this.
    public float PlayerSpeed;
    public bool MaxSkillDash;
    public bool dashing;
    public bool isDieing;
    public bool isTransing;
    public bool PlayerLooksRight;
    public Vector3 ActiveCheckpoint;
    public bool Btn_Left_bool;
    public bool Btn_Right_bool;
}
