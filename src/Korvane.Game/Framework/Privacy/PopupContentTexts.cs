/*
 * Holds a popup's header, message and two button texts, which stay changeable after construction.
 * UpdateAll writes all four and returns the same object, and the With methods go through it.
 */
namespace Korvane.Game.Framework.Privacy;

/// <summary>The texts of one consent popup. The setters that return the object can be chained.</summary>
public sealed class PopupContentTexts(
    string header = "",
    string message = "",
    string firstButtonText = "",
    string secondButtonText = ""
)
{
    public string Header { get; set; } = header;

    public string Message { get; set; } = message;

    public string FirstButtonText { get; set; } = firstButtonText;

    public string SecondButtonText { get; set; } = secondButtonText;

    public PopupContentTexts UpdateAll(string header, string message, string firstButtonText, string secondButtonText)
    {
        (Header, Message, FirstButtonText, SecondButtonText) = (header, message, firstButtonText, secondButtonText);
        return this;
    }

    /// <summary>
    /// This changes the object itself and makes no copy, so whoever else holds it sees the new
    /// header. The other three texts are passed back in as they are.
    /// </summary>
    public PopupContentTexts WithHeader(string text) => UpdateAll(text, Message, FirstButtonText, SecondButtonText);

    public PopupContentTexts WithMessage(string text) => UpdateAll(Header, text, FirstButtonText, SecondButtonText);

    public PopupContentTexts WithFirstButtonText(string text) => UpdateAll(Header, Message, text, SecondButtonText);

    public PopupContentTexts WithSecondButtonText(string text) => UpdateAll(Header, Message, FirstButtonText, text);
}
