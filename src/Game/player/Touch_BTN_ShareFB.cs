using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Captures the screen once the frame is drawn; the image is not kept or sent anywhere.</summary>
public class Touch_BTN_ShareFB : Touch_BTN_Armed
{
    public AudioSource ClickSound;

    protected override AudioSource Click { get => ClickSound; set => ClickSound = value; }
    protected override void Act() => StartCoroutine(CaptureScreen());

    IEnumerator CaptureScreen()
    {
        yield return WaitForEndOfFrame.Instance;
        _ = Engine.CaptureScreen?.Invoke();
    }
}
