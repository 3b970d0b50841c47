namespace NinjaPath.Game;

/// <summary>The tags the game's code reads. Level files and templates set them; behaviours compare against them.</summary>
public static class Tags
{
    // The hubs of a level scene, found by tag.
    public const string Player = "Player", MainEventLog = "MainEventLog", Effect = "Effect", Pool = "Pool", Cam = "Cam";

    // What a star, a dash or a contact has met.
    public const string Enemy = "Enemy", Wall = "Wall", Wood = "Wood", Metal = "Metal", Jar = "Su", Crate = "ThungGo",
        Bee = "Ong", StarTarget = "PL";

    // Deadly to the ninja: spikes, a spiked shield, poison, fire.
    public const string Trap = "Trap", Trap2 = "Trap2", TrapDoc = "TrapDoc", TrapLua = "TrapLua";

    // Pickups: coin, big coin, diamond, scroll, health, shield.
    public const string Money = "Money", TienTo = "TienTo", DM = "DM", Scroll = "Scroll", Soul = "Soul", BV = "BV";

    public const string KillZone = "KillZone", Plat = "Plat", Fx = "Fx";
}

/// <summary>Names of the messages objects send each other by method name.</summary>
public static class Messages
{
    // Hits and deaths.
    public const string Hit = "Hit", Hit2 = "Hit2", DashOver = "DashOver", Exp = "Exp";
    public const string NinjaDies = "NinjaDies", NinjaBiSetGiat = "NinjaBiSetGiat", TrapHold = "TrapHold", KilledPlayer = "KilledPlayer";

    // Gates, the trigger zone and the boss's story chat.
    public const string CongFinish = "CongFinish", CongBai1 = "CongBai1", CongPortal = "CongPortal";
    public const string Active = "Active", ChienLuon = "ChienLuon";

    // The pointer router to sprite buttons.
    public const string OnPress = "OnPress_IE", OnRelease = "OnRelease_IE", OnClick = "OnClick_IE";
}
