/*
 * Checks the device identifier with the user data folder redirected to a temporary one, both when
 * it can be written and when it cannot.
 */
namespace Sudsy.Engine.Tests.Core;

public sealed class ApplicationTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-app").FullName;

    public void Dispose()
    {
        // The override is process-wide, so it is lifted before its folder is deleted.
        UserData.Override(null);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept()
    {
        UserData.Override(folder);
        var id = Application.DeviceIdentifier;
        Assert.Equal(32, id.Length);
        Assert.Equal(id, Application.DeviceIdentifier);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_keeps_an_identifier_for_the_session_and_says_why_once()
    {
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        UserData.Override(Path.Combine(blocker, "data"));   // a folder below a file cannot exist
        using var log = new LogCapture();
        var id = Application.DeviceIdentifier;
        Assert.Equal(32, id.Length);
        // The second read must return the identifier held in memory, since none could be stored.
        Assert.Equal(id, Application.DeviceIdentifier);
        Assert.Equal(Path.Combine(blocker, "data"), Application.PersistentDataPath);
        // Several uses of the folder must still leave a single message giving both the cause and
        // the consequence.
        Assert.Single(log.Messages, m => m.Contains("cannot be used") && m.Contains("nothing will be saved"));
    }
}
