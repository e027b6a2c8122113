/*
 * Checks the templates in the content catalog: that aliases lead to usable items, and that certain
 * neighbours on screen do not touch. The layout tests put a template under a canvas, step the
 * world so that it is laid out, and compare world rectangles, where y grows upwards.
 */
using Korvane.Content;
using Korvane.Content.Screens.Menus;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Tests.Ui;

public sealed class MenuTemplateTests
{
    [Fact]
    public void Every_screen_and_popup_but_the_tutorials_has_a_template_that_is_an_item_of_its_alias() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            // Collects the aliases that fail, so one run names them together. An alias fails when
            // no template loads from its path, or when the template's prototype has no IUiItem on
            // it.
            var missing = UiItemType
                .AllConstantValues.Where(alias => !alias.StartsWith("Tutorial_", StringComparison.Ordinal))
                .Where(alias =>
                    ContentFiles.Catalog.Load<Template>(UiItems.PathOf(alias)) is not { } template
                    || template.PrototypeObject.Find<IUiItem>() is null
                )
                .ToList();
            Assert.Empty(missing);
        });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_shop_s_plus_beside_the_gems_stands_clear_of_the_settings_button(int width, int height) =>
        Isolated.Run(
            (width, height),
            static size =>
            {
                using var world = GameData.Start();
                // Resized before the screen is built, so its layout is made for the size under
                // test.
                world.World.Display.Resize(size.width, size.height);
                var screen = SceneObject.Create("Screen").Add(new Canvas());
                var main = ContentFiles.Catalog.Load<Template>(UiItems.PathOf(UiItemType.MainScreen))!;
                var root = main.InstantiateObject(screen.SceneObject);
                world.Step();
                world.World.Ui.UpdateLayouts();
                // Single throws when no active node or more than one has the name, so renaming
                // either button breaks this test. Inactive nodes are left out.
                RectNode Find(string name) =>
                    root.FindAllInChildren<RectNode>(includeInactive: false).Single(node => node.Name == name);
                var (plus, settings) = (Find("ShopButton").WorldRect, Find("SettingsButton").WorldRect);
                // Asks for a gap of at least 12: with the settings button starting at 1000, the
                // plus must end at 988 or before.
                Assert.True(
                    plus.XMax <= settings.XMin - 12,
                    $"At {size.width}x{size.height} the plus ends at {plus.XMax}, the settings button starts at {settings.XMin}."
                );
            }
        );

    [Fact]
    public void An_ammo_card_s_name_stands_clear_of_its_count_badge() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            // Cards stay under the one screen as the loop goes on. That does no harm, since each
            // card's name is compared only with its own badge.
            foreach (var template in RewardCardViews.WeaponCards)
            {
                var card = template.Instantiate(screen.SceneObject);
                world.Step();
                var badge = card.CountContainer.Get<RectNode>().WorldRect;
                // The name is found by its text, so each card needs exactly one label containing
                // "Ammo", in that case.
                var name = card
                    .SceneObject.FindAllInChildren<Label>()
                    .Single(label => label.Text.Contains("Ammo", StringComparison.Ordinal))
                    .RectNode.WorldRect;
                // On its line under the badge, which stands on the card's top edge.
                Assert.True(
                    name.YMax <= badge.YMin - 8,
                    $"{card.SceneObject.Name}: the name reaches up to {name.YMax}, the badge down to {badge.YMin}."
                );
            }
        });
}
