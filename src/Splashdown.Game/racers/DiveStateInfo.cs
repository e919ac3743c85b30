using System.Numerics;

namespace Splashdown.Game;

/// <summary>How the racer met the jump at the end of the slide: its heading and its speed there.</summary>
public sealed class DiveStateInfo
{
    public Vector3 dirction;
    public float speed;
}
