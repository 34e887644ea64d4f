using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Sudsy.TestSupport;

/// <summary>Makes small real PNG files (opaque RGB, one colour) for picture downloads, and broken ones.</summary>
public static class FakePng
{
    static readonly uint[] crcTable = MakeCrcTable();

    public static byte[] Make(int width, int height, byte red = 200, byte green = 120, byte blue = 60)
        => Make(width, height, height, red, green, blue);

    /// <summary>
    /// A picture bomb: the header declares the size, the data holds one row. Small on the wire, it would
    /// take width × height × 4 bytes once decoded.
    /// </summary>
    public static byte[] Bomb(int width, int height) => Make(width, height, 1, 0, 0, 0);

    /// <summary>A real picture made about <paramref name="bytes"/> long by a private chunk that decoders skip.</summary>
    public static byte[] Padded(int width, int height, int bytes)
    {
        var picture = Make(width, height);
        using var png = new MemoryStream();
        png.Write(picture, 0, 33); // signature and header
        WriteChunk(png, "zpAd", new byte[Math.Max(0, bytes - picture.Length - 12)]);
        png.Write(picture, 33, picture.Length - 33);
        return png.ToArray();
    }

    static byte[] Make(int width, int height, int rows, byte red, byte green, byte blue)
    {
        var raw = new byte[rows * (1 + width * 3)];
        for (int y = 0; y < rows; y++)
        {
            int row = y * (1 + width * 3); // each row starts with filter type 0
            for (int x = 0; x < width; x++)
            {
                raw[row + 1 + x * 3] = red;
                raw[row + 2 + x * 3] = green;
                raw[row + 3 + x * 3] = blue;
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Deflate(raw));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }

    static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndData));
        png.Write(word);
    }

    static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes) c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
