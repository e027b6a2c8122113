using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups;

/// <summary>What a <see cref="CommonPopup"/> is opened with.</summary>
public interface ICommonPopupSettings : IUiItemSettings
{
    Action? OnCloseRequested { get; }
}

/// <inheritdoc cref="ICommonPopupSettings"/>
public sealed class CommonPopupSettings : ICommonPopupSettings
{
    public Action? OnCloseRequested { get; set; }
}

/// <summary>A popup that only asks to be closed. Its buttons answer even while it is still coming on.</summary>
public sealed class CommonPopup : UiItem<ICommonPopupSettings>
{
    public required IReadOnlyList<Button> CloseButtons { get; init; }

    public override void Initialize(string alias, ICommonPopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        CloseButtons.AddListener(RequestClose);
    }

    public override void Deinitialize()
    {
        CloseButtons.RemoveListener(RequestClose);
        base.Deinitialize();
    }

    private void RequestClose() => ItemSettings.OnCloseRequested?.Invoke();
}
