/*
 * Defines where the texts of the two consent popups come from and how to pick one set by popup
 * type. The abstract class supplies only that choice; a subclass provides both sets and the change
 * event.
 */
namespace Korvane.Game.Framework.Privacy;

/// <summary>Which of the two consent popups.</summary>
public enum SystemPopupType
{
    None,
    First,
    Second,
}

/// <summary>The texts of both consent popups.</summary>
public interface IPrivacyPopupContentTexts
{
    event Action? OnSystemPopupsContentTextsChanged;

    PopupContentTexts FirstSystemPopupContentTexts { get; }

    PopupContentTexts SecondSystemPopupContentTexts { get; }

    PopupContentTexts? OfType(SystemPopupType systemPopupType);
}

/// <inheritdoc cref="IPrivacyPopupContentTexts"/>
public abstract class PrivacyPopupContentTexts : IPrivacyPopupContentTexts
{
    public abstract event Action? OnSystemPopupsContentTextsChanged;

    public abstract PopupContentTexts FirstSystemPopupContentTexts { get; }

    public abstract PopupContentTexts SecondSystemPopupContentTexts { get; }

    /// <summary>
    /// The property is read on each call, so a subclass may return a different object later. A new
    /// member of the enum needs its own case here, or it throws.
    /// </summary>
    public PopupContentTexts? OfType(SystemPopupType systemPopupType) =>
        systemPopupType switch
        {
            SystemPopupType.None => null,
            SystemPopupType.First => FirstSystemPopupContentTexts,
            SystemPopupType.Second => SecondSystemPopupContentTexts,
            _ => throw new ArgumentOutOfRangeException(nameof(systemPopupType)),
        };
}
