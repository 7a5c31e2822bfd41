using System.Buffers;
using System.IO.Compression;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Rasterised pictures kept packed in memory once made, so one whose texture was let go comes back without being
/// rasterised again: flat art packs to a small part of its size. Blocks are put and taken on workers; past the
/// budget the least recently used go first.
/// </summary>
internal sealed class PackedPixels(long byteBudget)
{
    /// <summary>Packed in pieces of this many bytes, so no piece needs a large buffer of its own.</summary>
    private const int PieceBytes = 256 * 1024;
    /// <summary>The fastest packing: flat colour packs well at any level, and packing runs beside rasterising.</summary>
    private const int Quality = 1;
    private const int Window = 22;

    private sealed record Packed(PictureKey Key, int Width, int Height, byte[][] Pieces, long Bytes);

    private readonly object _gate = new();
    private readonly Dictionary<PictureKey, LinkedListNode<Packed>> _entries = new();
    private readonly LinkedList<Packed> _recent = new();
    private long _bytes;

    public int Count
    {
        get
        {
            lock (_gate) return _entries.Count;
        }
    }

    public long Bytes
    {
        get
        {
            lock (_gate) return _bytes;
        }
    }

    /// <summary>How many packed bytes are kept before the least recently used are let go.</summary>
    public long ByteBudget
    {
        get
        {
            lock (_gate) return byteBudget;
        }
        set
        {
            lock (_gate)
            {
                byteBudget = value;
                Evict();
            }
        }
    }

    public bool Contains(PictureKey key)
    {
        lock (_gate) return _entries.ContainsKey(key);
    }

    /// <summary>Packs a block and keeps it (call on a worker: packing a window-sized picture takes a while).</summary>
    public void Put(PictureKey key, Pixels pixels)
    {
        if (Contains(key)) return;
        var pieces = Pack(pixels.Rgba);
        long bytes = 0;
        foreach (var piece in pieces) bytes += piece.Length;
        lock (_gate)
        {
            if (_entries.ContainsKey(key)) return;
            _entries[key] = _recent.AddFirst(new Packed(key, pixels.Width, pixels.Height, pieces, bytes));
            _bytes += bytes;
            Evict();
        }
    }

    /// <summary>The block unpacked as it was put, or null when it is not kept (call on a worker).</summary>
    public Pixels? Unpack(PictureKey key)
    {
        Packed packed;
        lock (_gate)
        {
            if (!_entries.TryGetValue(key, out var node)) return null;
            _recent.Remove(node);
            _recent.AddFirst(node);
            packed = node.Value;
        }
        var rgba = new byte[(long)packed.Width * packed.Height * 4];
        var at = 0;
        foreach (var piece in packed.Pieces)
        {
            if (!BrotliDecoder.TryDecompress(piece, rgba.AsSpan(at), out var written))
                throw new InvalidDataException($"{key} did not unpack");
            at += written;
        }
        if (at != rgba.Length) throw new InvalidDataException($"{key} unpacked to {at} of {rgba.Length} bytes");
        return new Pixels(packed.Width, packed.Height, rgba);
    }

    private static byte[][] Pack(byte[] rgba)
    {
        var pieces = new byte[(rgba.Length + PieceBytes - 1) / PieceBytes][];
        // Borrowed: a large buffer made for every picture would only be garbage for the collector to compact.
        var scratch = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(PieceBytes));
        try
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                var from = i * PieceBytes;
                var source = rgba.AsSpan(from, Math.Min(PieceBytes, rgba.Length - from));
                if (!BrotliEncoder.TryCompress(source, scratch, out var written, Quality, Window))
                    throw new InvalidOperationException("a piece of a picture did not pack");
                pieces[i] = scratch.AsSpan(0, written).ToArray();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
        return pieces;
    }

    /// <summary>Least recently used first, down to the budget; the newest is always kept.</summary>
    private void Evict()
    {
        while (_bytes > byteBudget && _recent.Count > 1 && _recent.Last is { } last)
        {
            _recent.RemoveLast();
            _entries.Remove(last.Value.Key);
            _bytes -= last.Value.Bytes;
        }
    }
}
