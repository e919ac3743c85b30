namespace Splashdown.Engine.Animation;

/// <summary>Stable 32-bit hashes of parameter and state names (FNV-1a over UTF-16 code units), so hot code can skip strings.</summary>
public static class AnimatorHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            for (int i = 0; i < name.Length; i++)
            {
                hash ^= name[i];
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
