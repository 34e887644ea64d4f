/*
 * Checks that the test run keeps to its own folders: data and cache paths lie under
 * IsolatedFolders.Root, no SUDSY_ variable is set, and Refusal gives null for the real home but a
 * message for a home that would contain those folders.
 */
using System.Collections;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Core;

public sealed class IsolatedFoldersTests
{
    [Fact]
    public void Tests_keep_their_data_and_cache_in_a_temporary_folder_and_see_no_inherited_settings()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The added slash keeps a sibling folder whose name merely begins like the root from
        // passing.
        Assert.StartsWith(IsolatedFolders.Root + "/", UserData.FolderPath);
        Assert.StartsWith(IsolatedFolders.Root + "/", DesktopOptions.UserCacheFolder());
        Assert.Null(IsolatedFolders.Refusal(home));
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
            Assert.False(((string)variable.Key).StartsWith("SUDSY_"), $"{variable.Key} is set");
    }

    [Fact]
    public void A_run_whose_folders_would_lie_in_the_home_is_refused()
    {
        Assert.Contains("Refusing to run", IsolatedFolders.Refusal(IsolatedFolders.Root));
        Assert.Contains("Refusing to run", IsolatedFolders.Refusal(Path.GetTempPath()));
    }
}
