/*
 * Checks that SavesFailing follows the result of the latest save: it turns on with a failure,
 * stays on through further failures and turns off with the next success.
 */
using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Tests.Storage;

public sealed class SavesFailingTests
{
    [Fact]
    public void Saves_are_reported_failing_from_the_first_failed_save_until_one_succeeds()
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        Assert.True(storage.WriteAllTextAtomic("data.json", "{}"));
        Assert.False(storage.SavesFailing);

        // A folder where the file should go makes every save fail, as a full or read-only disk would.
        File.Delete(storage.PathOf("data.json"));
        // The file had to be deleted first, because a folder cannot be created under a name that a
        // file holds.
        Directory.CreateDirectory(storage.PathOf("data.json"));
        Assert.False(storage.WriteAllTextAtomic("data.json", "{\"Coin\":1}"));
        Assert.True(storage.SavesFailing);
        Assert.False(storage.WriteAllTextAtomic("data.json", "{\"Coin\":2}"));
        Assert.True(storage.SavesFailing);

        // Removing the obstacle does not clear the flag by itself; the successful save that
        // follows does.
        Directory.Delete(storage.PathOf("data.json"));
        Assert.True(storage.WriteAllTextAtomic("data.json", "{\"Coin\":3}"));
        Assert.False(storage.SavesFailing);
    }
}
