namespace Korvane.Game.Ui.Widgets;

/// <summary>Shows an overlay for as long as anybody is counted as busy.</summary>
public sealed class BusyOverlay : Component
{
    public required SceneObject Overlay { get; init; }

    public int BusyCounter
    {
        get;
        set => Overlay.IsActive = (field = value) > 0;
    }

    public void IncrementUsages() => BusyCounter++;

    public void DecrementUsages() => BusyCounter--;

    public void Reset() => BusyCounter = 0;
}
