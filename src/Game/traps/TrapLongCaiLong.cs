using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The falling cage: clangs on its first landing only.</summary>
public class TrapLongCaiLong : Behaviour
{
    public bool sended;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (sended) return;
        FindWithTag(Tags.Effect)?.GetComponent<EffectController>()?.LongRoi();
        sended = true;
    }
}
