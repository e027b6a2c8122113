/*
 * Checks how the tutorial service highlights, locks, hides and resets screen elements. Controls
 * are registered under an alias with Teachable or Guided, and the tests then reach them through
 * CachedServices.TutorialService by that alias. A highlight raises the element's canvas above a
 * lock wall and may add a hand or words; a reset takes these away. Each test starts its own world
 * with the Curriculum service, and calls Step after building the screen so that the elements are
 * in place before the service is used.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation;

namespace Korvane.Game.Tests.Flow;

public sealed class TutorialElementTests
{
    private static TestWorld Start() => GameData.Start(queue => queue.AddService(Curriculum.Service));

    /// <summary>
    /// The name serves as both the button's label and its object name, and Finger looks the button
    /// up by it.
    /// </summary>
    private static Button Control(Canvas screen, string name, float x) =>
        screen.PrimaryButton(name).Named(name).At(Anchor.Center, x, 0);

    /// <summary>
    /// Gives null if no wall exists. It also finds an inactive wall, which the tests need in order
    /// to check that the wall was switched off after a reset.
    /// </summary>
    private static TutorialLockWall? Wall(TestWorld test) =>
        test.World.Scenes.AllObjects.Select(node => node.Find<TutorialLockWall>()).FirstOrDefault(it => it is not null);

    /// <summary>
    /// A lock works by sorting order: the screen is at 200, the wall at 400 and the highlighted
    /// button at 402. The wall covers the rest of the screen, while the raised button stays above
    /// it and can be pressed.
    /// </summary>
    [Fact]
    public void A_locked_highlight_leaves_only_its_element_pressable_and_the_reset_gives_the_screen_back() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas { SortingOrder = 200 });
            var (fire, other) = (Control(screen, "FIRE", -300).Teachable("FireButton"), Control(screen, "OTHER", 300));
            test.Step();
            var (finger, service) = (new Finger(test), CachedServices.TutorialService);

            service.HighlightUiElement("FireButton", shouldLock: true, TutorialHandAnimationType.Tap, default);
            test.Step();
            Assert.True(finger.CanPress("FIRE"));
            Assert.False(finger.CanPress("OTHER"));
            var canvas = fire.SceneObject.Get<Canvas>();
            Assert.Equal((true, 402), (canvas.OverridesSorting, canvas.SortingOrder));
            Assert.Equal(400, Wall(test)!.Canvas.SortingOrder);
            // The tapping hand is a child of the highlighted element.
            Assert.Contains(fire.SceneObject.Children, child => child.Find<TutorialHand>() is not null);

            service.ResetUiElementHighlight("FireButton");
            test.Step();
            Assert.True(finger.CanPress("OTHER"));
            // The reset ends the override but keeps the canvas and its number, so 402 remains
            // without having any effect on sorting.
            Assert.Equal((false, 402), (canvas.OverridesSorting, canvas.SortingOrder));
            // The wall is switched off, not destroyed.
            Assert.False(Wall(test)!.SceneObject.IsActiveInHierarchy);
            Assert.DoesNotContain(fire.SceneObject.Children, child => child.Find<TutorialHand>() is not null);
            _ = other;
        });

    [Fact]
    public void Advice_for_a_control_at_the_window_s_edge_stays_inside_the_window() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            // The button sits 10 units from the right and bottom edges, so words centred over it
            // would run past the right side of the window.
            screen.PrimaryButton("EDGE").Named("EDGE").At(Anchor.BottomRight, -10, 10).Teachable("PickTank");
            test.Step();

            // The offset (0, 200) only lifts the words. Any shift to the side must come from the
            // service keeping them inside the window.
            CachedServices.TutorialService.HighlightUiElement(
                new UiTutorialPartConfig("pick", "PickTank")
                {
                    TextSettings = new(TutorialTexts.PickTank, new(0, 200), 620),
                }
            );
            test.Step();

            var box = test
                .World.Scenes.AllObjects.Single(node => node.Find<TutorialText>() is not null)
                .Get<TutorialText>()
                .TextContainer.WorldRect;
            // The window's corners are turned into world coordinates so that they can be compared
            // with WorldRect.
            var (low, high) = (
                test.World.Ui.ScreenToWorld(Vector2.Zero),
                test.World.Ui.ScreenToWorld(test.World.Display.Size)
            );
            Assert.InRange(box.XMin, low.X, high.X);
            Assert.InRange(box.XMax, low.X, high.X);
            Assert.InRange(box.YMax, low.Y, high.Y);
        });

    [Fact]
    public void Advice_for_a_control_in_a_clipping_viewport_stands_outside_it_and_follows_the_control() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            // The viewport is 300 high and centred, so its top is 150 above the prize. The words
            // are placed 420 above the prize and must clear it.
            var viewport = screen.Node("Viewport").Sized(900, 300).At(Anchor.Center, 0, 0);
            viewport.SceneObject.Add(new Clipper());
            var prize = viewport.PrimaryButton("PRIZE").Named("PRIZE").At(Anchor.Center, 0, 0);
            prize.Guided(UiTutorialElementAliases.ProgressionScreenFirstReward);
            test.Step();

            CachedServices.TutorialService.HighlightUiElement(
                new UiTutorialPartConfig("take", UiTutorialElementAliases.ProgressionScreenFirstReward)
                {
                    ShouldLock = true,
                    TextSettings = new(TutorialTexts.TakeReward, new(0, 420), 620),
                }
            );
            test.Step();

            var words = test
                .World.Scenes.AllObjects.Single(node => node.Find<TutorialText>() is not null)
                .Get<TutorialText>();
            var box = words.TextContainer.WorldRect;
            Assert.True(
                box.YMin > viewport.WorldRect.YMax,
                $"The advice {box} lies in the viewport {viewport.WorldRect}."
            );
            // Position alone is not enough: a Clipper on any ancestor would still cut the words,
            // so the whole parent chain is searched.
            for (var node = words.SceneObject.Parent; node is not null; node = node.Parent)
                Assert.True(node.Find<Clipper>() is null, $"The advice is cut by {node.Name}.");

            // Moving the control while it is highlighted must carry the words along by the same
            // 200 units after one step. The final 1 in the comparison is a number of decimal
            // places.
            prize.RectNode.AnchoredPosition = new(-200, 0);
            test.Step();
            Assert.Equal(box.Center.X - 200, words.TextContainer.WorldRect.Center.X, 1);
        });

    /// <summary>
    /// Both buttons lie at the centre, and OVER, created later, takes the pointer first. UNDER can
    /// be pressed only while OVER is hidden.
    /// </summary>
    [Fact]
    public void A_hidden_element_lets_the_pointer_through_and_an_unknown_alias_changes_nothing_but_the_overlays() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            var under = Control(screen, "UNDER", 0);
            Control(screen, "OVER", 0).Teachable("WeaponSlots");
            test.Step();
            var (finger, service) = (new Finger(test), CachedServices.TutorialService);
            Assert.False(finger.CanPress("UNDER"));

            service.HideUiElement("WeaponSlots");
            test.Step();
            Assert.True(finger.CanPress("UNDER"));
            service.ShowUiElement("WeaponSlots");
            test.Step();
            Assert.True(finger.CanPress("OVER"));

            // A real lock is set first, so that the calls with an unknown alias have overlays to
            // remove. Afterwards the wall is off and OVER works as before.
            service.HighlightUiElement("WeaponSlots", shouldLock: true, TutorialHandAnimationType.None, default);
            service.HighlightUiElement("Nobody", shouldLock: true, TutorialHandAnimationType.Tap, default);
            service.HideUiElement("Nobody");
            service.ResetUiElementHighlight("Nobody");
            test.Step();
            Assert.False(Wall(test)!.SceneObject.IsActiveInHierarchy);
            Assert.True(finger.CanPress("OVER"));
            _ = under;
        });

    /// <summary>
    /// Covers two controls sharing one alias: hiding acts on both, while a highlight picks one.
    /// </summary>
    [Fact]
    public void Two_elements_under_one_alias_hide_together_the_later_on_show_is_highlighted_and_each_leaves_alone() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            var first = Control(screen, "FIRST", -300).Teachable("FireButton");
            var second = Control(screen, "SECOND", 300).Teachable("FireButton");
            test.Step();
            var service = CachedServices.TutorialService;
            // Collects the aliases of elements that were unregistered, despite the list's name.
            var registered = new List<string>();
            service.TutorialGameEvents.OnUiElementUnregistered += (alias, _) => registered.Add(alias);

            service.HideUiElement("FireButton");
            Assert.Equal(
                (0f, 0f),
                (first.SceneObject.Get<CanvasGroup>().Alpha, second.SceneObject.Get<CanvasGroup>().Alpha)
            );
            service.ShowUiElement("FireButton");

            service.HighlightUiElement("FireButton", shouldLock: true, TutorialHandAnimationType.None, default);
            // With both controls on show, the one registered later is raised.
            Assert.True(second.SceneObject.Get<Canvas>().OverridesSorting);
            service.ResetUiElementHighlight("FireButton");
            // An inactive element is passed over, so the highlight falls to the first control.
            second.SceneObject.IsActive = false;
            service.HighlightUiElement("FireButton", shouldLock: true, TutorialHandAnimationType.None, default);
            Assert.True(first.SceneObject.Get<Canvas>().OverridesSorting);
            service.ResetUiElementHighlight("FireButton");

            second.SceneObject.IsActive = true;
            // Destroying the first control must report its alias once and leave the second one
            // registered. The single entry also shows that switching the second off earlier did
            // not unregister it.
            first.SceneObject.Destroy();
            test.Step();
            Assert.Equal(["FireButton"], registered);
            service.HighlightUiElement("FireButton", shouldLock: true, TutorialHandAnimationType.None, default);
            Assert.True(second.SceneObject.Get<Canvas>().OverridesSorting);
        });

    /// <summary>
    /// Guided adds a marker object under the control, and the marker acts on its parent: the chest
    /// gets the canvas, not the marker.
    /// </summary>
    [Fact]
    public void A_walk_element_raises_the_control_it_stands_under_with_its_words_and_takes_its_canvas_away_with_it() =>
        Isolated.Run(static () =>
        {
            using var test = Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            var chest = Control(screen, "CHEST", 0).Guided(UiTutorialElementAliases.MainScreenChest);
            test.Step();
            var service = CachedServices.TutorialService;
            // The rest of the test relies on the chest walk's first part pointing at the alias
            // given to the chest above.
            var part = service.GetUiTutorialSequenceConfig(UiTutorialSequenceIds.Chest).Parts[0];

            service.HighlightUiElement(part);
            test.Step();
            var canvas = chest.SceneObject.Get<Canvas>();
            Assert.Equal((true, 402), (canvas.OverridesSorting, canvas.SortingOrder));
            var mark = chest.SceneObject.Children.Single(child => child.Find<UiTutorialUiElement>() is not null);
            // The words hang on the screen, not on the chest, and sort at 403, one above the
            // raised control.
            var words = Assert.Single(screen.SceneObject.Children, child => child.Find<TutorialText>() is not null);
            Assert.NotEmpty(words.Get<TutorialText>().Text.Text);
            Assert.Equal((true, 403), (words.Get<Canvas>().OverridesSorting, words.Get<Canvas>().SortingOrder));

            service.ResetUiElementHighlight(part.UiElementAlias);
            // Destroying the marker must also remove the canvas it brought to the chest. A reset
            // alone leaves such a canvas in place, so this step checks the clean-up of the marker
            // itself.
            mark.Destroy();
            test.Step();
            Assert.Null(chest.SceneObject.Find<Canvas>());
            // The old reference is read after removal to make sure that the override was not left
            // on.
            Assert.False(canvas.OverridesSorting);
        });
}
