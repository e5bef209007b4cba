using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The display's pieces in the world: the character's bar, the reload ring's slider and the enemies' bars.</summary>
public sealed partial class Hud
{
    /// <summary>World units per canvas unit of the world bars.</summary>
    private const float BarScale = 0.006f;

    /// <summary>The camera's downward tilt, so that bars that never turn still face it.</summary>
    private const float CameraPitch = 55f;

    /// <summary>The character's bar above its head: a green bar with the health number, tilted toward the camera.</summary>
    private static void PlayerBar(Node player, Node camera)
    {
        Node node = player.AddChild("PlayerHpbar");
        node.LocalPosition = new Vector3(0f, 2.8f, 0f);
        node.LocalScale = new Vector3(BarScale);
        (Slider slider, TextMesh number) = WorldBar(node, new Vector2(220, 36), Health);
        PlayerHpbar bar = node.AddComponent<PlayerHpbar>();
        bar.Slider = slider;
        bar.Hpnumber = number;
        bar.DameReciver = player;

        PlayerHPbarFollow follow = node.AddChild("Follow").AddComponent<PlayerHPbarFollow>();
        follow.Obj = camera;
        node.AddComponent<HpbarCtrl>().followObj = follow;
    }

    /// <summary>The level to play, written in the world beside the character while <paramref name="mainMenu"/> shows.</summary>
    /// <remarks>Beside it: above the head it would sit behind the menu's level badge, below it behind the start button.</remarks>
    public static void LevelSign(Node player, Node mainMenu)
    {
        ArgumentNullException.ThrowIfNull(player);
        Node holder = player.AddChild("LevelSign");
        Node sign = holder.AddChild("Text", active: false);
        sign.LocalPosition = new Vector3(2.4f, 1f, 0f);
        TextMesh text = sign.AddComponent<TextMesh>();
        text.CharacterSize = 0.7f;
        text.Color = Palette.Gold;
        sign.AddComponent<UICurrentLevel>();
        ShowWhileActive mirror = holder.AddComponent<ShowWhileActive>();
        mirror.Source = mainMenu;
        mirror.Target = sign;
    }

    /// <summary>Puts the reload slider on the gun's reload panel; its ring shows the share of the reload left.</summary>
    private static void ReloadRing(Node reloadPanel)
    {
        Slider slider = reloadPanel.AddComponent<Slider>();
        slider.Interactable = false;
        reloadPanel.AddComponent<ReloadSlider>().Slider = slider;
        SliderFill fill = reloadPanel.AddComponent<SliderFill>();
        fill.Slider = slider;
        fill.Image = reloadPanel.Find("Fill")?.GetComponent<Image>();
    }

    /// <summary>The enemy bar pool and its template: a small red bar with the number, trailing the enemy above its head.</summary>
    /// <remarks>The bar's node carries the bar before its despawner, so each step it refreshes before the despawner tests it.</remarks>
    private static Node EnemyBarPool(World world)
    {
        var pool = new Node(world, "HpbarSpawner");
        Node template = pool.AddChild("Prefabs").AddChild(nameof(HpbarSpawner.HpbarEnum.EnemieHpbar));
        Node node = template.AddChild("Bar");
        node.LocalPosition = new Vector3(0f, 2.25f, 0f);
        node.LocalRotation = MathUtil.Euler(CameraPitch, 0f, 0f);

        // A size up from the character's bar: enemies are often farther from the camera.
        node.LocalScale = new Vector3(BarScale * 1.3f);
        (Slider slider, TextMesh number) = WorldBar(node, new Vector2(160, 30), Danger);
        EnemieHpbar bar = node.AddComponent<EnemieHpbar>();
        bar.Slider = slider;
        bar.Hpnumber = number;
        node.AddComponent<DeSpawnHpbar>();
        template.AddChild("Follow").AddComponent<followObj>().smooth = 0.5f;

        var holder = new Node(world, "HpbarHolder");
        pool.AddComponent<HpbarSpawner>().Holder = holder;
        return holder;
    }

    /// <summary>Makes <paramref name="node"/> a world canvas holding a dark box with the number and a bar of <paramref name="size"/> canvas units to its right.</summary>
    private static (Slider Slider, TextMesh Number) WorldBar(Node node, Vector2 size, Color fillColor)
    {
        float box = size.Y * 2.6f;
        var whole = new Vector2(box + size.X + 6, size.Y + 8);
        UiKit.WorldCanvas(node, whole);
        UiKit.Paint(UiKit.Fill(node, "Back"), Track, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform track = UiKit.Fill(node, "Track");
        track.OffsetMin = new Vector2(box, 4);
        track.OffsetMax = new Vector2(-4, -4);
        RectTransform fill = UiKit.Fill(track.Node, "Fill");
        UiKit.Paint(fill, fillColor, ImageShape.RoundedRectangle).Roundness = 1f;
        Slider slider = track.Node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.Value = 1f;

        Node label = node.AddChild("Number");
        label.LocalPosition = new Vector3((-whole.X / 2f) + (box / 2f), 0f, 0f);
        TextMesh text = label.AddComponent<TextMesh>();
        text.CharacterSize = size.Y * 1.25f;
        text.Color = Palette.Ink;
        return (slider, text);
    }
}
