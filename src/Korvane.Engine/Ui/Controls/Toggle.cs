using Korvane.Engine.Scenes;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui.Controls;

/// <summary>A switch that a click turns over. In a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : UiComponent, IClickHandler
{
    private bool isOn;

    /// <summary>Raised whenever the state changes, by the player or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Shown while off.</summary>
    public SceneObject? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
        }
    }

    public bool IsInteractable { get; set; } = true;

    public void SetWithoutNotify(bool state) => Set(state, notify: false);

    void IClickHandler.Click(PointerEvent pointer)
    {
        if (!IsInteractable || !CanvasGroup.AllowsInteraction(SceneObject))
            return;
        if (isOn && Group is { AllowsSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    protected override void WhenEnabled() => Show();

    private void Set(bool state, bool notify)
    {
        if (state == isOn)
            return;
        isOn = state;
        Show();
        if (state)
            Group?.TurnOthersOff(this);
        if (notify)
            Changed?.Invoke(state);
    }

    private void Show()
    {
        OnMark?.IsActive = isOn;
        OffMark?.IsActive = !isOn;
    }
}

/// <summary>Toggles of which turning one on turns the others off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click may turn the one that is on off, leaving none on.</summary>
    public bool AllowsSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOthersOff(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != keep)
                toggle.IsOn = false;
        }
    }
}
