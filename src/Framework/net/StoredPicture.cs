using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Pictures stored under the data folder, decoded by the running backend.</summary>
public static class StoredPicture
{
    /// <summary>The picture at the path relative to the data folder; none when it is missing or does not decode (reported).</summary>
    public static Texture2D? Load(string path, IRequestLog log)
    {
        var bytes = DataFolder.ReadBytes(path);
        if (bytes is null) return null;
        var texture = Decode(bytes, Path.GetFileName(path));
        if (texture is null) log.Exception(new ServerRequestException("Cant load image " + path));
        return texture;
    }

    /// <summary>Bytes decoded as a PNG or JPEG picture; none when they do not decode or no backend runs.</summary>
    public static Texture2D? Decode(byte[] bytes, string name)
        => PictureDecoder.Decode(bytes, name);
}
