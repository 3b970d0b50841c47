/*
 * Fills an engine's art, sound, template and scene registries in one pass, so that scenes can look
 * up their content when they are built. Register hands each content class the registry it writes
 * to and ends with SceneList, which takes the whole engine and sets the build order. FirstScene is
 * a settable scene name held beside this; Register does not read it.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Everything the game registers with an engine: scenes in build order, art and sounds.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public static string FirstScene { get; set; } = FrontEndTitleScene.Name;

    /// <summary>
    /// Must run before a scene is built: LaunchYardScene.Build, for one, fetches its target, boss
    /// and launcher from engine.Templates.
    /// </summary>
    public static void Register(Engine engine)
    {
        DemoScene.RegisterArt(engine.Art);
        DemoScene.RegisterSounds(engine.Sounds);
        NinjaArt.Register(engine.Art);
        NinjaSounds.Register(engine.Sounds);
        LevelArt.Register(engine.Art);
        LevelSounds.Register(engine.Sounds);
        FrontEndArt.Register(engine.Art);
        TouchButtonArt.Register(engine.Art);
        FrontEndSounds.Register(engine.Sounds);
        EffectArt.Register(engine.Art);
        EffectSounds.Register(engine.Sounds);
        PickupArt.Register(engine.Art);
        PickupSounds.Register(engine.Sounds);
        LevelWeather.Register(engine.Art);
        StarArt.Register(engine.Art);
        DashGhostArt.Register(engine.Art);
        YardPropArt.Register(engine.Art);
        CorpseArt.Register(engine.Art);
        HazardArt.Register(engine.Art);
        TurretArt.Register(engine.Art);
        CreatureArt.Register(engine.Art);
        CreatureSounds.Register(engine.Sounds);
        TrapArt.Register(engine.Art);
        TrapSounds.Register(engine.Sounds);
        SoldierArt.Register(engine.Art);
        SoldierSounds.Register(engine.Sounds);
        NinjaTemplates.Register(engine.Templates);
        LevelTemplates.Register(engine.Templates);
        EffectTemplates.Register(engine.Templates);
        StarTemplates.Register(engine.Templates);
        NinjaSkillTemplates.Register(engine.Templates);
        YardPropTemplates.Register(engine.Templates);
        CorpseTemplates.Register(engine.Templates);
        PickupTemplates.Register(engine.Templates);
        HazardTemplates.Register(engine.Templates);
        TrapTemplates.Register(engine.Templates);
        PropTemplates.Register(engine.Templates);
        GateTemplates.Register(engine.Templates);
        BossTemplates.Register(engine.Templates);
        BossArt.Register(engine.Art);
        BossSounds.Register(engine.Sounds);
        BossArenaArt.Register(engine.Art);
        ForestArt.Register(engine.Art);
        MountainArt.Register(engine.Art);
        TurretTemplates.Register(engine.Templates);
        CreatureTemplates.Register(engine.Templates);
        SoldierTemplates.Register(engine.Templates);
        // The launch yard needs all three of these: its floor uses LaunchYardArt, its launcher
        // plays LaunchYardSounds.Launch and its objects come from LaunchYardTemplates.
        LaunchYardArt.Register(engine.Art);
        LaunchYardSounds.Register(engine.Sounds);
        LaunchYardTemplates.Register(engine.Templates);
        // SceneList passes build methods such as DemoScene.Build, not finished scenes. A new
        // scene's place in the build order is decided there.
        SceneList.Register(engine);
    }
}
