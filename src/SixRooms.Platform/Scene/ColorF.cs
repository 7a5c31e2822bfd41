/*
 * Holds a colour as four floats and reads one from hex text, packing the digits into one 32-bit
 * number and dividing each byte by 255.
 */
using System.Globalization;

namespace SixRooms.Platform.Scene;

/// <summary>A colour with channels 0..1. Alpha at or below 0 draws nothing.</summary>
public readonly record struct ColorF(float R, float G, float B, float A)
{
    public static readonly ColorF White = new(1, 1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0, 1);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string text, out ColorF color)
    {
        // Set before the checks, so a failed parse returns false with opaque white.
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits gain a full alpha byte: "#ff8000" becomes 0xff8000ff, the same layout as
        // eight digits.
        if (text.Length == 7) v = (v << 8) | 0xff;
        color = new ColorF(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }
}
