/*
 * Describes how the objects of three interface services are put together, each as a template with
 * a path and a function that fills the root. A function adds the canvases, camera or touch area
 * first and hands them to the service it returns. The item manager also receives a table of
 * screens and popups, looked up by alias through the same path rule that UiItems registers them
 * under.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Fading;
using Korvane.Game.Ui.Manager;

namespace Korvane.Content.Screens;

/// <summary>The templates of the services that hold the interface.</summary>
public static class UiServices
{
    public static readonly Template<UiManager> UiManager = Template.Of(
        "Services/UiManager",
        root =>
            root.Add(
                new UiManager
                {
                    UiCamera = root.AddChild("Camera").Add(new InterfaceCamera()).Camera,
                    ItemManager = root.Add(
                        new UiItemManager
                        {
                            ActiveItemsRoot = root.AddChild("Items").Add(new Canvas()).SceneObject,
                            ItemTemplates = FindItemTemplates(),
                        }
                    ),
                }
            )
    );

    public static readonly Template<TouchService> TouchService = Template.Of(
        "Services/TouchService",
        root =>
        {
            // The canvas goes on the root and the hit area on a child that fills it, so the
            // handler sits on the area while the service sits on the root.
            var area = root.Add(new Canvas { SortingOrder = CanvasOrders.Touches }).HitArea("Touches").Fill();
            return root.Add(new TouchService { TouchesHandler = area.Add(new TouchesHandler()), PinchPerNotch = 90 });
        }
    );

    public static readonly Template<CrossSceneUIService> CrossSceneUIService = Template.Of(
        "Services/CrossSceneUIService",
        root =>
            root.Add(
                new CrossSceneUIService
                {
                    Root = root.Add(new Canvas { SortingOrder = CanvasOrders.CrossScene }).SceneObject,
                }
            )
    );

    /// <summary>
    /// An alias without a template is left out silently, so a constant may exist before its screen
    /// does. The alias must equal the one given to UiItems.Screen or UiItems.Popup, or the lookup
    /// misses it.
    /// </summary>
    private static UiItemTemplatesContainer FindItemTemplates() =>
        new([
            .. from alias in UiItemType.AllConstantValues
            let template = ContentFiles.Catalog.Load<Template>(UiItems.PathOf(alias))
            where template is not null
            select new UiItemTemplatesContainer.ItemTemplateInfo(alias, AssetLink.To(template)),
        ]);
}
