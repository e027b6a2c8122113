/*
 * Tests how UI items are opened, stacked and hidden, through UiItemManager and the UiManager
 * service around it. Stage builds a world with small templates and a manager that knows them by
 * alias. Each Item writes its hooks into Story, and the tests add their callbacks to the same
 * list, so one string shows the whole order. "instant" opens and hides within the call, while
 * "popup" needs frames, which is why tests run the stage between steps.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Manager;

namespace Korvane.Game.Tests.Ui;

public sealed class UiItemManagerTests
{
    [Fact]
    public void Each_item_opens_above_the_highest_that_is_listed() =>
        Isolated.Run(static () =>
        {
            using var stage = new Stage();
            var (first, second) = (stage.Show("instant"), stage.Show("popup"));
            stage.Manager.Hide("instant", null, null);
            stage.Manager.HideLast(null, null);
            // No frame has run since HideLast, so the popup is still listed at 300 and the new
            // item gets 400. Counting open items instead would give an order that is already
            // taken.
            var third = stage.Show("instant");

            Assert.Equal((200, 300, 400), (first.SortingOrder, second.SortingOrder, third.SortingOrder));
            // The class [^$] also matches line breaks, so the two entries may stand on different
            // lines, but the load must be logged before the creation.
            Assert.Matches(
                @"UI - Load resource sync - popup - \d+ ms[^$]*UI - Create object - popup - \d+ ms",
                string.Join('\n', stage.Test.Entries)
            );
        });

    [Theory]
    [InlineData("instant")]
    [InlineData("popup")]
    public void An_item_lives_through_its_hooks_in_order_with_or_without_an_animator(string alias) =>
        Isolated.Run(
            alias,
            static alias =>
            {
                using var stage = new Stage();
                var item = stage.Show(alias);
                Assert.Equal(alias == "instant", item.Story.Contains("shown"));
                stage.Test.Run(1);
                // Would run for a minute, far longer than the test, so it can only have stopped
                // because its owner went away.
                var tween = Tween.After(60, null).OwnedBy(item);

                // A callback queued on the item runs before its hide hook, unlike the one given to
                // Hide, which runs after it.
                item.AddHideCallback(() => item.Story.Add("queued"));
                stage.Manager.Hide(
                    alias,
                    () => item.Story.Add("hide-callback"),
                    () => item.Story.Add("hidden-callback")
                );
                Assert.Equal(alias == "instant", item.Story.Contains("hidden-callback"));
                stage.Test.Run(1);

                // The follower hears of the hiding before the item's own hook, and the caller's
                // last callback comes after Deinitialize.
                Assert.Equal(
                    "show shown queued hide hide-callback follower hidden deinitialize hidden-callback",
                    string.Join(' ', item.Story)
                );
                Assert.False(item.IsAlive || tween.IsRunning);
            }
        );

    /// <summary>
    /// With 0 both hides are asked for before any frame has run, with 3 the second comes a few
    /// frames after the first. The story must be the same: the item is shown before it hides, and
    /// callers are heard in the order in which they asked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_caller_of_a_hide_hears_its_start_and_end_once_even_during_the_show(int framesBetween) =>
        Isolated.Run(
            framesBetween,
            static frames =>
            {
                using var stage = new Stage();
                var item = stage.Show("popup");
                stage.Manager.Hide("popup", () => item.Story.Add("first-hide"), () => item.Story.Add("first"));
                stage.Test.Step(frames);
                stage.Manager.Hide("popup", () => item.Story.Add("second-hide"), () => item.Story.Add("second"));
                // The alias stays taken until the item is gone, even though its hide has been
                // requested.
                Assert.Equal(
                    "Ui item has already showing (alias: popup)",
                    Assert.Throws<UiException>(() => stage.Show("popup")).Message
                );
                stage.Test.Run(1);

                Assert.Equal(
                    "show shown hide first-hide second-hide follower hidden deinitialize first second",
                    string.Join(' ', item.Story)
                );
            }
        );

    [Fact]
    public void A_popup_blocks_what_is_under_it_and_stops_answering_as_it_hides() =>
        Isolated.Run(static () =>
        {
            using var stage = new Stage();
            var finger = new Finger(stage.Test);
            stage.Show("screen");
            stage.Show("popup");
            stage.Test.Run(1);
            Assert.Equal((false, true), (finger.CanPress("screen/PLAY"), finger.CanPress("popup/Close")));

            stage.Manager.Hide("popup", null, null);
            // Asked without a frame in between: the popup must stop answering as soon as Hide
            // returns, while it is still on its way out.
            Assert.False(finger.CanPress("popup/Close"));
            stage.Test.Run(1);
            Assert.True(finger.CanPress("screen/PLAY"));

            // The screen has no hide animation, so its alias is free within the call.
            stage.Manager.Hide("screen", null, () => stage.Show("screen"));
            stage.Test.Step(2);
            Assert.True(finger.CanPress("screen/PLAY"));
        });

    /// <summary>
    /// The cases follow the opening step by step. "unknown" is not listed, "lost" is listed but has
    /// no asset, and "broken" throws while it is built. "empty" has no item on it, "other" has one
    /// of another type, and the last three have bad follower lists.
    /// </summary>
    [Theory]
    [InlineData("unknown", "Ui Item template: \"unknown\" doesn't set!")]
    [InlineData("lost", "UI template not loaded (guid: 00)")]
    [InlineData("broken", "Error while instantiating template (name: broken)")]
    [InlineData("empty", "Item template \"empty\" doesn't contain \"IUiItem\" component (item alias: \"empty\").")]
    [InlineData("other", "Argument types mismatching (Ui Item: \"other\").")]
    [InlineData("null follower", "One or more followers is null.")]
    [InlineData("false follower", "One or more followers is not followers.")]
    [InlineData("double follower", "Duplicates is not allowed")]
    public void A_failed_opening_says_why_and_leaves_nothing_behind(string alias, string message) =>
        Isolated.Run(
            (alias, message),
            static it =>
            {
                using var stage = new Stage();
                Assert.Equal(it.message, Assert.Throws<UiException>(() => stage.Show(it.alias)).Message);

                var calls = "";
                // Hiding an alias that is not open runs both callbacks within the call, so this
                // also shows that the failed item was not left listed.
                stage.Manager.Hide(it.alias, () => calls += "hide ", () => calls += "hidden");
                Assert.Equal("hide hidden", calls);
                // A frame passes first, so objects made before the failure may be removed by the
                // end of it.
                stage.Test.Step();
                Assert.Empty(stage.Manager.ActiveItemsRoot.Children);
            }
        );

    [Fact]
    public void The_service_refuses_twice_given_aliases_opens_even_when_cancelled_and_hides_nothing_without_items() =>
        Isolated.Run(static () =>
        {
            using var stage = new Stage();
            // The two entries share an alias but not a link, so it is the alias that must be
            // unique.
            var twice = new UiItemManager
            {
                ActiveItemsRoot = stage.Manager.ActiveItemsRoot,
                ItemTemplates = new([new("a", new AssetLink("01")), new("a", new AssetLink("02"))]),
            };
            var camera = SceneObject.Create("Camera").Add(new Camera());
            var completed = 0;
            Assert.Equal(
                "Items container cannot has any duplicates.",
                Assert
                    .Throws<UiException>(() =>
                        new UiManager { UiCamera = camera, ItemManager = twice }.InitializeService(
                            null!,
                            () => completed++,
                            (_, _) => completed++
                        )
                    )
                    .Message
            );
            var service = new UiManager { UiCamera = camera, ItemManager = stage.Manager };
            service.InitializeService(null!, () => completed++, (_, _) => completed += 10);
            // The counter is shared with the refused service. The value 1 therefore means one
            // completion here and no callback there; an error here would have added 10.
            Assert.Equal(1, completed);

            var calls = "";
            service.HideLast(() => calls += "hide ", () => calls += "hidden");
            Assert.Equal("hide hidden", calls);

            // The token is cancelled before the call, yet the item opens, and the task is already
            // complete when it is returned.
            var opening = service.ShowAsync<Item, UiItemSettings>("instant", new CancellationToken(true), new());
            Assert.True(opening.IsCompletedSuccessfully);
            Assert.Contains("shown", opening.Result.Story);
            // The refusal comes as a failed task instead of an exception at the call.
            // Task.Exception wraps it in an AggregateException, hence InnerException.
            var again = service.ShowAsync<Item, UiItemSettings>("instant", CancellationToken.None, new());
            Assert.Equal("Ui item has already showing (alias: instant)", again.Exception!.InnerException!.Message);
        });

    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Template[] templates =
            [
                Bare("instant", follower => [follower]),
                Bare("null follower", follower => [follower, follower, null]),
                Bare("false follower", follower => [follower.SceneObject.RectNode]),
                Bare("double follower", follower => [follower, follower]),
                new("empty", _ => { }),
                new("broken", _ => throw new InvalidOperationException()),
                new("other", root => root.Add(new OtherItem())),
                UiItems.Screen(
                    "screen",
                    screen => new Item { Followers = [screen.PrimaryButton("PLAY").Add(new Follower())] },
                    hidesAtOnce: true
                ),
                UiItems.Popup(
                    "popup",
                    popup => new Item
                    {
                        Followers = [popup.Window("TITLE", 900, 500).CloseButton().Add(new Follower())],
                    }
                ),
            ];
            Test = new TestWorld(
                new PlatformServices { Assets = new AssetCatalog(templates), IsDevelopmentBuild = true }
            );
            var root = SceneObject.Create("Items").Add(new Canvas()).SceneObject;
            Manager = root.Add(
                new UiItemManager
                {
                    ActiveItemsRoot = root,
                    ItemTemplates = new([.. templates.Select(EntryOf), new("lost", new AssetLink("00"))]),
                }
            );
        }

        public TestWorld Test { get; }

        public UiItemManager Manager { get; }

        public Item Show(string alias) => Manager.Show<Item, UiItemSettings>(alias, new());

        public void Dispose() => Test.Dispose();

        /// <summary>
        /// Takes the last part of the template's name as the alias, so a name such as "a/b" is
        /// listed as "b".
        /// </summary>
        private static UiItemTemplatesContainer.ItemTemplateInfo EntryOf(Template template) =>
            new(Path.GetFileName(template.Name), AssetLink.To(template));

        /// <summary>
        /// Builds an item without animations. The callback receives the one real follower and
        /// decides what goes into the list, so the null, foreign and doubled lists come from the
        /// same helper.
        /// </summary>
        private static Template Bare(string alias, Func<Follower, Component?[]> followers) =>
            new(
                alias,
                root =>
                {
                    root.Add(new Canvas());
                    root.Add(new CanvasGroup());
                    root.Add(new Item { Followers = followers(root.Add(new Follower())) });
                }
            );
    }

    /// <summary>
    /// Is an IUiItem but not an Item, so the lookup on the template succeeds and only the type
    /// check can fail.
    /// </summary>
    private sealed class OtherItem : UiItem<UiItemSettings>;

    private sealed class Follower : Component, IUiHiddenable
    {
        /// <summary>
        /// Writes into the story of the item above it in the tree; without one it does nothing.
        /// </summary>
        public void OnHidden() => SceneObject.FindInParents<Item>()?.Story.Add("follower");
    }

    private sealed class Item : UiItem<UiItemSettings>
    {
        public List<string> Story { get; } = [];

        public override void Deinitialize() => Story.Add("deinitialize");

        protected override void OnShow() => Tell(base.OnShow, "show");

        protected override void OnShown() => Tell(base.OnShown, "shown");

        protected override void OnHide() => Tell(base.OnHide, "hide");

        protected override void OnHidden() => Tell(base.OnHidden, "hidden");

        /// <summary>
        /// Runs the base hook first, so anything that hook adds to Story stands before the chapter.
        /// </summary>
        private void Tell(Action inherited, string chapter)
        {
            inherited();
            Story.Add(chapter);
        }
    }
}
