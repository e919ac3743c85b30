/*
 * Holds a colour as four floats, with helpers to parse, blend, multiply and pack it. Construction
 * and multiplication do not clamp, so channels can leave 0..1; ToRgba32 clamps each one and rounds
 * it to a byte, so 0.5 becomes 128, with red in the lowest byte.
 */
using System.Globalization;
using System.Numerics;

namespace Splashdown.Engine.Rendering;

/// <summary>Linear RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        // The leading # is optional. Fewer than six digits, or a digit that is not hexadecimal,
        // throws.
        var s = hex.TrimStart('#');
        byte r = byte.Parse(s.AsSpan(0, 2), NumberStyles.HexNumber);
        byte g = byte.Parse(s.AsSpan(2, 2), NumberStyles.HexNumber);
        byte b = byte.Parse(s.AsSpan(4, 2), NumberStyles.HexNumber);
        // Digits seven and eight win over the alpha argument: "#FF000080" gives 128 / 255, about
        // 0.5, whatever alpha is passed.
        float a = s.Length >= 8 ? byte.Parse(s.AsSpan(6, 2), NumberStyles.HexNumber) / 255f : alpha;
        return new Color(r / 255f, g / 255f, b / 255f, a);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holds the result between a and b; a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales brightness only: alpha is kept, unlike in the colour-by-colour product above.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packed as R, G, B, A bytes.</summary>
    public uint ToRgba32() =>
        (uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) | (uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 8 |
        (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f) << 16 | (uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f) << 24;
}
