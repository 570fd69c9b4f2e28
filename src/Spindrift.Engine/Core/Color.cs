/*
 * Stores a colour as four bytes and converts it to and from hex text and float alpha. Hex does the
 * parsing and TryHex wraps it, so both accept the same text. Results computed in floats are
 * rounded and clamped before the cast to a byte, which would otherwise wrap.
 */
using System.Globalization;

namespace Spindrift.Engine;

/// <summary>A colour with straight alpha, each channel 0–255.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Color Hex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            throw new FormatException($"'{hex}' is not a colour.");
        // Makes room for an opaque alpha, so FF8000 becomes FF8000FF and both lengths unpack
        // alike.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Returns false with transparent black for bad text, null included, since a null string
    /// becomes an empty span that Hex rejects.
    /// </summary>
    public static bool TryHex(string hex, out Color color)
    {
        try
        {
            color = Hex(hex);
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }

    /// <summary>
    /// Alpha 0.5 gives 127.5, stored as 128.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255) };

    public float Alpha => A / 255f;

    public static Color Lerp(Color a, Color b, float t)
    {
        // A t outside 0 to 1 extrapolates, then stops at 0 or 255.
        static byte Mix(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>Channel-wise product, as tints combine.</summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Writes all eight digits, so Hex reads back the same colour.
    /// </summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
