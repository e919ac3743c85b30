using System.Runtime.CompilerServices;

namespace Splashdown.Engine.InputSystem;

/// <summary>A frame's typed characters, held inline so the input snapshot stays one value with nothing to allocate.</summary>
public struct TypedText
{
    public const int Capacity = 16;

    private CodePoints _codePoints;

    public int Count { get; private set; }

    public readonly int this[int index] => _codePoints[index];

    public void Add(int codePoint)
    {
        if (Count < Capacity) _codePoints[Count++] = codePoint;
    }

    public void Clear() => Count = 0;

    [InlineArray(Capacity)]
    private struct CodePoints
    {
        private int _first;
    }
}
