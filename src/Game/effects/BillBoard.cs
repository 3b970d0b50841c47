namespace NinjaPath.Game;

/// <summary>Always faces the way the main camera looks.</summary>
public sealed class BillBoard : Behaviour
{
    public override void Update()
    {
        var cam = Scene.MainCamera;
        if (cam != null) Transform.Rotation = cam.Transform.Rotation;
    }
}
