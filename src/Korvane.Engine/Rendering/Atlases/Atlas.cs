using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>Finds the pixels for a picture at the size it has on screen, and paints them when they are missing.</summary>
public sealed class Atlas
{
    /// <summary>Pixels that one frame may paint while it waits: about two milliseconds of work.</summary>
    private const int PaintAllowance = 200_000;

    /// <summary>What painting costs before its first pixel, in pixels.</summary>
    private const int PaintOverhead = 2_000;

    /// <summary>128 pixels a side: quick to paint, and good enough for the few frames until the real one is ready.</summary>
    private const int DraftLevel = 14;

    /// <summary>
    /// For a display taller than 1200 pixels: what a battle there shows fits on one page of this side, which a page of
    /// 4096 would hold with some 40 MB to spare.
    /// </summary>
    private const int LargePageSide = 3072;

    /// <summary>The largest raster, in displays. Making a texture holds up its frame in proportion to its area.</summary>
    private const int LargestArea = 3;

    private readonly Dictionary<(Artwork, bool Repeats), List<Entry>> entries = [];

    /// <summary>
    /// The last picture found at each place, which a picture takes by its id: one that many renderers show is looked up
    /// once a frame. A slot serves only until the frame ends or a picture is kept.
    /// </summary>
    private readonly Found[] found = new Found[64];

    /// <summary>Changes with every frame and every picture kept, and so tells which slots still serve.</summary>
    private int version = 1;
    private readonly TextureStore store = new();
    private readonly BackgroundPainter painter = new();
    private int allowance;

    /// <summary>Pictures that a frame which paints everything itself may paint again to move them off the retiring page.</summary>
    private int movesLeft;
    private float largestArea;
    private long sharedAreaInUse;

    /// <summary>
    /// Lets a frame show the nearest size at hand while the right one is painted on another thread. Without it every
    /// frame is exact, however long that takes.
    /// </summary>
    public bool PaintsInBackground { get; set; }

    /// <summary>The memory of all live textures.</summary>
    public long TextureBytes => store.Bytes;

    internal void BeginFrame(Vector2 displaySize)
    {
        store.PageSide = displaySize.Y > 1200 ? LargePageSide : 2048;
        largestArea = LargestArea * MathF.Max(displaySize.X * displaySize.Y, 1280 * 720);
        store.BeginFrame(sharedAreaInUse);
        (allowance, movesLeft, sharedAreaInUse) = (PaintAllowance, 1, 0);
        version++;
        while (painter.TakeFinished() is var (raster, painting))
            Keep(raster, painting);
    }

    /// <summary>A white texel, in the given texture if it has one, so that plain colour does not end a batch.</summary>
    internal TextureRegion White(Texture? preferred)
    {
        var page = preferred?.WhiteUv is null || preferred == store.RetiringPage ? store.NewestPage : preferred;
        page.LastUsedFrame = store.Frame;
        return new TextureRegion(page, page.WhiteUv!.Value, Vector2.Zero);
    }

    internal TextureRegion Find(Artwork artwork, float pixelsPerUnit, bool repeats)
    {
        var wanted = new Raster(artwork, Raster.LevelFor(artwork, pixelsPerUnit), repeats);
        while (wanted.Level > DraftLevel && wanted.Area > largestArea)
            wanted = wanted with { Level = wanted.Level - 1 };

        ref var last = ref found[wanted.Artwork.InstanceId & (found.Length - 1)];
        if (last.Version == version && last.Wanted.IsSame(wanted))
            return last.Region;

        var entry = Nearest(wanted);
        if (entry is null || !wanted.IsServedBy(entry.Level))
            entry = Improve(wanted, entry);
        else if (entry.Region.Texture == store.RetiringPage)
            entry = Move(wanted, entry);

        if (entry.LastUsedFrame != store.Frame)
            sharedAreaInUse += entry.SharedArea;
        entry.LastUsedFrame = entry.Region.Texture.LastUsedFrame = store.Frame;
        last = new Found(wanted, version, entry.Region);
        return entry.Region;
    }

    private Entry Improve(Raster wanted, Entry? standIn)
    {
        var cost = wanted.Area + PaintOverhead;
        var isSmall = wanted.Level <= DraftLevel;
        var isAffordable = cost <= allowance && (standIn is null || isSmall);
        if (!PaintsInBackground || isAffordable || (standIn is null && isSmall))
        {
            allowance -= cost;
            return Keep(wanted, wanted.Paint());
        }

        painter.Request(wanted);
        var draft = wanted with { Level = DraftLevel };
        return standIn ?? Keep(draft, draft.Paint());
    }

    /// <summary>Paints a picture again off the retiring page. It shows as it is meanwhile, so there is no hurry.</summary>
    private Entry Move(Raster wanted, Entry entry)
    {
        if (PaintsInBackground)
        {
            painter.Request(wanted);
            return entry;
        }
        if (movesLeft == 0)
            return entry;
        movesLeft--;
        allowance -= wanted.Area + PaintOverhead;
        return Keep(wanted, wanted.Paint());
    }

    private Entry? Nearest(Raster wanted)
    {
        Entry? nearest = null;
        foreach (var entry in EntriesOf(wanted))
        {
            var isNearer = nearest is null || Distance(entry) < Distance(nearest);
            if (isNearer && !entry.Region.Texture.IsReleased)
                nearest = entry;
        }
        return nearest;

        // Of two equally near, the finer wins.
        float Distance(Entry entry) => MathF.Abs(entry.Level - wanted.Level - 0.25f);
    }

    private Entry Keep(Raster raster, Painting painting)
    {
        var level = raster.Level;
        var region = store.Add(raster, painting.Pixels) with { Outline = painting.Outline };
        var entry = new Entry(level, region, raster.SharesPage ? raster.Area : 0);
        version++;
        var siblings = EntriesOf(raster);
        siblings.RemoveAll(sibling => sibling.Level == level);
        siblings.Add(entry);
        return entry;
    }

    private List<Entry> EntriesOf(Raster raster) =>
        entries.TryGetValue((raster.Artwork, raster.Repeats), out var found)
            ? found
            : entries[(raster.Artwork, raster.Repeats)] = [];

    private readonly record struct Found(Raster Wanted, int Version, TextureRegion Region);

    private sealed record Entry(int Level, TextureRegion Region, int SharedArea)
    {
        public long LastUsedFrame { get; set; }
    }
}
