using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Runtime;

public sealed class RegularFileTests
{
    [Theory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to /dev/zero", "not a regular file")]
    [InlineData("folder", "not a regular file")]
    [InlineData("huge", "larger than")]
    [InlineData("link to nowhere", "")]
    [InlineData("link loop", "")]
    public void Only_regular_files_of_a_sensible_size_are_read_and_nothing_else_is_opened(string kind, string why)
    {
        string path = Path.Combine(SpecialFiles.Folder(), "data.json");
        SpecialFiles.Make(kind, path);

        (FileReadStatus status, string text, string problem) = SpecialFiles.WithoutHanging(path, () =>
        {
            FileReadStatus s = RegularFile.TryReadText(path, 1024 * 1024, out string t, out string p);
            return (s, t, p);
        });

        Assert.Equal(FileReadStatus.Unreadable, status);
        Assert.Empty(text);
        Assert.Contains(why, problem, StringComparison.Ordinal);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_regular_file_and_a_link_to_one_are_read_and_a_missing_name_is_missing()
    {
        string folder = SpecialFiles.Folder();
        string path = Path.Combine(folder, "data.json");
        File.WriteAllText(path, "\uFEFF{\"Coin\":3}");
        File.CreateSymbolicLink(Path.Combine(folder, "link.json"), path);

        Assert.Equal(FileReadStatus.Read, RegularFile.TryReadText(path, 100, out string text, out _));
        Assert.Equal("{\"Coin\":3}", text);
        Assert.Equal(FileReadStatus.Read, RegularFile.TryReadText(Path.Combine(folder, "link.json"), 100, out text, out _));
        Assert.Equal("{\"Coin\":3}", text);
        Assert.Equal(FileReadStatus.Missing, RegularFile.TryReadText(Path.Combine(folder, "none.json"), 100, out _, out _));
    }

    [Fact]
    public void A_file_that_reports_a_smaller_size_than_it_holds_is_still_cut_at_the_limit()
    {
        // Files under /proc say they hold 0 bytes; a link to one must not be read past the limit.
        string path = Path.Combine(SpecialFiles.Folder(), "data.json");
        File.CreateSymbolicLink(path, "/proc/self/status");

        Assert.Equal(FileReadStatus.Unreadable, RegularFile.TryReadText(path, 64, out string text, out string problem));
        Assert.Empty(text);
        Assert.Contains("larger than 64 bytes", problem, StringComparison.Ordinal);
    }
}
