using System.Buffers.Binary;
using System.Numerics;

namespace SixRooms.Platform.Store;

/// <summary>
/// CRC-32C (Castagnoli) of a byte span; the processor's CRC instruction does the work where there is one.
/// It catches every error burst up to 32 bits and misses random damage once in four billion.
/// </summary>
internal static class Crc32C
{
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = ~0u;
        while (bytes.Length >= 8)
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
            bytes = bytes[8..];
        }
        foreach (var b in bytes) crc = BitOperations.Crc32C(crc, b);
        return ~crc;
    }
}
