using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss's story chat: when it ends, the fight begins.</summary>
public class ChatStory : Behaviour
{
    public GameObject orochi;

    public void Chien() => orochi?.SendMessage(Messages.ChienLuon, null, requireReceiver: true);
}
