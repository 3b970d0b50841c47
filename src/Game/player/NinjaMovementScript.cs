using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>The ninja's controller: fields in declaration order; the Movement, Contacts, Skills, Death and Gates files add the behaviour.</summary>
public partial class NinjaMovementScript : Behaviour
{
    public float PlayerSpeed;
    public Vector3 ActiveCheckpoint;
    public bool Btn_Left_bool;
    public bool Btn_Right_bool;
}
