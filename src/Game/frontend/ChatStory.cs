namespace NinjaPath.Game;

/// <summary>The boss's story chat: when it ends, the fight begins.</summary>
public class ChatStory : Behaviour
{
    public GameObject orochi;

    public void Chien() => orochi?.SendMessage("ChienLuon", null, true);
}
