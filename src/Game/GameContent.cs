using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Everything the game registers with an engine: scenes in build order, art and sounds.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public static string FirstScene { get; set; } = FrontEndTitleScene.Name;

    public static void Register(Engine engine)
    {
        DemoScene.RegisterArt(engine.Art);
        DemoScene.RegisterSounds(engine.Sounds);
        NinjaArt.Register(engine.Art);
        NinjaSounds.Register(engine.Sounds);
        LevelArt.Register(engine.Art);
        LevelSounds.Register(engine.Sounds);
        FrontEndArt.Register(engine.Art);
        ControlsArt.Register(engine.Art);
        FrontEndSounds.Register(engine.Sounds);
        EffectArt.Register(engine.Art);
        EffectSounds.Register(engine.Sounds);
        PickupArt.Register(engine.Art);
        PickupSounds.Register(engine.Sounds);
        SkillArt.Register(engine.Art);
        DeathArt.Register(engine.Art);
        SoldierArt.Register(engine.Art);
        SoldierSounds.Register(engine.Sounds);
        NinjaTemplates.Register(engine.Templates);
        LevelTemplates.Register(engine.Templates);
        EffectTemplates.Register(engine.Templates);
        SkillTemplates.Register(engine.Templates);
        DeathTemplates.Register(engine.Templates);
        PickupTemplates.Register(engine.Templates);
        HazardTemplates.Register(engine.Templates);
        GateTemplates.Register(engine.Templates);
        SoldierTemplates.Register(engine.Templates);
        SceneList.Register(engine);
    }
}
