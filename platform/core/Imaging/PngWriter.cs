using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace QuietLantern.Platform;

/// <summary>
/// Writes 8-bit RGBA pixels (rows top to bottom) as a PNG file, with no image library: each row "Sub"-filtered,
/// compressed by <see cref="ZLibStream"/>, streamed into IDAT chunks of bounded size.
/// </summary>
public static class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Writes the image to <paramref name="path"/>. The file is written beside the target and then moved over it,
    /// so a reader never sees half an image.
    /// </summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentNullException.ThrowIfNull(path);
        Validate(width, height, rgba);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".part";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            Write(file, width, height, rgba);
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>Writes the image to <paramref name="output"/>, leaving it open.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentNullException.ThrowIfNull(output);
        Validate(width, height, rgba);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        var stride = width * 4;
        var row = ArrayPool<byte>.Shared.Rent(stride + 1);
        try
        {
            using (var chunks = new IdatChunkStream(output))
            using (var zlib = new ZLibStream(chunks, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    var source = rgba.Slice(y * stride, stride);
                    row[0] = 1; // Sub: each byte minus the same channel of the pixel to its left
                    for (var i = 0; i < 4; i++) row[1 + i] = source[i];
                    for (var i = 4; i < stride; i++) row[1 + i] = (byte)(source[i] - source[i - 4]);
                    zlib.Write(row, 0, stride + 1);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(row);
        }
        WriteChunk(output, "IEND"u8, []);
    }

    private static void Validate(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || width > PngReader.MaxDimension || height > PngReader.MaxDimension)
            throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}x{height} is outside 1 to {PngReader.MaxDimension}");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"expected {(long)width * height * 4} bytes of RGBA pixels, got {rgba.Length}", nameof(rgba));
    }

    internal static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Initial, type), data)));
        output.Write(word);
    }

    // Collects compressed bytes and emits them as IDAT chunks of at most one buffer each.
    private sealed class IdatChunkStream(Stream output) : Stream
    {
        private readonly byte[] _buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        private int _used;
        private bool _disposed;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                var n = Math.Min(data.Length, _buffer.Length - _used);
                data[..n].CopyTo(_buffer.AsSpan(_used));
                _used += n;
                data = data[n..];
                if (_used == _buffer.Length) Emit();
            }
        }

        public override void Flush() { }

        protected override void Dispose(bool disposing)
        {
            if (!_disposed)
            {
                _disposed = true;
                if (_used > 0) Emit();
                ArrayPool<byte>.Shared.Return(_buffer);
            }
            base.Dispose(disposing);
        }

        private void Emit()
        {
            WriteChunk(output, "IDAT"u8, _buffer.AsSpan(0, _used));
            _used = 0;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
