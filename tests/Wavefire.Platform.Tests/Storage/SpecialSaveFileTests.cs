/*
 * Checks that reading a save returns null and logs the reason when the name leads to a pipe, a
 * device or an oversized file.
 */
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Storage;
using Wavefire.Platform.Tests.Runtime;

namespace Wavefire.Platform.Tests.Storage;

public sealed class SpecialSaveFileTests
{
    /// <summary>
    /// The last value is the part of the error message that tells a wrong kind of file from one
    /// that is too large.
    /// </summary>
    [Theory]
    [InlineData("data.json", "pipe", "not a regular file")]
    [InlineData("data.json", "link to /dev/zero", "not a regular file")]
    [InlineData("data.json", "huge", "larger than")]
    [InlineData("Profile.bin", "pipe", "not a regular file")]
    [InlineData("Profile.bin", "link to /dev/zero", "not a regular file")]
    public void A_save_that_is_a_pipe_a_device_or_huge_is_refused_at_once_with_an_error(string name, string kind, string why)
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        SpecialFiles.Make(kind, storage.PathOf(name));

        // A plain read could wait forever on the pipe or never reach the end of /dev/zero, so it
        // runs under a guard that keeps the test run from hanging.
        string? text = SpecialFiles.WithoutHanging(storage.PathOf(name), () => storage.ReadAllText(name));

        Assert.Null(text);
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Error), e => e.Contains(why, StringComparison.Ordinal));
    }
}
