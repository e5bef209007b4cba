/*
 * Each test calls Start with a saved profile, or with none, which loads the scene and waits for
 * the menu. It then taps buttons or pushes sticks and lets StepUntil or Play advance the world
 * until panels, coins or positions can be checked. Play closes full-screen ads as it goes, so the
 * rewarded video test steps the world directly while its ad is showing.
 */
using System.Globalization;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The game's flow through its real scene, driven through the buttons and sticks as the player drives it.</summary>
public sealed class FlowTests : IDisposable
{
    /// <summary>
    /// The 40 coins are the base of the balances expected below. The daily reward test splices
    /// fields in at the closing brace, so the text must contain just one.
    /// </summary>
    private const string MainGame = """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";

    private World? _world;

    public void Dispose() => _world?.Shutdown();

    /// <summary>
    /// Usable only after Start, which creates the world.
    /// </summary>
    private World World => _world!;

    private static PlayerReciver Character => PlayerController.Instance!.PlayerReciver!;

    private Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    /// <summary>
    /// With null no file is written, and the game opens as it does for a new player.
    /// </summary>
    private void Start(string? progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        if (progress != null)
        {
            File.WriteAllText(Path.Combine(data, "data.json"), progress);
        }

        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);

        // The start button grows in a second after the menu opens.
        _world.Steps(80);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no play. It is
    /// evaluated once more after the loop, which lets the last permitted frame count and turns a
    /// timeout into a failure carrying the given message.
    /// </summary>
    private void StepUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    [Fact]
    public void A_fresh_profile_plays_the_first_lesson_and_the_camera_follows_the_character_after_its_opening_move()
    {
        Start(null);
        StepUntil(() => DataManager.Instance!.FistCamMove, 1000, "the opening camera move never ended");
        Assert.True(Panel("GameplayPanel").ActiveSelf);
        Assert.False(Panel("MainMenuPannel").ActiveSelf);
        Assert.False(Panel("CoinPanel").ActiveSelf);
        // The lesson pauses by setting the time scale to 0. Moving the stick below must resume it,
        // which the later check for 1 confirms.
        StepUntil(() => World.Time.TimeScale == 0, 200, "the lesson never paused for the first move");
        Assert.True(TutorialUI.Instance!.ListPanels[0].ActiveSelf);

        Node camera = CameraManager.Instance!.Node;
        Node player = PlayerController.Instance!.Node;
        float startX = player.Position.X;
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(1f, 0f));
        World.Play(60);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        // The stick is released first, then 120 frames give the camera time to come to rest behind
        // a character that has stopped.
        World.Play(120);

        Assert.Equal(1, World.Time.TimeScale);
        Assert.True(player.Position.X > startX + 3f, $"the character only got to {player.Position}");
        // The follower's offset, which the lesson's framing widens while its pointer shows the pack.
        Vector3 offset = camera.GetComponentInChildren<CameraFollow>()!.DefaultCamPOS;
        // Compares the camera's actual offset from the character with the one the follower holds
        // at this moment, allowing half a unit of lag.
        Assert.True(Vector3.Distance(camera.Position - player.Position, offset) < 0.5f, $"the camera stayed at {camera.Position}");
    }

    [Fact]
    public void In_the_main_game_play_closes_the_menu_and_starts_the_first_wave()
    {
        Start(MainGame);
        Assert.True(Panel("MainMenuPannel").ActiveSelf);
        Assert.True(Panel("CoinPanel").ActiveSelf);
        Assert.False(Panel("TutorialPanel").ActiveSelf);

        Tap.On(World, "PlayButton");
        Assert.False(Panel("MainMenuPannel").ActiveSelf);
        Assert.True(Panel("GameplayPanel").ActiveSelf);
        StepUntil(() => LevelManager.Instance?.CrLevelname == "Wave 1", 400, "the first wave never started");
    }

    [Fact]
    public void The_shop_entry_opens_the_shop_over_a_hidden_menu_and_its_close_button_brings_the_menu_back()
    {
        Start(MainGame);
        Tap.On(World, "ShopButton");
        Node shop = Panel("ShopPannel");
        Assert.True(shop.ActiveSelf);
        Assert.False(Panel("MainMenuPannel").ActiveSelf);
        Assert.False(Panel("GameplayPanel").ActiveSelf);

        Tap.On(World, shop.Find("CloseButton")!);
        Assert.False(shop.ActiveSelf);
        Assert.True(Panel("MainMenuPannel").ActiveSelf);
    }

    [Fact]
    public void A_won_level_shows_the_win_panel_and_its_reward_flies_into_the_balance()
    {
        Start(MainGame);
        Tap.On(World, "PlayButton");
        Node enemies = HolderManager.Instance!.ListHolder.Single(h => h.Name == "EnemiesHolder");
        Node win = Panel("Winpannel");
        // The limit of 20000 frames is 400 seconds of play, and the loop ends as soon as the win
        // panel opens.
        for (int i = 0; i < 20000 && !win.ActiveSelf; i++)
        {
            // Every enemy falls as it arrives, far from the character, so its drops stay where it fell.
            foreach (EnemiesReciver enemy in enemies.GetComponentsInChildren<EnemiesReciver>())
            {
                // Takes exactly the health that is left, so the kill does not depend on how tough
                // an enemy or boss is.
                enemy.DeductHp(enemy.CurrentHp);
            }

            World.Play(1);
        }

        Assert.True(win.ActiveSelf, "the level was never won");
        Assert.False(Panel("GameplayPanel").ActiveSelf);
        // Balance and reward are read as the panel opens. Read later, some of the coins might
        // already have been paid in and the sum would be off.
        int before = DataManager.Instance!.Coin;
        int reward = (int)CoinUISpawner.Instance!.CurrentNumberofCoins;
        Assert.True(reward > 0);

        // The reward shows after the heading, counts up for a second, then its coins fly in.
        World.Play(500);
        Assert.Equal(before + reward, DataManager.Instance.Coin);
    }

    [Fact]
    public void Death_in_play_shows_the_game_over_panel()
    {
        Start(MainGame);
        Tap.On(World, "PlayButton");
        // Deals exactly the remaining health, then leaves 100 frames, two seconds, for the panel
        // to appear.
        Character.DeductHp(Character.CurrentHp);
        World.Play(100);

        Assert.True(Panel("GameOverPanel").ActiveSelf);
        Assert.False(Panel("GameplayPanel").ActiveSelf);
    }

    [Fact]
    public void The_daily_reward_pays_a_hundred_coins_once_however_often_its_claim_is_pressed()
    {
        // At 25 hours back the stamp lies more than a full day ago and on an earlier date,
        // whatever the hour of the run.
        string yesterday = DateTime.Now.AddHours(-25).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // Replaces the closing brace with more fields and a new brace, giving
        // "Coin":40,"CanshowDailyReward":true and so on.
        Start(MainGame.Replace("}", $$""","CanshowDailyReward":true,"LastTime":"{{yesterday}}"}""", StringComparison.Ordinal));
        Node daily = Panel("DailyRewardpannel");
        StepUntil(() => daily.ActiveSelf, 200, "the daily reward never showed");
        World.Play(60);

        Node claim = daily.Find("ClaimButton")!;
        Tap.On(World, claim);
        // The second press must add nothing: 40 plus 100 is 140, while a double payment would give
        // 240.
        Tap.On(World, claim);
        World.Play(200);

        Assert.Equal(140, DataManager.Instance!.Coin);
        Assert.False(daily.ActiveSelf);

        // The claim starts the next day: the saved stamp is the moment of the claim.
        string saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(World.Storage.PathOf(Lsmanager.FileName))).RootElement.GetProperty("LastTime").GetString()!;
        // ParseExact throws unless the saved text has the game's own time format, so the format is
        // tested too.
        DateTime stamp = DateTime.ParseExact(saved, DataManager.TimeFormat, CultureInfo.InvariantCulture);
        // Duration drops the sign, so a stamp slightly before or after the clock passes alike.
        Assert.True((World.Clock.Now - stamp).Duration() < TimeSpan.FromMinutes(1), $"the saved stamp is {saved}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_coins_button_pays_after_its_video_even_one_closed_early(bool watched)
    {
        Start(MainGame);
        // The video loads some time after the start, and the button is pressed only once one is
        // available.
        StepUntil(() => World.Sdk.Ads.IsRewardedAvailable, 200, "no rewarded video ever loaded");
        Tap.On(World, "FreeCoinsButton");
        Assert.NotNull(World.Sdk.Ads.Showing);

        // Steps is used because Play would close a finished ad itself and would not count the
        // frames it covers. 300 steps are 6 seconds of video, 10 are a fifth of a second.
        World.Steps(watched ? 300 : 10);
        World.Sdk.Ads.Showing!.Close();
        // A few steps after closing let the payment reach the game. Both cases expect the same
        // sum.
        World.Steps(3);

        Assert.Null(World.Sdk.Ads.Showing);
        Assert.Equal(40 + Wavefire.Content.Scenes.Menus.MainMenuPanel.FreeCoins, DataManager.Instance!.Coin);
    }
}
