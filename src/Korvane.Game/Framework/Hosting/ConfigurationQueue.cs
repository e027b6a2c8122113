namespace Korvane.Game.Framework.Hosting;

/// <summary>Asynchronous steps over one configuration, run first in, first out.</summary>
public sealed class ConfigurationQueue<T>
{
    private readonly Queue<Func<T, Task>> queue = new();

    public void Add(Func<T, Task> step) => queue.Enqueue(step);

    public void Add(Action<T> action) =>
        queue.Enqueue(config =>
        {
            action(config);
            return Task.CompletedTask;
        });

    /// <summary>A failing step ends the run with its failure and leaves the later steps queued.</summary>
    public async Task Process(T config)
    {
        while (queue.TryDequeue(out var step))
            await step(config);
    }
}
