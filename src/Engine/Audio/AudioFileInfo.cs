/*
 * Works out how long a sound plays from its container fields alone. ReadWav walks the chunks up to
 * the sample data; ReadOgg reads the first page, then searches back from the end for a usable one.
 * Both return null for content they do not accept, while I/O errors reach the caller.
 */
namespace Sudsy.Engine;

/// <summary>Reads the length, rate and channel count of WAV and Ogg Vorbis files without decoding them.</summary>
internal static class AudioFileInfo
{
    public static (float seconds, int rate, int channels)? ReadWav(string file)
    {
        using var fs = File.OpenRead(file);
        using var r = new BinaryReader(fs);
        if (fs.Length < 44 || new string(r.ReadChars(4)) != "RIFF") return null;
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") return null;
        int channels = 0, rate = 0, bits = 0;
        while (fs.Position + 8 <= fs.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32(); r.ReadInt16();
                bits = r.ReadInt16();
                fs.Position += size - 16;
            }
            else if (id == "data")
            {
                // These are still zero when no fmt chunk came before the data, and then no length
                // can be worked out.
                if (channels <= 0 || rate <= 0 || bits <= 0) return null;
                // Bytes divided by bytes per second: 176400 bytes at 44100 Hz, 2 channels and 16
                // bits last 1 second.
                return (size / (float)(rate * channels * (bits / 8)), rate, channels);
            }
            else fs.Position += size + (size & 1);
        }
        return null;
    }

    /// <summary>The identification header gives rate and channels; the last page's granule position the sample count.</summary>
    public static (float seconds, int rate, int channels)? ReadOgg(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 58 || bytes[0] != 'O' || bytes[1] != 'g' || bytes[2] != 'g' || bytes[3] != 'S') return null;
        int segments = bytes[26];
        int packet = 27 + segments;
        if (packet + 16 > bytes.Length || bytes[packet] != 1) return null;
        int channels = bytes[packet + 11];
        int rate = BitConverter.ToInt32(bytes, packet + 12);
        if (channels <= 0 || rate <= 0) return null;
        // Starts 14 bytes before the end so that the 8-byte granule at offset 6 still fits.
        for (int i = bytes.Length - 14; i >= 0; i--)
        {
            if (bytes[i] != 'O' || bytes[i + 1] != 'g' || bytes[i + 2] != 'g' || bytes[i + 3] != 'S') continue;
            long granule = BitConverter.ToInt64(bytes, i + 6);
            // A page on which no packet ends carries -1, so the search goes on to an earlier page.
            if (granule <= 0) continue;
            return (granule / (float)rate, rate, channels);
        }
        return null;
    }
}
