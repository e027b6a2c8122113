/*
 * Translates the add calls of the legacy menu into models of the dev menu and hands each to
 * DevContent.AddWidget, which builds the view. A derived class calls these methods with its
 * labels, start values and callbacks. Most callbacks are wrapped in a lambda that checks for null
 * when it runs, so legacy content may pass none. The returned model is null if the widget's
 * template has no view.
 */
using Korvane.Game.DevTools.Menu.Widgets;

namespace Korvane.Game.DevTools.Menu;

/// <summary>
/// Lets content written for the legacy menu's add methods run on the dev menu: each call adds a widget at once, to the
/// tab given last, and returns it. Legacy switches and radio buttons become dropdowns.
/// </summary>
public abstract class V1Bridge
{
    /// <summary>
    /// Fetched when the bridge object is constructed, which creates the menu if there is none yet.
    /// </summary>
    protected readonly DevContent devContent = DevContent.Instance;

    protected ButtonModel? AddButtonWidget(string label, string text, Action? callback, int tabIndex) =>
        devContent.AddWidget(
            new ButtonModel
            {
                Label = label,
                Button = text,
                onClick = () => callback?.Invoke(),
            },
            tabIndex
        );

    /// <summary>
    /// The callback is assigned last in the initialiser, so setting the start colour there cannot
    /// run it.
    /// </summary>
    protected ColorModel? AddColorWidget(string label, Color currentColor, Action<Color>? onChange, int tabIndex) =>
        devContent.AddWidget(
            new ColorModel
            {
                Label = label,
                Value = currentColor,
                onChange = color => onChange?.Invoke(color),
            },
            tabIndex
        );

    /// <summary>
    /// Listens through onIndexChange, so the callback gets the position in options and not the
    /// text.
    /// </summary>
    protected DropdownModel? AddDropdownWidget(
        string label,
        string[] options,
        Action<int>? onChange,
        int selected,
        int tabIndex
    ) =>
        devContent.AddWidget(
            new DropdownModel
            {
                Label = label,
                Options = options,
                Value = selected,
                onIndexChange = index => onChange?.Invoke(index),
            },
            tabIndex
        );

    /// <summary>
    /// Takes the same arguments as a dropdown and gives the same result: options {"A", "B"} with
    /// selected 1 start on "B", and choosing "A" calls onChange with 0.
    /// </summary>
    protected DropdownModel? AddRadiobuttonsWidget(
        string label,
        string[] options,
        Action<int>? onChange,
        int selected,
        int tabIndex
    ) => AddDropdownWidget(label, options, onChange, selected, tabIndex);

    protected ColorSchemeModel? AddColorSchemeWidget(int tabIndex) =>
        devContent.AddWidget(new ColorSchemeModel(), tabIndex);

    /// <summary>
    /// No start text can be given here; the field starts with whatever InputModel holds by default.
    /// </summary>
    protected InputModel? AddInputWidget(string label, Action<string>? setValue, int tabIndex) =>
        devContent.AddWidget(new InputModel { Label = label, onChange = text => setValue?.Invoke(text) }, tabIndex);

    /// <summary>
    /// The model handles the number itself, so the callback gets an int and no text needs parsing
    /// here.
    /// </summary>
    protected IntInputModel? AddInputIntWidget(string label, Action<int>? setValue, int tabIndex) =>
        devContent.AddWidget(
            new IntInputModel { Label = label, onChange = number => setValue?.Invoke(number) },
            tabIndex
        );

    protected FloatInputModel? AddInputFloatWidget(string label, Action<float>? setValue, int tabIndex) =>
        devContent.AddWidget(
            new FloatInputModel { Label = label, onChange = number => setValue?.Invoke(number) },
            tabIndex
        );

    /// <summary>
    /// The three overloads differ only in the callback's type, so a lambda with one parameter may
    /// need that type written out, as in (string item) =&gt; ..., to choose between text and index.
    /// This one drops the index and passes the text on; its callback must not be null, as it is
    /// called without a check.
    /// </summary>
    protected DropdownModel? AddSwitchWidget(
        string label,
        string[] items,
        int currentIndex,
        Action<string> onValueChange,
        int tabIndex
    ) =>
        devContent.AddWidget(
            new DropdownModel
            {
                Label = label,
                Options = items,
                Value = currentIndex,
                onChange = (_, text) => onValueChange(text),
            },
            tabIndex
        );

    /// <summary>
    /// Needs only the index, so it shares the dropdown path, where a null callback is tolerated.
    /// </summary>
    protected DropdownModel? AddSwitchWidget(
        string label,
        string[] items,
        int currentIndex,
        Action<int> onIndexChange,
        int tabIndex
    ) => AddDropdownWidget(label, items, onIndexChange, currentIndex, tabIndex);

    /// <summary>
    /// The signature already matches the model's callback, so it is passed on without a wrapper.
    /// </summary>
    protected DropdownModel? AddSwitchWidget(
        string label,
        string[] items,
        int currentIndex,
        Action<int, string> onChange,
        int tabIndex
    ) =>
        devContent.AddWidget(
            new DropdownModel
            {
                Label = label,
                Options = items,
                Value = currentIndex,
                onChange = onChange,
            },
            tabIndex
        );

    protected TumblerModel? AddTumblerWidget(string label, bool isOn, Action<bool>? onChange, int tabIndex) =>
        devContent.AddWidget(
            new TumblerModel
            {
                Label = label,
                Value = isOn,
                onChange = state => onChange?.Invoke(state),
            },
            tabIndex
        );

    /// <summary>
    /// A separator has no value and no callback; the label is all it carries.
    /// </summary>
    protected SeparatorModel? AddSeparator(string label, int tabIndex) =>
        devContent.AddWidget(new SeparatorModel { Label = label }, tabIndex);

    /// <summary>
    /// The legacy order of arguments is value, minimum, maximum; naming the properties keeps the
    /// two limits from being swapped. As the callback is attached last, setting the start value and
    /// limits in the initialiser does not reach it.
    /// </summary>
    protected SliderModel? AddSlider(
        string label,
        float value,
        float minValue,
        float maxValue,
        Action<float>? onChange,
        int tabIndex
    ) =>
        devContent.AddWidget(
            new SliderModel
            {
                Label = label,
                Value = value,
                Max = maxValue,
                Min = minValue,
                onChange = changed => onChange?.Invoke(changed),
            },
            tabIndex
        );

    /// <summary>The dev menu has camera utilities of its own, so this adds nothing.</summary>
    protected void AddStaticCameraPresetsWidget() { }
}
