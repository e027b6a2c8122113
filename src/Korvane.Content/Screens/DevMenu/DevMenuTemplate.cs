/*
 * Builds the developer's panel as three templates. The DevMenu builder makes a canvas, a panel
 * inside the safe area, a bar for the tab headers, a region for the pages and a popup, then ties
 * them together with components. TabsWidget receives the header and page templates with the
 * containers meant for them, and DevContent receives the panel, bar, tabs, popup and close button.
 * Parts come before the component that refers to them, since its initialiser takes the references.
 * Popup and panel are left inactive, so nothing of them shows until other code activates them.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Helpers;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using static Korvane.Content.Screens.DevMenu.Look;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The developer's panel: a bar of tabs over a scrolled column of widgets, on the left of the screen.</summary>
public static class DevMenuTemplate
{
    /// <summary>
    /// LegacyTemplates gives its canvas the same order, so a change here moves both menus.
    /// </summary>
    public const int SortingOrder = 25_000;
    private const float PanelWidth = 1160;
    private const float BarHeight = 116;

    private static readonly Template TabHeader = new(
        "DevMenu/TabHeader",
        root =>
        {
            root.RectNode.Size = new Vector2(100, 100);
            var inactive = Face(root, "Inactive", Field).Fill();
            var active = Face(root, "Active", Accent).Fill();
            // With this face and the icon out of the pointer's way, the inactive face is the
            // graphic left to take a press for the button on the root.
            active.IsPointerTarget = false;
            var icon = root.AddChild("Icon")
                .Add(new Image { PreservesAspect = true, IsPointerTarget = false })
                .Fill(14);
            root.Add(
                new Tab
                {
                    activeState = active.SceneObject,
                    inactiveState = inactive.SceneObject,
                    icons = [icon],
                    button = root.Add(new Button()),
                }
            );
        }
    );

    private static readonly Template TabPage = new(
        "DevMenu/TabPage",
        root =>
        {
            root.RectNode.Fill();
            root.Add(new NonDrawingGraphic());
            root.Add(new Clipper());
            // The bottom padding of 24 leaves some air under the last row when the page is
            // scrolled to its end.
            var content = Column(root, "Content", padding: new Insets(0, 24, 0, 0));
            (content.AnchorMin, content.AnchorMax, content.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
            // The anchors span the page's top edge, so a zero delta means exactly the page's
            // width; the height then comes from the column fitting its rows, and it grows
            // downwards from the top pivot.
            content.SizeDelta = Vector2.Zero;
            root.Add(new ScrollView { Content = content, ScrollsVertically = true });
            root.Add(new TabPanel { container = content.SceneObject });
        }
    );

    public static readonly Template DevMenu = new(
        "DevMenu",
        root =>
        {
            root.Add(new Canvas { SortingOrder = SortingOrder });
            var safe = root.AddChild("SafeArea").Add(new SafeArea()).Fill();
            var panel = safe
                .SceneObject.AddChild("Panel")
                .Add(
                    new Image
                    {
                        Sprite = UiShapes.Rounded,
                        Color = Palette.Panel,
                        BorderScale = 0.5f,
                    }
                );
            // Both anchors lie on the left edge, so the negative right inset is what gives the
            // panel its width: it runs from 16 to 1160, which is 1144 across.
            panel.Between(new(0, 0), new(0, 1), new Insets(16, 16, -PanelWidth, 16));
            panel.RectNode.Pivot = new Vector2(0, 0.5f);

            var bar = panel
                .SceneObject.AddChild("Bar")
                .Add(
                    new Image
                    {
                        Sprite = UiShapes.Rounded,
                        Color = Palette.Outline,
                        BorderScale = 0.5f,
                    }
                );
            bar.RectNode.Across(1, BarHeight);
            // The right inset of 120 keeps the headers off the close button, which takes 12 + 96 =
            // 108 from that edge.
            var headers = bar
                .SceneObject.AddChild("Tabs")
                .RectNode.Between(Vector2.Zero, Vector2.One, new Insets(12, 8, 120, 8));
            headers.Add(
                new Engine.Ui.Layout.StackLayout(Engine.Ui.Layout.Axis.Horizontal)
                {
                    Spacing = 8,
                    Alignment = Anchor.Left,
                }
            );
            var (close, closeText) = TextButton(bar.SceneObject, "Close", Palette.Alert);
            closeText.Text = "X";
            close.At(Anchor.Right, -12).Sized(96, 96);

            // The top inset is the bar's height plus 12, so the pages start below the bar and
            // follow it if BarHeight changes.
            var pages = panel
                .SceneObject.AddChild("Pages")
                .RectNode.Between(Vector2.Zero, Vector2.One, new Insets(12, 12, 12, BarHeight + 12));
            var tabs = root.Add(
                new TabsWidget
                {
                    tabTemplate = TabPage,
                    container = pages.SceneObject,
                    tabHeaderTemplate = TabHeader,
                    tabsContainer = headers.SceneObject,
                    icons = TabIcons.All,
                }
            );

            var popupRoot = panel.SceneObject.AddChild("Popup");
            // The popup's root covers the whole panel, bar included, while the visible box is a
            // 900 by 420 face in its middle.
            popupRoot.Add(new NonDrawingGraphic()).Fill();
            var box = Face(popupRoot, "Box", Palette.Outline).CenteredOn(Anchor.Center).Sized(900, 420);
            var message = box
                .SceneObject.AddChild("Message")
                .Add(new Label { Style = TextStyles.Body })
                .Between(new(0, 0.45f), Vector2.One, 24);
            var tumblerRow = box
                .SceneObject.AddChild("DontShow")
                .RectNode.Between(new(0, 0.22f), new(1, 0.45f), new Insets(12, 0));
            var dontShow = WidgetTemplates.TumblerWidget.InstantiateObject(tumblerRow.SceneObject).Get<TumblerView>();
            // The tumbler's template sizes its root as a row of a column, with a width of 0, so it
            // has to be stretched over its new parent after it is instantiated.
            dontShow.SceneObject.RectNode.Fill();
            var (ok, okText) = TextButton(box.SceneObject, "Ok", Palette.Health);
            okText.Text = "OK";
            ok.Between(new(0.35f, 0.03f), new(0.65f, 0.2f));
            var popup = popupRoot.Add(
                new Popup
                {
                    text = message,
                    dontShowTumbler = dontShow,
                    closeButton = ok,
                }
            );
            popupRoot.IsActive = false;

            root.Add(
                new DevContent
                {
                    menuObject = panel,
                    tabsBackground = bar,
                    tabs = tabs,
                    popup = popup,
                    closeButton = close,
                }
            );
            // DevContent sits on the root and not on the panel, so it stays on an active object
            // while the panel is hidden.
            panel.SceneObject.IsActive = false;
        }
    );
}
