/*
 * Checks which scenes have their adverts closed automatically, then runs the horde scene with
 * AdvertCloser called before each step, as a game loop would do it. The run must meet an app-open
 * advert, lose it again and still have a fight going.
 */
using Wavefire.Content;
using Wavefire.Content.Scenes.Horde;
using Wavefire.Content.Tests;
using Wavefire.Platform.Sdk;

namespace Wavefire.Desktop.Tests;

public sealed class AdvertCloserTests
{
    [Theory]
    [InlineData(HordeFight.SceneName, true)]
    [InlineData(GameContent.GameplayScene, false)]
    [InlineData(GameContent.StartupScene, false)]
    public void Only_the_horde_has_its_adverts_closed_for_the_player(string scene, bool served)
    {
        Assert.Equal(served, AdvertCloser.Serves(scene));
    }

    [Fact]
    public void The_app_open_advert_over_the_horde_is_closed_once_it_may_be_and_the_fight_goes_on()
    {
        string data = SceneCatalog.DataFolderFor(HordeFight.SceneName, Path.GetTempPath());
        World world = ContentWorld.Create(data);
        try
        {
            // The scene has to be registered before it can be loaded by name.
            HordeFight.Register(world, new HordeSettings { Enemies = 20, Bullets = 50 });
            world.Scenes.LoadNow(HordeFight.SceneName);
            HordeFight fight = world.FindFirst<HordeFight>()!;

            // Ten seconds of play: the app-open advert comes at five and may be closed three later.
            AdOverlay? seen = null;
            int coveredFrames = 0;
            for (int i = 0; i < 500; i++)
            {
                AdvertCloser.CloseWhenAllowed(world);
                // Keeps the first advert met; later steps, with none showing, do not overwrite it.
                seen ??= world.Sdk.Ads.Showing;
                coveredFrames += world.Sdk.CoversGame ? 1 : 0;
                world.Steps(1);
            }

            Assert.Equal(AdKind.AppOpen, seen?.Kind);
            Assert.Null(world.Sdk.Ads.Showing);
            // Three seconds at 0.02 a step is 150 covered frames, so 200 leaves some slack, and at
            // least 1 proves the game was covered.
            Assert.InRange(coveredFrames, 1, 200);
            Assert.True(fight.Started && fight.Enemies > 0, "the fight did not go on");
        }
        finally
        {
            world.Shutdown();
        }
    }
}
