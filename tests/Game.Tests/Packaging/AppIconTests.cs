/*
 * Checks the application icon: the rasterizer that paints it, the PNG encoder, and the icon files
 * kept in the repository. The file tests share one lazy render and pass its bytes through Images,
 * which splits a container into its PNGs, and DecodePng, which turns each into pixels. Both
 * helpers assert on the format as they read, so a malformed file fails inside them before a test
 * compares anything. Committed files are compared by decoded pixels, so a different compression of
 * the same picture still passes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.Scenes;
using IconPainter;

namespace Game.Tests.Packaging;

public class AppIconTests
{
    /// <summary>
    /// Rendered on first use and then shared by the tests that read it, so nobody may change the
    /// byte arrays.
    /// </summary>
    private static readonly Lazy<List<(string Path, byte[] Bytes)>> Rendered = new(() => IconPainter.Program.Render().ToList());

    [Fact]
    public void The_committed_icon_files_hold_what_the_icon_draws_now()
    {
        var root = RepoRoot();
        foreach (var (path, fresh) in Rendered.Value)
        {
            var file = Path.Combine(root, path);
            Assert.True(File.Exists(file), $"{path} is missing: run dotnet run --project tools/IconPainter");
            var committed = Images(path, File.ReadAllBytes(file));
            var drawn = Images(path, fresh);
            // Comparing the sizes first, in order, also guarantees that committed[k] exists for
            // every k below.
            Assert.Equal(drawn.Select(i => i.Size), committed.Select(i => i.Size));
            for (var k = 0; k < drawn.Count; k++)
                Assert.True(drawn[k].Pixels.AsSpan().SequenceEqual(committed[k].Pixels),
                    $"{path} at {drawn[k].Size} px differs from the icon: run dotnet run --project tools/IconPainter");
        }
    }

    [Fact]
    public void Each_container_lists_its_sizes_and_points_at_whole_PNGs()
    {
        var files = Rendered.Value.ToDictionary(f => f.Path, f => f.Bytes);

        Assert.Equal(IconPainter.Program.WindowsSizes, Images(IconPainter.Program.WindowsIcon, files[IconPainter.Program.WindowsIcon]).Select(i => i.Size));
        var icns = files[IconPainter.Program.MacIcon];
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal(IconPainter.Program.MacSizes, Images(IconPainter.Program.MacIcon, icns).Select(i => i.Size));
        Assert.Equal(256, Images(IconPainter.Program.WindowIcon, files[IconPainter.Program.WindowIcon]).Single().Size);
    }

    [Fact]
    public void A_PNG_decodes_to_the_pixels_it_was_given()
    {
        // The 24 bytes run from 0 to 253 in steps of 11 without wrapping, so all differ and a
        // swapped channel, pixel or row shows. Unequal sides likewise expose swapped dimensions.
        var pixels = new byte[3 * 2 * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 11);

        var (width, height, decoded) = DecodePng(PngEncoder.Encode(pixels, 3, 2));

        Assert.Equal((3, 2), (width, height));
        Assert.Equal(pixels, decoded);
        // A 3 by 3 image needs 36 bytes, so these 24 must be refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(pixels, 3, 3));
        // The CRC every PNG's closing chunk carries.
        Assert.Equal(0xAE426082u, PngEncoder.Crc32("IEND"u8, []));
    }

    /// <summary>
    /// Each row is shape, rotation in degrees, x, y and whether the point is covered. The triangle
    /// is narrow at small y and wide at large y; turning it by 180 swaps that, so (0.1, 0.95) goes
    /// from inside to outside.
    /// </summary>
    public static TheoryData<SpriteShape, float, float, float, bool> Points => new()
    {
        { SpriteShape.Circle, 0, 0.5f, 0.5f, true },
        { SpriteShape.Circle, 0, 0.05f, 0.05f, false },
        { SpriteShape.Ring, 0, 0.5f, 0.5f, false },
        { SpriteShape.Ring, 0, 0.5f, 0.03f, true },
        { SpriteShape.Triangle, 0, 0.5f, 0.1f, true },
        { SpriteShape.Triangle, 0, 0.1f, 0.1f, false },
        { SpriteShape.Triangle, 0, 0.1f, 0.95f, true },
        { SpriteShape.Triangle, 180, 0.1f, 0.05f, true },
        { SpriteShape.Triangle, 180, 0.5f, 0.95f, true },
        { SpriteShape.Triangle, 180, 0.1f, 0.95f, false },
        { SpriteShape.Diamond, 0, 0.5f, 0.05f, true },
        { SpriteShape.Diamond, 0, 0.1f, 0.1f, false },
        { SpriteShape.RoundedRectangle, 0, 0.02f, 0.02f, false },
        { SpriteShape.RoundedRectangle, 0, 0.02f, 0.5f, true },
        { SpriteShape.Rectangle, 0, 0.02f, 0.02f, true },
        { SpriteShape.Rectangle, 0, 1.2f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Shapes_cover_what_the_window_draws_of_them(SpriteShape shape, float rotation, float x, float y, bool inside)
    {
        // All shapes get the same radius and thickness. With radius 0.3, the point (0.02, 0.02)
        // lies about 0.40 from the corner's centre at (0.3, 0.3), hence outside the rounded
        // rectangle but inside the plain one.
        var part = new SpritePart(shape, new Rect(0, 0, 1, 1), Color.White, CornerRadius: 0.3f, Thickness: 0.2f, Rotation: rotation);
        Assert.Equal(inside, SpriteRasterizer.Covers(part, new Vector2(x, y)));
    }

    [Fact]
    public void The_icon_fills_its_tile_and_leaves_the_rounded_corners_clear()
    {
        var pixels = SpriteRasterizer.Paint(AppIcon.Definition, 64);

        // Pixels are four bytes each, row by row, with alpha last: index 3 is the alpha of the
        // first corner, and the next index that of row 32, column 32.
        Assert.Equal(0, pixels[3]);
        Assert.Equal(255, pixels[((32 * 64) + 32) * 4 + 3]);
        // The car's red sits in the lower half, under the foam.
        var body = ((38 * 64) + 12) * 4;
        Assert.True(pixels[body] > 200 && pixels[body + 1] < 100, $"expected the car's red, found {pixels[body]},{pixels[body + 1]},{pixels[body + 2]}");
    }

    /// <summary>
    /// Picks the format by extension, and whatever is neither .png nor .ico is read as icns. Images
    /// come back in container order.
    /// </summary>
    private static List<(int Size, byte[] Pixels)> Images(string path, byte[] bytes)
    {
        var pngs = new List<byte[]>();
        if (path.EndsWith(".png", StringComparison.Ordinal)) pngs.Add(bytes);
        else if (path.EndsWith(".ico", StringComparison.Ordinal))
        {
            Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(2)));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4));
            for (var i = 0; i < count; i++)
            {
                // Entries of 16 bytes follow a 6-byte header, so the second starts at byte 22. The
                // image's offset counts from the start of the file.
                var entry = bytes.AsSpan(6 + 16 * i, 16);
                var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                var png = bytes.AsSpan(offset, length).ToArray();
                // One byte cannot hold 256, so the format writes that width as 0.
                Assert.Equal(entry[0] == 0 ? 256 : entry[0], DecodePng(png).Width);
                pngs.Add(png);
            }
        }
        else
        {
            // Starts after the 8-byte file header. An element's length includes its own 8-byte
            // header: 108 means 100 bytes of PNG and a step of 108.
            for (var at = 8; at < bytes.Length;)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at + 4));
                pngs.Add(bytes.AsSpan(at + 8, length - 8).ToArray());
                at += length;
            }
        }
        return pngs.Select(p => DecodePng(p)).Select(d => (d.Width, d.Pixels)).ToList();
    }

    // Reads the PNGs the painter writes (8-bit RGBA, rows unfiltered), checking every chunk's CRC.
    private static (int Width, int Height, byte[] Pixels) DecodePng(byte[] png)
    {
        Assert.Equal(PngEncoder.Signature, png[..8]);
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        // A chunk is length, type, data and CRC, so it takes 12 bytes more than its data; an empty
        // one still moves the loop on.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            Assert.Equal(PngEncoder.Crc32(type, data), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            switch (Encoding.ASCII.GetString(type))
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    Assert.Equal([8, 6, 0, 0, 0], data[8..].ToArray());
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so they are joined
                    // before unpacking.
                    packed.Write(data);
                    break;
            }
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing.
        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var raw = rows.ToArray();
        // Each row has one filter byte before its pixels: 3 by 2 gives 2 * (1 + 12) = 26 bytes.
        Assert.Equal(height * (1 + width * 4), raw.Length);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, raw[y * (1 + width * 4)]);
            // Drops the filter byte: in a 3 by 2 image the second row is read from 14 and written
            // at 12.
            Array.Copy(raw, y * (1 + width * 4) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, and throws at the
    /// root instead of returning null.
    /// </summary>
    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FoamStreet.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("FoamStreet.slnx not found above the test folder");
    }
}
