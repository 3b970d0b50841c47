namespace NinjaPath.Game;

/// <summary>A level on the map, named after its level: the first tap selects it, the second starts it.</summary>
public class LevelButton : Behaviour
{
    public GameObject playButton, quangSang, iconLock, mainScript;
    public string lvname;
    public string s;
    public bool canPlay;
    public int lvValue;
    public int lvScroll;
    public int clickNum = 1;
    public bool Checked;
    public mainlv mailS;
    /// <summary>Shown on the button while the level's scene is not part of the game yet.</summary>
    public GameObject comingSoon;
    /// <summary>The best scroll count of an open level, so the player sees where scrolls are still missing.</summary>
    public UIText scrollBadge;

    public override void Start()
    {
        lvname = GameObject.Name;
        s = SaveKeys.ScrollKey(lvname);
        if (!Prefs.HasKey(lvname))
        {
            if (lvname == SaveKeys.FirstLevel) Prefs.SetInt(lvname, 1);
            else { Prefs.SetInt(lvname, 0); Prefs.SetInt(s, 0); }
            Prefs.Flush();
        }
        lvValue = Prefs.GetInt(lvname);
        lvScroll = Prefs.GetInt(s);
        mailS = mainScript?.GetComponent<mainlv>();
        if (Checked) canPlay = false;
        else canPlay = lvValue == 1;
        Panels.Show(iconLock, !canPlay);
        Panels.SetText(scrollBadge, canPlay ? lvScroll + "/3" : "");
        Panels.Show(comingSoon, !Scenes.Exists(lvname));
    }

    public override void OnEnable() => DeSellect();

    public void DeSellect()
    {
        Panels.Hide(quangSang);
        clickNum = 1;
    }

    public void CheckFirstLevel()
    {
        Checked = true;
        canPlay = false;
        Panels.Show(iconLock);
    }

    public void Sellect()
    {
        bool gm = mailS != null && mailS.gm;
        if (!canPlay && !gm)
        {
            mainScript?.SendMessage("ClickLevelSellectFalse");
            playButton?.SendMessage("LevelNotUnlock");
            Panels.Hide(playButton);
            return;
        }
        if (clickNum == 1)
        {
            Panels.Show(playButton);
            playButton?.SendMessage("LevelSellected", this);
            Panels.Show(quangSang);
            clickNum = 2;
            mainScript?.SendMessage("ClickLevelSellect");
            return;
        }
        mainScript?.SendMessage("ClickPlayButton");
        playButton?.SendMessage("PlayLevelSellected");
    }
}
