using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// "LaunchYard": the jumping boss leaping at its straw target and the bamboo launcher, with their
/// predicted paths drawn. T: the boss leaps and the launcher fires once; Y held: it fires every frame.
/// </summary>
public static class LaunchYardScene
{
    public const string Name = "LaunchYard";
    public const string Help = "T: the boss leaps at the target and the launcher fires once    Y (hold): the launcher fires every frame";

    public static void Build(Scene scene)
    {
        scene.Background = new Color(0.55f, 0.7f, 0.82f);
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.Cam;
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        cam.Transform.Position = new Vector3(0f, 4.5f, -10f);

        // The floor: a 2D box the boss stands on and a 3D box the launched paths stop at; its top is y 0.
        var floor = scene.CreateObject("Floor");
        floor.Tag = Tags.Wall;
        floor.Transform.Position = new Vector3(0f, -1.5f, 0f);
        floor.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        var floorBox = floor.AddComponent<BoxCollider2D>();
        floorBox.Size = new Vector2(26f, 3f);
        floorBox.Friction = 3f;
        floor.AddComponent<BoxCollider3D>().Size = new Vector3(26f, 3f, 40f);
        var ground = floor.AddComponent<SpriteRenderer>();
        ground.Sprite = LaunchYardArt.Floor;
        ground.Size = new Vector2(26f, 3f);
        ground.Tiling = new Vector2(26f, 1f);
        ground.SortingOrder = 1;

        var templates = scene.Engine.Templates;
        var target = scene.Instantiate(templates.Get(LaunchYardTemplates.Target), new Vector3(-5f, 1.2f, 0f));
        var boss = scene.Instantiate(templates.Get(LaunchYardTemplates.JumpBoss), new Vector3(-7.8f, 1.05f, 0f));
        var jb = boss.GetComponent<jumpboss>();
        jb.target = target.Transform;
        boss.AddComponent<LeapPathShow>();

        scene.Instantiate(templates.Get(LaunchYardTemplates.LauncherName), new Vector3(8f, 1.2f, 0f));

        var canvas = LevelUi.Canvas(scene, "YardCanvas", 10);
        LevelUi.InkLabel(canvas, "Help", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1240, 50), Help, 24f);
    }
}
