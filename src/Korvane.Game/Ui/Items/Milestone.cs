namespace Korvane.Game.Ui.Items;

/// <summary>The callbacks that wait for one point in an item's life. Each runs once.</summary>
internal sealed class Milestone
{
    private Action? queued;

    /// <summary>The callback of the latest request to show or hide.</summary>
    public Action? Finish { get; set; }

    public void Enqueue(Action callback) => queued += callback;

    public void RunQueued()
    {
        (var callbacks, queued) = (queued, null);
        callbacks?.Invoke();
    }

    public void RunFinish()
    {
        (var callback, Finish) = (Finish, null);
        callback?.Invoke();
    }
}
