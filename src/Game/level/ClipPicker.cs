using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Random clip choices; the voice lines avoid the last two picks.</summary>
public static class ClipPicker
{
    /// <summary>Any clip of the list (repeats allowed); null for an empty list.</summary>
    public static string Any(GameRandom random, string[] clips)
        => clips == null || clips.Length == 0 ? null : clips[random.Range(0, clips.Length)];

    /// <summary>
    /// A random index that differs from both memories, then shifts them (before := last, last := new).
    /// Draws straight from the allowed indices, so it cannot spin; a list too short to avoid both
    /// avoids only the last, and a single clip is simply repeated. Returns -1 for an empty list.
    /// </summary>
    public static int NoRepeat(GameRandom random, int count, ref int last, ref int before)
    {
        if (count <= 0) return -1;
        int allowed = CountAllowed(count, last, before);
        int avoidBefore = before;
        if (allowed == 0) { avoidBefore = last; allowed = CountAllowed(count, last, last); }
        int pick = 0;
        if (allowed > 0)
        {
            int k = random.Range(0, allowed);
            for (int i = 0; i < count; i++)
            {
                if (i == last || i == avoidBefore) continue;
                if (k-- == 0) { pick = i; break; }
            }
        }
        before = last;
        last = pick;
        return pick;
    }

    static int CountAllowed(int count, int a, int b)
    {
        int n = count;
        if (a >= 0 && a < count) n--;
        if (b >= 0 && b < count && b != a) n--;
        return n;
    }
}
