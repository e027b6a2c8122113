using Korvane.Engine.Input;
using Korvane.Engine.Scenes;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui.Controls;

/// <summary>What a text field accepts from the keyboard.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
}

/// <summary>
/// A line of text that the player edits after a click on it. While it is edited it holds the keyboard, so that no key
/// reaches the game; Enter, Escape or a press elsewhere ends the edit.
/// </summary>
public sealed class TextField : UiComponent, IClickHandler, IFrameListener
{
    private const char Caret = '|';

    private string text = "";

    /// <summary>Raised whenever the text changes, by the player or by code.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Raised with the text when the player ends an edit.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            text = value;
            Show();
            TextChanged?.Invoke(text);
        }
    }

    public ContentType ContentType { get; set; }

    public int CharacterLimit { get; set; } = 64;

    /// <summary>Shows the text, and the caret while editing.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty and not being edited.</summary>
    public Label? Placeholder { get; set; }

    public bool IsEditing { get; private set; }

    public bool IsInteractable { get; set; } = true;

    public void BeginEdit()
    {
        if (IsEditing)
            return;
        IsEditing = true;
        World.Input.TakeKeyboard(this);
        Show();
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        World.Input.ReleaseKeyboard(this);
        Show();
        EditEnded?.Invoke(text);
    }

    void IClickHandler.Click(PointerEvent pointer)
    {
        if (IsInteractable && CanvasGroup.AllowsInteraction(SceneObject))
            BeginEdit();
    }

    void IFrameListener.Frame(float deltaTime)
    {
        if (!IsEditing)
            return;
        var input = World.Input;
        if (input.PointerWentDown && World.Ui.HitTest(input.PointerPosition)?.SceneObject.IsUnder(SceneObject) != true)
        {
            EndEdit();
            return;
        }
        var typed = text;
        foreach (var character in input.TypedTextFor(this))
        {
            if (typed.Length < CharacterLimit && Accepts(typed, character))
                typed += character;
        }
        if (input.WentDownFor(this, Key.Backspace) && typed.Length > 0)
            typed = typed[..^1];
        Text = typed;
        if (input.WentDownFor(this, Key.Enter) || input.WentDownFor(this, Key.Escape))
            EndEdit();
    }

    protected override void WhenEnabled() => Show();

    protected override void WhenDisabled() => EndEdit();

    private bool Accepts(string typed, char character) =>
        ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(character) || character == '-' && typed.Length == 0,
            ContentType.DecimalNumber => char.IsAsciiDigit(character)
                || character == '-' && typed.Length == 0
                || character == '.' && !typed.Contains('.'),
            _ => true,
        };

    private void Show()
    {
        TextLabel?.Text = IsEditing ? text + Caret : text;
        Placeholder?.SceneObject.IsActive = text.Length == 0 && !IsEditing;
    }
}
