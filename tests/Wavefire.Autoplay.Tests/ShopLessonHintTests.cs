/*
 * Plays the last tutorial level with the automatic player until the gun-shop lesson starts, then
 * walks through the lesson by pressing the controls its hints ask for. The one test is a chain:
 * each tap is made only after the hint that asks for it has appeared. The helpers pick a hint by
 * its place in the tutorial's panel list and compare cards, arrows and buttons by their screen
 * rectangles. World is set only after the automatic play ends, so StepUntil must not be called
 * before that.
 */
using Wavefire.Content.Tests;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay.Tests;

/// <summary>The gun-shop lesson's hints, reached by playing the last tutorial level: what they say, where they sit, and the arrows that point at what they teach.</summary>
public sealed class ShopLessonHintTests
{
    /// <summary>
    /// The saved level counts from zero: 2 leads to the level node named "Tutorial 3", whose shop
    /// the test waits for.
    /// </summary>
    private const string LastTutorialLevel = """{"FistCamMove":true,"TutorialLevel":2,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":100}""";

    private World World { get; set; } = null!;

    private static Node Hint(int index) => TutorialUI.Instance!.ListPanels[index];

    private static string Title(int index) => Hint(index).Find("Card/Title")!.GetComponent<Text>()!.Value;

    private static string Body(int index) => Hint(index).Find("Card/Body")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Takes corner 0 as the minimum and the diagonally opposite corner 2 as the maximum, which
    /// holds only for rectangles that are not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    private static bool Overlap(Node a, Node b)
    {
        (Vector2 amin, Vector2 amax) = ScreenRect(a);
        (Vector2 bmin, Vector2 bmax) = ScreenRect(b);
        // Strict comparisons, so rectangles that merely share an edge do not overlap: a card
        // ending at x = 300 clears a button starting there.
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    /// <summary>The hint's bobbing arrow is shown and stands over the top edge of <paramref name="target"/>.</summary>
    private static void AssertPointsAt(int hint, Node target)
    {
        Node arrow = Hint(hint).Find("ButtonArrow/Arrow")!;
        Assert.True(arrow.ActiveInHierarchy, $"hint {hint}'s arrow is hidden");
        Assert.NotNull(arrow.GetComponent<TutorialPointMoveVer>());
        (Vector2 min, Vector2 max) = ScreenRect(target);
        // The arrow itself bobs, so the place it marks is read from its parent: between the
        // target's sides and level with its top edge to one decimal.
        Vector3 foot = arrow.Parent!.Position;
        Assert.InRange(foot.X, min.X, max.X);
        Assert.Equal(max.Y, foot.Y, 1);
        Assert.True(ScreenRect(arrow).Min.Y > max.Y, "the arrow covers the button it points at");
    }

    private void StepUntil(Func<bool> done, int limit, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no frames; it
        // is asked again after the loop and must therefore have no side effects.
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    [Fact]
    public void The_gun_shop_hints_name_the_gun_in_view_point_at_the_control_to_press_and_leave_the_shop_header_clear()
    {
        using var session = new PlaySession([], LastTutorialLevel);

        // The player beats the boss; from the shop lesson on, the test presses as the hints say.
        session.PlayUntil(() => TutorialLevelManager.Instance?.ListLevels.Find(l => l.Name == "Tutorial 3")?.Find("Gun Shop") is { ActiveInHierarchy: true }, "the shop lesson", 600);
        World = session.World;
        StepUntil(() => Hint(3).ActiveSelf, 200, "the shop lesson never asked for the shop");
        World.Play(2);
        Assert.Contains("SHOP", Body(3), StringComparison.Ordinal);
        AssertPointsAt(3, World.FindByName("ShopButton")!);

        Tap.On(World, "ShopButton");
        Node shop = PanelCtrl.Instance!.ListPanels.Single(p => p.Name == "ShopPannel");
        Node screen = shop.Find("ShopGunPannel")!;
        Node next = screen.Find("Showcase/Next")!;
        StepUntil(() => Hint(4).ActiveSelf, 200, "the shop lesson never asked for the next gun");
        World.Play(30);
        AssertPointsAt(4, next);
        // Only the card is checked against the header, not the hint's arrow.
        foreach (string header in new[] { "GunShopButton", "ModelShopButton", "MapShopButton", "Coins", "GunInHand", "CloseButton" })
        {
            Assert.False(Overlap(Hint(4).Find("Card")!, shop.Find(header)!), $"the hint covers the shop's {header}");
        }

        Tap.On(World, next);
        StepUntil(() => Hint(5).ActiveSelf, 200, "the shop lesson never asked to take the gun");
        World.Play(30);
        GunUIManager pages = screen.GetComponent<GunUIManager>()!;
        Node page = pages.ListGuns[pages.Index];
        // One press of Next must not reach the shotgun yet, or the hint's "keep going" form would
        // go untested.
        Assert.NotEqual("Shotgun", page.Name);
        Assert.Equal(page.Find("Title")!.GetComponent<Text>()!.Value, Title(5));
        Assert.Contains(">", Body(5), StringComparison.Ordinal);
        AssertPointsAt(5, next);

        Tap.On(World, next);
        World.Play(30);
        Assert.Equal("Shotgun", pages.ListGuns[pages.Index].Name);
        // Hint 5 is still the panel in use, but its title has changed and its arrow has moved from
        // Next to the select button.
        Assert.Equal("TAKE THE SHOTGUN", Title(5));
        Node select = pages.ListGuns[pages.Index].Find("SelectButton")!;
        AssertPointsAt(5, select);

        Tap.On(World, select);
        StepUntil(() => Hint(7).ActiveSelf, 200, "the shop lesson never asked to close the shop");
        World.Play(5);
        AssertPointsAt(7, shop.Find("CloseButton")!);
    }
}
