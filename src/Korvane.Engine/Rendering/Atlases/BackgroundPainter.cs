using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>Paints rasters off the main thread, a few at a time so that the game keeps the processor.</summary>
internal sealed class BackgroundPainter
{
    private const int MostAtOnce = 8;

    private readonly List<(Raster Raster, Task<Painting> Pixels)> jobs = [];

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
        jobs.Add((raster, Task.Run(raster.Paint)));
    }

    public (Raster Raster, Painting Painting)? TakeFinished()
    {
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!jobs[i].Pixels.IsCompleted)
                continue;
            var (raster, pixels) = jobs[i];
            jobs.RemoveAt(i);
            return (raster, pixels.Result);
        }
        return null;
    }
}
