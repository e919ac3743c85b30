namespace Splashdown.Game;

/// <summary>Each duel seat's best time on each scenery, kept in the stored preferences.</summary>
public static class DuelBests
{
    public static float? Get(int scenery, SteeringSeat seat)
    {
        float best = GamePrefs.GetFloat(Key(scenery, seat), 0f);
        return best > 0f && float.IsFinite(best) ? best : null;
    }

    /// <summary>Keeps <paramref name="time"/> when it beats the seat's best; true when it did (or was the first).</summary>
    public static bool Offer(int scenery, SteeringSeat seat, float time)
    {
        if (!(time > 0f) || !float.IsFinite(time)) return false;
        if (Get(scenery, seat) is float best && best <= time) return false;
        GamePrefs.SetFloat(Key(scenery, seat), time);
        return true;
    }

    private static string Key(int scenery, SteeringSeat seat) => $"DuelBest.{scenery}.{(int)seat}";
}
