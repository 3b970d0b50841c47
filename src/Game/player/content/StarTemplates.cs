using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The thrown stars and the golden stars that pierce, each spinning on a child sprite.</summary>
public static class StarTemplates
{
    public const string GoldenLeft = "FiTieuGoldenL";
    public const string GoldenRight = "FiTieuGoldenR";

    // Layers stars and shapes sit on: 2 is ignored by every star, 8 and 17 are the ninja and his disguise.
    public const int IgnoreLayer = 2;
    public const int DisguiseLayer = 17;
    public static readonly int StarMask = ~LayerMask.Of(IgnoreLayer, NinjaTemplates.NinjaLayer, DisguiseLayer);

    // Faster than the ninja's run (7 u/s), so a star thrown on the run leaves him behind.
    public const float StarSpeed = 18f;
    const float StarSize = 0.55f;
    const float SpinTime = 0.25f;

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(FiTieuPool.LeftStarTemplate, s => Star(s, FiTieuPool.LeftStarTemplate, FiTieu.DirFly.Left));
        templates.Register(FiTieuPool.RightStarTemplate, s => Star(s, FiTieuPool.RightStarTemplate, FiTieu.DirFly.Right));
        templates.Register(GoldenLeft, s => GoldenStar(s, GoldenLeft, FiTieuGolden.DirFly.Left));
        templates.Register(GoldenRight, s => GoldenStar(s, GoldenRight, FiTieuGolden.DirFly.Right));
    }

    static readonly AnimatorController SpinController = new()
    {
        Name = "StarSpin",
        DefaultState = "Spin",
        States = { new AnimState { Name = "Spin", Length = SpinTime } },
    };

    static GameObject Star(Scene scene, string name, FiTieu.DirFly dir)
    {
        var go = StarObject(scene, name, StarArt.Star);
        var star = go.AddComponent<FiTieu>();
        star.dirF = dir;
        star.maxSpeed = StarSpeed;
        star.layer = StarMask;
        go.SetActive(false);
        return go;
    }

    static GameObject GoldenStar(Scene scene, string name, FiTieuGolden.DirFly dir)
    {
        var go = StarObject(scene, name, StarArt.GoldenStar);
        var star = go.AddComponent<FiTieuGolden>();
        star.dirF = dir;
        star.maxSpeed = StarSpeed;
        star.layer = StarMask;
        // Nothing throws golden stars: one placed in a level flies from the start.
        return go;
    }

    // The sprite spins on a child: the star itself flies along its own x axis.
    static GameObject StarObject(Scene scene, string name, string sprite)
    {
        var go = scene.CreateObject(name);
        go.Layer = IgnoreLayer;
        var spin = scene.CreateObject("Sprite", go.Transform);
        var sr = spin.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = new Vector2(StarSize, StarSize);
        sr.SortingOrder = 6;
        spin.AddComponent<Animator>().Controller = SpinController;
        return go;
    }
}
