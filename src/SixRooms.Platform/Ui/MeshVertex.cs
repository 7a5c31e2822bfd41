using System.Numerics;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>One vertex of an image's mesh: where it lies, its colour and its texture coordinates.</summary>
/// <remarks>The renderer uses position, colour and uv0; the other attributes travel along unchanged.</remarks>
public record struct MeshVertex
{
    public Vec3 Position;
    public Vec3 Normal;
    public Vector4 Tangent;
    public Color32 Color;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    public MeshVertex()
    {
        Position = Vec3.Zero;
        Normal = new Vec3(0, 0, -1);
        Tangent = new Vector4(1, 0, 0, -1);
        Color = Color32.White;
    }
}

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>Rounds each 0..1 channel to 0..255, clamping what lies outside.</summary>
    public static Color32 From(ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
