/*
 * Replaces whatever a scene holds with a camera, the error text and a button to the map scene, so
 * that a level refused by the parser, or failing halfway through its build, still leaves the
 * player a way out.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The plain scene shown in place of a level that could not be loaded: the error, and a way back.</summary>
public class LevelErrorScreen : Behaviour
{
    public const string Title = "This level could not be loaded";
    public string message = "";

    public void BackToMain() => Scenes.LoadScene(MainEventsLog.MapScene);

    public static void Build(Scene scene, Exception error)
    {
        // A build that failed partway may have left objects behind; looping over a copy keeps the
        // destroying from disturbing the loop.
        foreach (var go in scene.RootObjects.ToArray()) scene.DestroyImmediate(go);
        scene.Background = new Color(0.1f, 0.1f, 0.12f);
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.Cam;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var canvas = LevelUi.Canvas(scene, "ErrorCanvas", 0);
        var screen = canvas.AddComponent<LevelErrorScreen>();
        screen.message = error.Message;
        LevelUi.Label(canvas, "Title", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1100, 60), Title, 40f);
        LevelUi.Label(canvas, "Message", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 120), error.Message, 26f);
        // The handler is given as an object and a method name, which is why the screen component
        // sits on this same canvas.
        LevelUi.Button(canvas, "Back", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(300, 64), "Back", canvas, nameof(BackToMain));
        scene.Engine.Log.Error("level not loaded: " + error.Message);
    }
}
