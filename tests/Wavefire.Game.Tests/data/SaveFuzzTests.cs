/*
 * Runs 400 rounds of start, coin gain and save, each on a save that Damage has altered. A round
 * depends only on its seed, which the failure message prints, so a failing case can be repeated.
 */
using CsCheck;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Data;

/// <summary>Saves damaged at random: the game starts on each, holds valid values, and the damaged bytes are never lost.</summary>
public sealed class SaveFuzzTests
{
    private const string Saved = """
        {"Coin":40,"CurrentMap":"Map2","CurrentModelName":"Model1","CurrentGunName":"Shotgun","CurrentLevel":4,"TutorialLevel":3,
         "MusicVolume":0.3,"SoundEffectVolume":0.4,"FistCamMove":true,"LastTime":"2026-11-30 08:00:00",
         "ListUpGradeAbleData":[{"ListUpdate":[{"Name":"Coin","CurrentUpgrade":1}]},{"ListUpdate":[{"Name":"Ak47","CurrentUpgrade":1}]},{"ListUpdate":[{"Name":"Hp","CurrentUpgrade":2}]}],
         "ListDropItemData":[{"Name":"Coin","CurrentUpgrade":2},{"Name":"HPheal","CurrentUpgrade":0}],
         "ListShopData":[{"Name":"Ak47","Cost":0,"Available":true},{"Name":"Map2","Cost":100,"Available":true}]}
        """;

    /// <summary>
    /// Mostly characters that JSON itself uses, so edits tend to hit the syntax or a number; the
    /// last three are a backslash, an accented letter and a NUL.
    /// </summary>
    private const string Noise = "{}[]\":,0123456789-.e+ truefalsnul\\\u00e9\u0000";

    [Fact]
    public void Any_damage_starts_the_game_with_values_in_range_and_keeps_the_damaged_bytes_unless_they_read_cleanly()
    {
        // The rounds run on one thread because they share the static Lsmanager.Instance.
        Gen.Int[0, int.MaxValue].Sample(
            seed =>
            {
                string damaged = Damage(new Random(seed));
                using var f = new StoreFixture();
                File.WriteAllText(f.SavePath, damaged);
                f.Start();
                // This and the save after it give the game two chances to write over the damaged
                // file.
                f.Store.IcrGold(25);
                Lsmanager.Instance!.SaveGame();

                DataManager store = f.Store;
                Assert.InRange(store.Coin, 0, int.MaxValue);
                Assert.True(store.CurrentLevel >= 0 && store.TutorialLevel >= 0, $"levels {store.CurrentLevel}, {store.TutorialLevel}");
                Assert.InRange(store.MusicVolume, 0f, 1f);
                Assert.InRange(store.SoundEffectVolume, 0f, 1f);

                // A change such as 40 to 41 still reads as a good save and may be overwritten.
                // Once the log holds a warning or worse, the exact damaged text must survive,
                // either at the save path or in a copy.
                bool complained = TestWorld.Log(f.World).Lines.Any(l => l.Level >= LogLevel.Warning);
                bool keptInPlace = File.ReadAllText(f.SavePath) == damaged;
                bool keptAside = Directory.GetFiles(f.World.Storage.Folder, Lsmanager.FileName + ".broken-*").Any(c => File.ReadAllText(c) == damaged);
                Assert.True(!complained || keptInPlace || keptAside, $"seed {seed}: the damaged save is gone");
            },
            iter: 400,
            threads: 1);
    }

    /// <summary>The good save with a few random edits: characters replaced, inserted or cut, or the end torn off.</summary>
    private static string Damage(Random random)
    {
        var text = new System.Text.StringBuilder(Saved);
        // The upper bound is exclusive, so this gives one to three edits.
        int edits = random.Next(1, 4);
        // The length check matters because a cut can empty the text, leaving no position to edit.
        for (int i = 0; i < edits && text.Length > 0; i++)
        {
            int at = random.Next(text.Length);
            switch (random.Next(4))
            {
                case 0:
                    text[at] = Noise[random.Next(Noise.Length)];
                    break;
                case 1:
                    text.Insert(at, Noise[random.Next(Noise.Length)]);
                    break;
                case 2:
                    // Cuts up to 11 characters, but no more than remain after the position.
                    text.Remove(at, Math.Min(random.Next(1, 12), text.Length - at));
                    break;
                default:
                    text.Length = at;
                    break;
            }
        }

        return text.ToString();
    }
}
