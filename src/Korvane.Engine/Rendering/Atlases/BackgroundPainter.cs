namespace Korvane.Engine.Rendering.Atlases;

/// <summary>Paints rasters off the main thread, a few at a time so that the game keeps the processor.</summary>
internal sealed class BackgroundPainter(Func<Raster, byte[]> paint)
{
    private const int MostAtOnce = 8;

    private readonly List<(Raster Raster, Task<byte[]> Pixels)> jobs = [];

    /// <summary>A request that finds the painter busy is dropped: the next frame asks again if it still matters.</summary>
    public void Request(Raster raster)
    {
        if (jobs.Count >= MostAtOnce)
            return;
        foreach (var job in jobs)
        {
            if (job.Raster.Artwork == raster.Artwork)
                return;
        }
        jobs.Add((raster, Start(raster)));
    }

    public bool TryTakeFinished(out Raster raster, out byte[] pixels)
    {
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!jobs[i].Pixels.IsCompleted)
                continue;
            (raster, pixels) = (jobs[i].Raster, jobs[i].Pixels.Result);
            jobs.RemoveAt(i);
            return true;
        }
        (raster, pixels) = (default, []);
        return false;
    }

    private Task<byte[]> Start(Raster raster) => Task.Run(() => paint(raster));
}
