namespace Sudsy.Engine.Tests.Core;

public sealed class ApplicationTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-app").FullName;

    public void Dispose()
    {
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
    public void A_data_folder_that_cannot_be_made_gives_the_stand_in_identifier_and_a_warning()
    {
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        UserData.Override(Path.Combine(blocker, "data"));   // a folder below a file cannot exist
        using var log = new LogCapture();
        Assert.Equal(new string('0', 32), Application.DeviceIdentifier);
        Assert.True(log.Contains("Device identifier"));
    }
}
