/*
 * Assembles the whole gameplay world in one pass, handing the nodes made by earlier steps to later
 * ones. Layers, holders and pools come first, then the stores, the map, the player and the camera,
 * and after them the interface that refers to both. GameplayWiring joins the finished panels, and
 * sound comes later because it needs the settings panel's volume controls.
 */
using Wavefire.Content.Templates;
using Wavefire.Content.Templates.Character;
using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>Builds the "Gameplay" scene: the managers, pools, holders, progress, sound, the interface and the in-play display.</summary>
/// <remarks>
/// Order matters where first ticks meet: the progress store stamps its start time before the save
/// manager reads the progress file in the same frame, so a stored daily-reward time survives.
/// </remarks>
public static class GameplaySceneBuilder
{
    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Set ahead of every builder, so anything that draws from Rand during the build already
        // uses this world's random source.
        Rand.Source = world.Random;

        GameLayers.Define();
        LayerContacts.Apply(world.Physics);
        // The holders are passed to the pools, the pickups, the enemies, the screen markers and
        // the sound below, so they have to be built before them.
        Holders holders = Holders.Build(world);
        Pools.Build(world, holders);
        PickupPool.Build(world, holders.Pickups);
        PickupPool.BuildManager(world);

        DataManager store = new Node(world, "DataManager").AddComponent<DataManager>();
        store.MusicVolume = GameplayAudio.DefaultMusicVolume;
        store.SoundEffectVolume = GameplayAudio.DefaultEffectVolume;
        new Node(world, "Lsmanager").AddComponent<Lsmanager>();
        new Node(world, "SaveSystemSetup").AddComponent<SaveSystemSetup>();
        Maps.MapRig.Build(world);

        Sun(world);
        // The boss templates, the HUD, the shop and the wiring all take this node, so the player
        // precedes them.
        Node player = CharacterTemplate.Build(world, null);
        Node rig = CameraRigBuilder.Build(world, Vector3.Zero);
        EnemyPools.Build(world, holders, player);

        var canvas = new Node(world, "Interface");
        canvas.AddComponent<Wavefire.Platform.Ui.Canvas>();
        Node panel = GameplayPanel.Build(world, canvas);
        Hud hud = Hud.Build(world, canvas, panel, player, rig.Find("Main Camera")!);
        ScreenMarkers.Build(panel, holders.Pickups, rig.Find("Main Camera")!.GetComponent<Camera>()!);
        MainGameGate gate = Levels.Build(world, hud.WaveTag, hud.LevelTag);
        SettingsPanel settings = SettingsPanel.Build(canvas);
        Tutorial.TutorialContent tutorial = Tutorial.TutorialContent.Build(world, canvas, panel, hud);
        Menus.MenuScreens menus = Menus.MenuScreens.Build(world, canvas, panel, hud.HealthBars);
        // The counter sits on the menus' coin panel, or straight on the canvas if that is null, so
        // the menus must be built first.
        Coins.CoinRewards coins = Coins.CoinRewards.Build(world, canvas, menus.CoinPanel);
        Shop.ShopPanel shop = Shop.ShopPanel.Build(world, canvas, player, rig.Find("Main Camera")!);
        // Needs every part above finished. It also moves the tutorial's panel behind the last
        // canvas child present at this moment, so panels added to the canvas earlier stay before
        // it in child order.
        GameplayWiring.Wire(canvas, player, menus, coins, shop, tutorial, gate);
        SaveNoticeBanner.Build(world, canvas);
        new Node(world, "ShowFPS").AddComponent<ShowFPS>().Enabled = false;
        GameplayAudio.Build(world, holders, settings);
        Ads.AdsSetup.Build(world);
    }

    /// <summary>
    /// Adds the scene's light, pitched 50 degrees and turned -35, with a slightly warm colour (blue
    /// at 0.9 against red at 1) over a dimmer, bluish ambient.
    /// </summary>
    private static void Sun(World world)
    {
        Light sun = new Node(world, "Sun") { Rotation = MathUtil.Euler(50f, -35f, 0f) }.AddComponent<Light>();
        sun.Intensity = 1.05f;
        sun.Color = new Color(1f, 0.96f, 0.9f);
        sun.Ambient = new Color(0.38f, 0.4f, 0.46f);
    }
}
