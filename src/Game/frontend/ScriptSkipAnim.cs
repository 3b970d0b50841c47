/*
 * Ends the opening story once and loads truc1, with a coroutine that reveals the skip button after
 * Delay.
 */
using System.Collections;

namespace NinjaPath.Game;

/// <summary>The opening story's skip button, offered after five seconds.</summary>
public class ScriptSkipAnim : Behaviour
{
    public GameObject SkipBtn;
    public GameObject loadingPanel;

    public const float Delay = 5f;
    bool finished;

    public override void Start()
    {
        Panels.Hide(SkipBtn);
        StartCoroutine(OfferSkip());
    }

    IEnumerator OfferSkip()
    {
        yield return new WaitForSeconds(Delay);
        // The story may end during the wait; without this test the button would come back over the
        // loading panel.
        if (!finished) Panels.Show(SkipBtn);
    }

    public void FinishStoryAnimation()
    {
        if (finished) return;
        finished = true;
        Panels.Hide(SkipBtn);
        Panels.Show(loadingPanel);
        Scenes.LoadScene("truc1");
    }
}
