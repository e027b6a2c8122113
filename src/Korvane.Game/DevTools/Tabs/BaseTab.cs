/*
 * Builds the tabs of the cheat menu: Create opens a tab, and the helpers fill it with widgets
 * through the shared DevContent. The helpers name no tab and rely on the default index that Create
 * sets, so a derived tab has to call the base Create before it adds widgets. Callbacks given to
 * the helpers are handed to the widget models, which call them on later changes or clicks.
 */
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Foundation;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>One tab of the cheat menu.</summary>
public interface ITab
{
    void Create(int index);
}

/// <summary>Adds its tab to the dev menu, whose widgets then land in the tab at the given position.</summary>
public abstract class BaseTab(TabIcon icon) : ITab
{
    /// <summary>The event source that the economy services record for the cheat menu's changes.</summary>
    public const string EventSource = "cheatPanel";

    public TabIcon Icon { get; } = icon;

    protected static DevContent Menu => DevContent.Instance;

    /// <summary>
    /// The index must be the position that the new tab takes in the menu; it is used as given and
    /// not compared with the result of AddTab.
    /// </summary>
    public virtual void Create(int index)
    {
        Menu.tabs.AddTab(Icon);
        Menu.SetDefaultTabIndex(index);
    }

    /// <summary>
    /// Returns the model that the menu hands back or, when that is null, the one passed in, so a
    /// caller gets a model to keep either way.
    /// </summary>
    protected static T Add<T>(T widget)
        where T : WidgetModel => Menu.AddWidget(widget, -1) ?? widget;

    protected static void Separator(string label) => Add(new SeparatorModel { Label = label });

    protected static void Button(string label, string text, Action onClick) =>
        Add(
            new ButtonModel
            {
                Label = label,
                Button = text,
                onClick = onClick,
            }
        );

    /// <summary>A button that opens one of the game's own popups, which the panel would cover: the panel steps aside.</summary>
    protected static void PopupButton(string label, string text, Action show) =>
        Button(
            label,
            text,
            () =>
            {
                // Runs before the menu is hidden, so if it throws, the menu stays open.
                show();
                Menu.SetActive(false);
            }
        );

    /// <summary>
    /// The starting value is set while the model has no view, so onChange does not run for it, only
    /// for a different number set once a view is attached.
    /// </summary>
    protected static void IntInput(string label, int value, Action<int> onChange, string placeholder = "") =>
        Add(
            new IntInputModel
            {
                Label = label,
                Placeholder = placeholder,
                Value = value,
                onChange = onChange,
            }
        );

    protected static void FloatInput(string label, float value, Action<float> onChange, string placeholder = "") =>
        Add(
            new FloatInputModel
            {
                Label = label,
                Placeholder = placeholder,
                Value = value,
                onChange = onChange,
            }
        );

    /// <summary>
    /// Takes no starting value, so the model begins with its empty string.
    /// </summary>
    protected static void TextInput(string label, string placeholder, Action<string> onChange) =>
        Add(
            new InputModel
            {
                Label = label,
                Placeholder = placeholder,
                onChange = onChange,
            }
        );

    protected static void Tumbler(string label, bool value, Action<bool> onChange) =>
        Add(
            new TumblerModel
            {
                Label = label,
                Value = value,
                onChange = onChange,
            }
        );

    /// <summary>
    /// The options are enumerated and copied here, so later changes to the source sequence do not
    /// reach the widget.
    /// </summary>
    protected static void Dropdown(string label, IEnumerable<string> options, int value, Action<int> onIndexChange) =>
        Add(
            new DropdownModel
            {
                Label = label,
                Options = [.. options],
                Value = value,
                onIndexChange = onIndexChange,
            }
        );
}
