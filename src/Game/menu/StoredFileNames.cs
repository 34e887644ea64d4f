using Mirravel.Services.Utils;

/// <summary>
/// The names under which the download stores a list and the pictures it names. Names come from the
/// addresses in downloaded lists, so they are made safe; each picture's name carries its place in the
/// list, so two pictures whose addresses end alike never share a file.
/// </summary>
public static class StoredFileNames
{
    public static string ListFile(string listAddress) => SafeFileName.FromAddress(listAddress);

    public static string ButtonPicture(string address) => "button_" + SafeFileName.FromAddress(address);

    public static string CoverPicture(int index, string address) => index + "_" + SafeFileName.FromAddress(address);
}
