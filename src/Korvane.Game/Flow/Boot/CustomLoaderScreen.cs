using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Flow.Boot;

/// <summary>Shows the start-up loader as soon as it exists, and reports when it has finished hiding.</summary>
public sealed class CustomLoaderScreen : Component
{
    public event Action<CustomLoaderScreen>? OnHidden;

    public required LoaderScreen LoaderScreen { get; init; }

    public void Hide() => LoaderScreen.Hide();

    protected override void WhenCreated()
    {
        LoaderScreen.OnLoaderHide += () => OnHidden?.Invoke(this);
        LoaderScreen.Show();
    }
}
