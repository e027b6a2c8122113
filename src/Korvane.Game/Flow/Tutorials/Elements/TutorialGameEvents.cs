namespace Korvane.Game.Flow.Tutorials.Elements;

/// <summary>The listening side of <see cref="TutorialGameEvents"/>.</summary>
public interface IReadOnlyTutorialGameEvents
{
    event Action<string, TutorialUiElementBase>? OnUiElementRegistered;

    event Action<string, TutorialUiElementBase>? OnUiElementUnregistered;
}

/// <summary>The raising side of <see cref="TutorialGameEvents"/>.</summary>
public interface ITutorialGameEvents : IReadOnlyTutorialGameEvents
{
    void RegisterUiElement(string key, TutorialUiElementBase element);

    void UnregisterUiElement(string key, TutorialUiElementBase element);
}

/// <summary>Tells when tutorial elements come and go, for controls that appear in the middle of a lesson.</summary>
public sealed class TutorialGameEvents : ITutorialGameEvents
{
    public event Action<string, TutorialUiElementBase>? OnUiElementRegistered;

    public event Action<string, TutorialUiElementBase>? OnUiElementUnregistered;

    public void RegisterUiElement(string key, TutorialUiElementBase element) =>
        OnUiElementRegistered?.Invoke(key, element);

    public void UnregisterUiElement(string key, TutorialUiElementBase element) =>
        OnUiElementUnregistered?.Invoke(key, element);
}
