/*
 * Packs ready-made PNG images into one icon file in memory. Ico writes a header, one fixed-size
 * entry per image with its offset, then the images; Icns writes a chain of typed, length-prefixed
 * blocks behind a file header. Both copy the PNG bytes as they are and go by the size the caller
 * gives, without reading it from the image.
 */
using System.Buffers.Binary;
using System.Text;

namespace IconPainter;

/// <summary>The icon containers of Windows (.ico) and macOS (.icns), each holding PNG images.</summary>
public static class IconFiles
{
    /// <summary>An .ico of square PNG images, 1 to 256 pixels a side.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        var writer = new BinaryWriter(ico);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // icons
        writer.Write((ushort)images.Count);
        // Image data starts after the 6-byte header and 16 bytes per entry: with two images, at 6
        // + 32 = 38.
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), size, "an .ico image is 1 to 256 pixels a side");
            // Each side is stored in one byte, so 256 does not fit and is written as 0.
            writer.Write((byte)(size == 256 ? 0 : size));
            writer.Write((byte)(size == 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        // Must keep the order of the entries, since the offsets were added up in it.
        foreach (var (_, png) in images) writer.Write(png);
        writer.Flush();
        return ico.ToArray();
    }

    /// <summary>An .icns of PNG images at the sizes macOS names: 128, 256, 512 or 1024 pixels.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var (size, png) in images)
        {
            var type = size switch
            {
                128 => "ic07",
                256 => "ic08",
                512 => "ic09",
                1024 => "ic10",
                _ => throw new ArgumentOutOfRangeException(nameof(images), size, "an .icns holds PNGs of 128, 256, 512 or 1024 pixels"),
            };
            body.Write(Encoding.ASCII.GetBytes(type));
            // The length is big-endian and includes the 8 bytes of type and length, so a 100-byte
            // PNG gives 108.
            BinaryPrimitives.WriteInt32BigEndian(word, png.Length + 8);
            body.Write(word);
            body.Write(png);
        }
        using var icns = new MemoryStream();
        icns.Write("icns"u8);
        // The body is built first because the file header carries the total length, its own 8
        // bytes included.
        BinaryPrimitives.WriteInt32BigEndian(word, (int)body.Length + 8);
        icns.Write(word);
        body.WriteTo(icns);
        return icns.ToArray();
    }
}
