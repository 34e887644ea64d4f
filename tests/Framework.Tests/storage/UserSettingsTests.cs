/*
 * Exercises the lookup of a named setting, which asks an environment variable first and then a
 * JSON file in the data folder. The file's parsed content is kept and shared between lookups until
 * the file's length or write time changes. Unusable files answer null with one warning that must
 * not quote their content, as it may hold a PIN. The tests write the file, call Get and count the
 * log messages.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Storage;

public sealed class UserSettingsTests : IDisposable
{
    const string Variable = "SUDSY_TEST_SETTING";
    readonly TempDataFolder data = new("sudsy-settings-");

    string FilePath => Path.Combine(data.Path, UserSettings.FileName);

    public void Dispose()
    {
        // Environment variables belong to the whole process, so a value left here would override
        // the file in later tests.
        Environment.SetEnvironmentVariable(Variable, null);
        data.Dispose();
    }

    /// <summary>
    /// Text is trimmed, so " 1234 " gives "1234". A number or empty text gives null without a
    /// warning. The last file is valid JSON pushed over the size limit by trailing spaces, so only
    /// its size can be the reason for refusal.
    /// </summary>
    public static TheoryData<string, string?, string?> Files => new()
    {
        { "{\"pin\":\" 1234 \",\"other\":\"x\"}", "1234", null },
        { "{\"pin\":1234}", null, null },
        { "{\"pin\":\"\"}", null, null },
        { "[\"pin\"]", null, "not a JSON object" },
        { "{\"pin\":", null, "not a JSON object" },
        { "{\"pin\":\"1234\"}" + new string(' ', UserSettings.MaxFileBytes), null, "larger than 64 KB" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_text_member_is_read_and_anything_else_is_none_with_a_reason_but_never_the_content(string file, string? value, string? warning)
    {
        File.WriteAllText(FilePath, file);
        using var log = new LogCapture();
        Assert.Equal(value, UserSettings.Get("pin", Variable));
        // The second lookup shows that the answer is stable and, through the count below, that the
        // warning is not repeated.
        Assert.Equal(value, UserSettings.Get("pin", Variable));
        if (warning is null) Assert.Empty(log.Messages);
        else Assert.Single(log.Messages, m => m.Contains(warning) && !m.Contains("1234"));
    }

    [Theory]
    [MemberData(nameof(SpecialFiles.Kinds), MemberType = typeof(SpecialFiles))]
    public async Task A_name_with_no_regular_file_behind_it_is_refused_unread_with_one_warning(string kind)
    {
        SpecialFiles.Make(FilePath, kind);
        using var log = new LogCapture();
        // A read that hangs fails the test by its time-out instead of holding the run.
        Assert.Null(await Task.Run(() => UserSettings.Get("pin", Variable)).WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Null(UserSettings.Get("pin", Variable));
        Assert.Single(log.Messages);
    }

    [Fact]
    public void The_file_is_read_once_for_every_reader_until_it_changes_and_the_environment_wins()
    {
        File.WriteAllText(FilePath, "{\"pin\":\"1111\",\"host\":\"a.example\"}");
        Assert.Equal("1111", UserSettings.Get("pin", Variable));
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Same length, same time: the copy read first still answers, the file is not read again.
        File.WriteAllText(FilePath, "{\"pin\":\"2222\",\"host\":\"b.example\"}");
        File.SetLastWriteTimeUtc(FilePath, written);
        Assert.Equal("a.example", UserSettings.Get("host", "SUDSY_TEST_HOST"));

        // This text is shorter than the last, so the change shows even if the write time happens
        // to be equal.
        File.WriteAllText(FilePath, "{\"pin\":\"33333\"}");
        Assert.Equal("33333", UserSettings.Get("pin", Variable));
        Environment.SetEnvironmentVariable(Variable, "4444");
        Assert.Equal("4444", UserSettings.Get("pin", Variable));
    }
}
