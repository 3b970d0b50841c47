using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The pointer router on the camera: turns touches (or, with none, the left mouse button as touch 0)
/// into rays from the camera and sends "OnPress_IE", "OnClick_IE" and "OnRelease_IE" to the object hit.
/// </summary>
public class CameraTouchControl : Behaviour
{
    /// <summary>Touch numbers 0..19 are tracked; later ones are ignored rather than overrun the arrays.</summary>
    public const int MaxTouches = 20;
    const float RayLength = 200f;

    public GameObject lastGo;
    public int IncludeThisLayer = LayerMask.Everything;

    // Shared by every router: the buttons read them by touch number.
    public static Vector3[] inputHitPos = new Vector3[MaxTouches];
    public static Vector3[] DragPos = new Vector3[MaxTouches];

    Camera cam;

    public override void Start()
    {
        inputHitPos = new Vector3[MaxTouches];
        DragPos = new Vector3[MaxTouches];
        cam = GetComponent<Camera>();
    }

    public override void Update()
    {
        var input = Input;
        int count = input.TouchCount;
        if (count == 0)
        {
            var mouse = input.MousePosition;
            if (input.GetMouseButtonDown(0)) Press(mouse, 0);
            else if (input.GetMouseButtonUp(0)) Release(mouse, 0);
            else if (input.GetMouseButton(0)) RaycastDragPosition(mouse, 0);
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) Press(touch.Position, i);
            if (touch.Phase == TouchPhase.Ended) Release(touch.Position, i);
            if (touch.Phase == TouchPhase.Moved) RaycastDragPosition(touch.Position, i);
        }
    }

    public GameObject RaycastObject(Vector2 screenPos, int touch)
    {
        if (!Cast(screenPos, touch, out var hit)) return null;
        inputHitPos[touch] = hit.Point;
        DragPos[touch] = hit.Point;
        return hit.GameObject;
    }

    public void RaycastDragPosition(Vector2 screenPos, int touch)
    {
        if (Cast(screenPos, touch, out var hit)) DragPos[touch] = hit.Point;
    }

    public void Press(Vector2 screenPos, int touch)
    {
        lastGo = RaycastObject(screenPos, touch);
        if (lastGo != null) lastGo.SendMessage(Messages.OnPress, touch);
    }

    /// <summary>Goes to whatever lies under the pointer as it lifts, not to the object that got the press.</summary>
    public void Release(Vector2 screenPos, int touch)
    {
        lastGo = RaycastObject(screenPos, touch);
        if (lastGo == null) return;
        if (RaycastObject(screenPos, touch) == lastGo) lastGo.SendMessage(Messages.OnClick);
        lastGo.SendMessage(Messages.OnRelease, touch);
        lastGo = null;
    }

    bool Cast(Vector2 screenPos, int touch, out PointerHit hit)
    {
        hit = default;
        if (touch < 0 || touch >= MaxTouches) return false;
        cam ??= GetComponent<Camera>();
        if (cam == null || Scene == null) return false;
        hit = Physics2D.Raycast3D(cam.ScreenPointToRay(screenPos), RayLength, IncludeThisLayer);
        return hit.Hit;
    }
}
