using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    // Created before anything of the level becomes active, so the ninja and the soldiers find the stats ready.
    public override void Awake() => GetInfoUpgrage();

    /// <summary>Turns the four saved upgrade levels into this play's skill stats.</summary>
    public void GetInfoUpgrage()
    {
        SaveKeys.EnsureUpgradeLevels(Prefs);
        int dash = Prefs.GetInt(SaveKeys.DashLevel);
        int fi = Prefs.GetInt(SaveKeys.FiLevel);
        int hp = Prefs.GetInt(SaveKeys.HPLevel);
        int trans = Prefs.GetInt(SaveKeys.TransLevel);

        var ninja = Ninja();
        if (ninja != null) ninja.MaxSkillDash = dash == SkillTables.TopLevel;

        dashCoolDown = SkillTables.At(SkillTables.DashCoolDown, dash);
        crit = SkillTables.At(SkillTables.Crit, fi);
        Life = SkillTables.At(SkillTables.Life, hp);
        timeBV = SkillTables.At(SkillTables.TimeBV, hp);
        transCoolDown = SkillTables.At(SkillTables.TransCoolDown, trans);
        transTime = SkillTables.At(SkillTables.TransTime, trans);
        if (lvBoss) Life = SkillTables.BossLives;
    }

    /// <summary>The ninja of the level data, or the scene's one when the data left it out.</summary>
    NinjaMovementScript Ninja()
        => NinjaMovScript ??= Scene?.FindObjectOfType<NinjaMovementScript>(includeInactive: true);
}
