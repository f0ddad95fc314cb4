/*
 * Decodes in two stages. Read checks the signature and walks the chunks, verifying each CRC,
 * letting ReadHeader fix the size and channel count from the first one and gathering the IDAT
 * payloads into one buffer. Only after IEND does Decode inflate that buffer, undo each row's
 * filter and widen the pixels to RGBA. Nothing is kept between calls, and a stream that ends too
 * soon surfaces as InvalidDataException in both stages.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace QuietLantern.Platform;

/// <summary>
/// Reads PNG files of 8-bit RGB or RGBA, not interlaced — what <see cref="PngWriter"/> and ordinary screen captures
/// produce — into RGBA pixels. Other formats and damaged files (bad signature, chunk CRC, truncated data) throw
/// <see cref="InvalidDataException"/> with the reason.
/// </summary>
public static class PngReader
{
    /// <summary>The largest width or height accepted, which bounds what a damaged header can make us allocate.</summary>
    public const int MaxDimension = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngImage Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Read(file);
    }

    /// <summary>
    /// Reading stops right after the IEND chunk, and the stream is left open for the caller.
    /// </summary>
    public static PngImage Read(Stream input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Span<byte> signature = stackalloc byte[8];
        ReadExactly(input, signature, "signature");
        if (!signature.SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file: bad signature");

        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        var first = true;
        // Holds the length and later the CRC of each chunk, so the length is decoded before the
        // buffer is reused.
        Span<byte> word = stackalloc byte[4];
        Span<byte> type = stackalloc byte[4];
        while (true)
        {
            ReadExactly(input, word, "chunk length");
            var length = BinaryPrimitives.ReadUInt32BigEndian(word);
            // The chunk also carries a 4-byte type and a 4-byte CRC.
            if (length > int.MaxValue || (input.CanSeek && length + 8L > input.Length - input.Position))
                throw new InvalidDataException("chunk length runs past the end of the file");
            ReadExactly(input, type, "chunk type");
            var data = new byte[length];
            ReadExactly(input, data, "chunk data");
            ReadExactly(input, word, "chunk CRC");
            // The CRC covers the type and the data but not the length.
            var crc = Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Initial, type), data));
            if (crc != BinaryPrimitives.ReadUInt32BigEndian(word))
                throw new InvalidDataException($"chunk {System.Text.Encoding.ASCII.GetString(type)} fails its CRC");

            // Bit 0x20 of the first type byte is the ASCII lower-case bit, which marks a chunk as
            // optional: tEXt (0x74) is skipped, an unknown upper-case type throws. So does a
            // second IHDR (0x49). PLTE is let through because RGB and RGBA pixels do not need a
            // palette.
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8)) throw new InvalidDataException("the first chunk is not IHDR");
                (width, height, channels) = ReadHeader(data);
                first = false;
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            else if ((type[0] & 0x20) == 0 && !type.SequenceEqual("PLTE"u8))
                throw new InvalidDataException($"unsupported critical chunk {System.Text.Encoding.ASCII.GetString(type)}");
        }
        if (compressed.Length == 0) throw new InvalidDataException("the image has no IDAT data");
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        return new PngImage(width, height, Decode(compressed, width, height, channels));
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13) throw new InvalidDataException("IHDR has the wrong length");
        // Read unsigned, so a value above int.MaxValue fails the range check instead of turning
        // negative; the casts below then cannot overflow.
        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        if (width is 0 or > MaxDimension || height is 0 or > MaxDimension)
            throw new InvalidDataException($"image size {width}x{height} is outside 1 to {MaxDimension}");
        if (data[8] != 8) throw new InvalidDataException($"bit depth {data[8]} is not supported (only 8)");
        // With 8 bits per channel, the channel count is also the bytes per pixel that Unfilter
        // steps by.
        var channels = data[9] switch
        {
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"colour type {data[9]} is not supported (only RGB and RGBA)"),
        };
        if (data[10] != 0 || data[11] != 0) throw new InvalidDataException("unknown compression or filter method");
        if (data[12] != 0) throw new InvalidDataException("interlaced images are not supported");
        return ((int)width, (int)height, channels);
    }

    private static byte[] Decode(Stream compressed, int width, int height, int channels)
    {
        var stride = width * channels;
        // All zero at first, as the filters expect above the top row. The buffers swap after each
        // row, so this one holds the restored bytes of the row above, still in the file's channel
        // layout.
        var previous = new byte[stride];
        var current = new byte[stride];
        // At the largest size this is 16384 * 16384 * 4 = 2^30 bytes, which still fits an int.
        var rgba = new byte[width * height * 4];
        Span<byte> filter = stackalloc byte[1];
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                zlib.ReadExactly(filter);
                zlib.ReadExactly(current);
                Unfilter(filter[0], current, previous, channels);
                var target = rgba.AsSpan(y * width * 4, width * 4);
                if (channels == 4) current.CopyTo(target);
                else
                    for (int x = 0, s = 0, t = 0; x < width; x++, s += 3, t += 4)
                    {
                        target[t] = current[s];
                        target[t + 1] = current[s + 1];
                        target[t + 2] = current[s + 2];
                        target[t + 3] = 255;
                    }
                (previous, current) = (current, previous);
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the image data ends early");
        }
        return rgba;
    }

    /// <summary>
    /// Restores the row in place, left to right, because later bytes build on restored ones. Sums
    /// wrap modulo 256: 200 + 100 gives 44.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                // The first pixel has no left neighbour and is stored as it is.
                for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return;
            case 2:
                for (var i = 0; i < row.Length; i++) row[i] += above[i];
                return;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= bpp ? row[i - bpp] : 0;
                    // The sum is an int, so 255 + 253 halves to 254 without wrapping first.
                    row[i] += (byte)((left + above[i]) >> 1);
                }
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    row[i] += (byte)Paeth(a, b, c);
                }
                return;
            default:
                throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b, then c; another
    /// order would restore wrong bytes. For a = 100, b = 50, c = 60 the estimate is 90, the
    /// distances are 10, 40 and 30, and a wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void ReadExactly(Stream input, Span<byte> buffer, string what)
    {
        try
        {
            input.ReadExactly(buffer);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"the file ends inside the {what}");
        }
    }
}
