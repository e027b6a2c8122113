using Korvane.Content;
using Korvane.Content.Screens.Theme;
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
            var missing = UiItemType
                .AllConstantValues.Where(alias => !alias.StartsWith("Tutorial_", StringComparison.Ordinal))
                .Where(alias =>
                    ContentFiles.Catalog.Load<Template>(UiItems.PathOf(alias)) is not { } template
                    || template.PrototypeObject.Find<IUiItem>() is null
                )
                .ToList();
            Assert.Empty(missing);
        });
}
