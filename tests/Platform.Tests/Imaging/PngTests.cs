/*
 * Exercises the PNG reader, the writer and their CRC against each other and against images made
 * elsewhere. Embedded Base64 images prove that the reader does not merely accept its own writer's
 * output; random pixels then make the round trip through a file. Damaged copies of the RGBA image
 * check the refusal messages. Tests that write files use a temporary directory unique to the test
 * instance, which is removed on disposal.
 */
namespace QuietLantern.Platform.Tests.Imaging;

public sealed class PngTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ql-png-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no file never create the directory, and deleting a missing one throws
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // Encoded by an independent encoder (Python's zlib): 4x5 pixels, row y uses filter y (None, Sub, Up, Average,
    // Paeth), an ancillary text chunk, and the data split over two IDAT chunks.
    private const string RgbFixture = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAFCAIAAADtz9qMAAAAD3RFWHRDb21tZW50AGZpeHR1cmWXD8ZYAAAAIElEQVR42mNgMM1Sjer3qt+Sv+QmY/SEo0YwwBQdHZ2RkVFaWnX8Q1sAAAAgSURBVNrU1MS87WL2raioxMTE9PTnLECZSBAoPdcUCQAFXxkFaMqrNAAAAABJRU5ErkJggg==";
    private const string RgbaFixture = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAFCAYAAABirU3bAAAAD3RFWHRDb21tZW50AGZpeHR1cmWXD8ZYAAAAJElEQVR42mNgMM2arxrVf8SrfsvL/CU3+RijJxz9ZYQEmKKBIAMISoFFewJIAAAAJElEQVSgCQiYt13MbrsVFRWVCATp6c/TWUAqIsGgtPRcU2QkAIuQIdPSjssGAAAAAElFTkSuQmCC";

    /// <summary>
    /// Gives the expected channel k at (x, y), wrapped to a byte. For example, x = 1, y = 1, k = 0
    /// gives 37 + 91 + 13 = 141.
    /// </summary>
    private static byte FixtureByte(int x, int y, int k) => (byte)((x * 37 + y * 91 + k * 53 + x * y * 13) % 256);

    [Fact]
    public void Crc32_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0u, Crc32.Compute([]));
    }

    [Theory]
    [InlineData(RgbFixture, false)]
    [InlineData(RgbaFixture, true)]
    public void Reads_images_of_another_encoder_with_every_row_filter(string base64, bool hasAlpha)
    {
        var image = PngReader.Read(new MemoryStream(Convert.FromBase64String(base64)));
        Assert.Equal((4, 5), (image.Width, image.Height));
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 4; x++)
            {
                // The reader returns four bytes per pixel, row by row, even for RGB input, where
                // alpha must be filled in as 255.
                var i = (y * 4 + x) * 4;
                Assert.Equal(
                    [FixtureByte(x, y, 0), FixtureByte(x, y, 1), FixtureByte(x, y, 2), hasAlpha ? FixtureByte(x, y, 3) : (byte)255],
                    image.Rgba[i..(i + 4)]);
            }
        Assert.False(image.IsSingleColour);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(300, 200)] // more than one IDAT chunk of compressed noise
    public void Written_images_read_back_pixel_for_pixel(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Seeding from the size keeps the noise the same on each run, so a failure can be
        // repeated.
        new Random(width * 1000 + height).NextBytes(pixels);
        var path = Path.Combine(_dir, "shot.png");

        PngWriter.Write(path, width, height, pixels);

        var image = PngReader.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(pixels, image.Rgba);
        // The writer must create the missing directory itself and leave nothing beside the image,
        // such as a temporary file.
        Assert.Equal([path], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_blank_capture_is_one_colour_and_a_single_different_pixel_is_not()
    {
        const int width = 64, height = 48;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)20, (byte)30, (byte)40, (byte)255);
        var blank = Path.Combine(_dir, "blank.png");
        PngWriter.Write(blank, width, height, pixels);
        var image = PngReader.Read(blank);
        Assert.True(image.IsSingleColour);
        // The pixel is packed as red, green, blue, alpha from the high byte down: 20, 30, 40, 255
        // is 14 1E 28 FF in hexadecimal.
        Assert.Equal(0x141E28FFu, image.GetPixel(63, 47));

        // Changes only the alpha of pixel (33, 10), so the single-colour test has to compare alpha
        // too. Writing to the same path again also shows that an existing file is replaced.
        pixels[(10 * width + 33) * 4 + 3] = 254;
        PngWriter.Write(blank, width, height, pixels);
        Assert.False(PngReader.Read(blank).IsSingleColour);
    }

    [Fact]
    public void The_writer_refuses_a_buffer_of_the_wrong_size()
    {
        var stream = new MemoryStream();
        // A 2 × 2 image needs 16 bytes. The zero-width call passes a buffer of matching size,
        // zero, so the dimension itself must be refused. The empty stream afterwards shows that
        // both checks come before the first write.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, 2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngWriter.Write(stream, 0, 2, []));
        Assert.Equal(0, stream.Length);
    }

    /// <summary>
    /// Offsets follow the PNG layout: the signature takes bytes 0–7, and the IHDR data starts at
    /// 16, with bit depth at 24, colour type at 25 and interlace at 28. Byte 20 is changed without
    /// mending the CRC. Cutting 12 bytes removes the whole IEND chunk, so the reader finds no next
    /// length; cutting 20 also bites into the last IDAT chunk.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "not a PNG file: bad signature", b => { b[1] = (byte)'J'; return b; } },
        { "chunk IHDR fails its CRC", b => { b[20] ^= 1; return b; } },
        { "bit depth 16 is not supported (only 8)", b => Patch(b, 24, 16) },
        { "colour type 3 is not supported (only RGB and RGBA)", b => Patch(b, 25, 3) },
        { "interlaced images are not supported", b => Patch(b, 28, 1) },
        { "the file ends inside the chunk length", b => b[..^12] },
        { "chunk length runs past the end of the file", b => b[..^20] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_unsupported_files_are_refused_with_the_reason(string reason, Func<byte[], byte[]> damage)
    {
        var bytes = damage(Convert.FromBase64String(RgbaFixture));
        var e = Assert.Throws<InvalidDataException>(() => PngReader.Read(new MemoryStream(bytes)));
        Assert.Equal(reason, e.Message);
    }

    // Changes one IHDR byte and mends the header's CRC, so only the change itself is wrong.
    private static byte[] Patch(byte[] png, int index, byte value)
    {
        png[index] = value;
        // The CRC covers the 4-byte chunk type and 13 data bytes, starting at 12 and leaving out
        // the length; it is stored big-endian just after them, at 29.
        var crc = Crc32.Compute(png.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
        return png;
    }
}
