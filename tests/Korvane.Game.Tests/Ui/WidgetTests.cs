using Korvane.Content;
using Korvane.Content.Screens;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Assets;
using Korvane.Engine.Audio;
using Korvane.Engine.Platform;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Game.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void A_button_dips_clicks_and_turns_grey() =>
        Isolated.Run(static () =>
        {
            using var test = new TestWorld();
            test.StartServices(queue => queue.AddService(SoundServices.SoundManager));
            var (finger, button) = (new Finger(test), NewScreen().PrimaryButton("PLAY"));
            // Taken before the press, this rectangle is the baseline for the dip, for the return
            // afterwards and for the point where the pixels are sampled.
            var rest = button.Face.WorldRect;

            finger.Press(button.SceneObject);
            test.Run(0.2f);
            Assert.True(button.Face.WorldRect.YMax < rest.YMax - 10);
            // No audio source may exist while the finger is still down: the click belongs to the
            // release, and comes at once, without another Run.
            Assert.Null(test.World.Scenes.Find<AudioSource>());
            finger.Release();
            Assert.Equal(UiSounds.Click.Clip, test.World.Scenes.Find<AudioSource>()?.Clip);
            test.Run(0.3f);
            Assert.Equal(rest, button.Face.WorldRect);

            // One screen point serves both captures, so a different colour in the second can only
            // come from switching the button off.
            var onFace = test.World.Ui.WorldToScreen(rest.PointAt(new(0.1f, 0.3f)));
            test.Capture().AssertPixel(onFace.X, onFace.Y, Swatch.Primary.Face);
            button.IsInteractable = false;
            test.Capture().AssertPixel(onFace.X, onFace.Y, Swatch.Disabled.Face);
        });

    [Theory]
    [InlineData(1.2f, 400)]
    [InlineData(0.25f, 100)]
    [InlineData(-1, 0)]
    public void A_bar_fills_from_the_left_and_clamps(float value, float width)
    {
        using var test = new TestWorld();
        // The outline takes its width from both sides, which leaves 400 for the fill. So 0.25
        // gives 100, while 1.2 stops at 400 and -1 at 0.
        var bar = NewScreen().Bar(Palette.Health, 400 + 2 * Metrics.Outline);

        bar.CurrentValue = value;

        // Only the width differs from the container, so the left edge, the bottom and the height
        // must all match it. That is what proves the fill grows from the left.
        Assert.Equal(bar.Container.WorldRect with { Width = width }, bar.FillImage.RectNode.WorldRect);
    }

    [Fact]
    public void A_sliding_part_of_a_screen_ends_at_its_anchor_in_any_window() =>
        Isolated.Run(static () =>
        {
            using var test = new TestWorld();
            test.World.Display.Resize(1024, 768);
            var template = UiItems.Screen(
                "screen",
                screen =>
                {
                    // The keys pair a time with an offset: 300 units away at 0 seconds, none at
                    // 0.3. The one-second run below is therefore well past the end of the slide.
                    screen.ShowClip.SlideY(screen.BackButton().RectNode, (0, 300), (0.3f, 0));
                    return new Item();
                }
            );

            template.Instantiate().Show(null, null);
            test.Run(1);

            // The interface has its origin in the middle, so the top edge of the window is at half
            // its height, and the button rests one margin below that.
            Assert.Equal(
                test.World.Ui.Size.Y / 2 - Metrics.Margin,
                new Finger(test).Find("Back").RectNode.WorldRect.YMax,
                0.01f
            );
        });

    [Fact]
    public void The_manager_knows_every_item_in_the_catalogue_and_its_camera_frames_the_interface() =>
        Isolated.Run(static () =>
        {
            using var test = new TestWorld(new PlatformServices { Assets = ContentFiles.Catalog });
            test.StartServices(queue => queue.AddService(UiServices.UiManager));
            var known = UiServices.UiManager.Prototype.ItemManager.ItemTemplates;
            test.World.Display.Resize(1024, 768);

            // Aliases are the names of the prototype objects, not the template paths. A new screen
            // item under "Screens/" fails here until the item manager lists it.
            Assert.All(
                ContentFiles
                    .Catalog.All.OfType<Template>()
                    .Where(template =>
                        template.Name.StartsWith("Screens/") && template.PrototypeObject.Find<IUiItem>() is not null
                    ),
                template => Assert.True(known.ContainsKey(template.PrototypeObject.Name), $"{template} has no alias.")
            );
            // The lower left corner of the window lands at half of 2280 by 1710, which has the
            // same 4:3 shape as 1024 by 768.
            Assert.Equal(
                0,
                Vector2.Distance(new(-1140, -855), CachedServices.UiManager.UiCamera.ScreenToWorldPoint(Vector2.Zero)),
                0.01f
            );
            // The failure must arrive in the task and not be thrown by the call. The task is not
            // awaited, so it has to be faulted already; its exception is an aggregate, hence the
            // inner one.
            Assert.IsType<UiException>(
                CachedServices
                    .UiManager.ShowAsync<Item, UiItemSettings>("unknown", default, new())
                    .Exception?.InnerException
            );
        });

    [Fact]
    public void A_rank_loader_keeps_its_badge_until_the_template_changes_or_the_screen_hides() =>
        Isolated.Run(static () =>
        {
            RankAssets[] assets = [RankArt("private"), RankArt("major")];
            using var test = new TestWorld(new PlatformServices { Assets = new AssetCatalog(assets) });
            var ranks = Array.ConvertAll(assets, art => new RankConfig(0, AssetLink.To(art), art.Name));
            var loader = NewScreen().Add(new RankLoader { RankWithCounterTerm = "counted" });
            loader.Initialize(new EchoingLocalization());

            loader.TrySetRank(ranks[0], 0);
            var first = Assert.Single(loader.SceneObject.Children);
            Assert.Equal("private", loader.Caption.Text);

            // The same rank with a counter keeps the badge object and only rewrites the caption:
            // the echo joins the term, the rank's name and 3 into "counted private 3".
            loader.TrySetRank(ranks[0], 3);
            Assert.Equal(
                (first, "counted private 3"),
                (Assert.Single(loader.SceneObject.Children), loader.Caption.Text)
            );

            loader.TrySetRank(ranks[1], 0);
            Assert.NotSame(first, Assert.Single(loader.SceneObject.Children));

            // Hiding drops the badge, so setting the very same rank again must build a new one
            // instead of being passed over as unchanged.
            loader.OnHidden();
            Assert.Empty(loader.SceneObject.Children);
            loader.TrySetRank(ranks[1], 0);
            Assert.Equal("major", loader.Caption.Text);
        });

    private static Canvas NewScreen() => SceneObject.Create("Screen").Add(new Canvas());

    /// <summary>
    /// One template fills all three slots, so the badge is the same whichever slot the loader
    /// reads. Each call makes its own template, so two ranks never share one.
    /// </summary>
    private static RankAssets RankArt(string name)
    {
        var badge = new Template(
            name,
            root => root.Add(new RankView { RankIcon = root.RectNode.Icon(null), RankText = root.RectNode.Label() })
        );
        return new()
        {
            Name = name,
            Icon = UiIcons.Star,
            ProgressionPanelTemplate = badge,
            ProgressionSegmentTemplate = badge,
            RankLabelTemplate = badge,
        };
    }

    private sealed class Item : UiItem<UiItemSettings>;

    /// <summary>
    /// Gives back the key and its parameters as text, so a caption shows which term was asked for
    /// and with what.
    /// </summary>
    private sealed class EchoingLocalization : ILocalizationService
    {
        public event Action? OnLanguageChanged;

        public IReadOnlyList<string> AvailableLanguages => [CurrentLanguage];

        public string CurrentLanguage => "Keys";

        public string GetTextForKey(string key) => key;

        public string GetTextForKey(string key, params object[] parameters) => string.Join(' ', [key, .. parameters]);

        public void ChangeLanguage(string language) => OnLanguageChanged?.Invoke();
    }
}
