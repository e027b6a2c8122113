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
    /// What a battle shows fits on one page half as tall as it is wide: 2048 wide, or 3072 for a display taller than 1200
    /// pixels. The graphics card holds all of a page's memory from the start, so a square page would keep 8 MB, or 19 MB
    /// on the larger display, that a battle never fills.
    /// </summary>
    private static readonly (int Width, int Height) SmallPage = (2048, 1024);

    private static readonly (int Width, int Height) LargePage = (3072, 1536);

    /// <summary>The largest raster, in displays. Making a texture holds up its frame in proportion to its area.</summary>
    private const int LargestArea = 3;

    private readonly Dictionary<(Artwork, bool Repeats), List<Entry>> entries = [];

    /// <summary>
    /// The last picture found at each place, which a picture takes by its id and size: one that is shown from frame to
    /// frame at the size it was painted for is looked up once, not once a frame. A stand-in serves only until its frame
    /// ends, for the next frame may paint the picture it stands in for.
    /// </summary>
    private readonly Found[] found = new Found[256];

    /// <summary>
    /// Changes with every picture kept, every texture released and every change of the retiring page, and so tells
    /// which slots still serve.
    /// </summary>
    private int version = 1;

    /// <summary>
    /// Levels of pictures with a texture of their own that a newer level has replaced. Each goes once a frame has not
    /// drawn it, rather than once idle: a camera that zooms in and out again would otherwise hold every level it
    /// passed, megabytes each, for seconds.
    /// </summary>
    private readonly List<(Raster Raster, Entry Entry)> replaced = [];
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
        store.PageSize = displaySize.Y > 1200 ? LargePage : SmallPage;
        largestArea = LargestArea * MathF.Max(displaySize.X * displaySize.Y, 1280 * 720);
        if (store.BeginFrame(sharedAreaInUse))
            version++;
        (allowance, movesLeft, sharedAreaInUse) = (PaintAllowance, 1, 0);
        while (painter.TakeFinished() is var (raster, painting))
            Keep(raster, painting);
        ForgetReplaced();
    }

    private void ForgetReplaced()
    {
        for (var i = replaced.Count - 1; i >= 0; i--)
        {
            var (raster, entry) = replaced[i];
            if (!entry.Region.Texture.IsReleased && store.Frame - entry.LastUsedFrame <= 1)
                continue;
            replaced.RemoveAt(i);
            if (entry.Region.Texture.IsReleased)
                continue;
            store.Release(entry.Region.Texture);
            EntriesOf(raster).Remove(entry);
            version++;
        }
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

        ref var last = ref found[SlotOf(wanted)];
        if (last.Version == version && (last.IsSettled || last.Frame == store.Frame) && last.Wanted.IsSame(wanted))
            return Used(last.Entry);

        var entry = Nearest(wanted);
        if (entry is null || !wanted.IsServedBy(entry.Level))
            entry = Improve(wanted, entry);
        else if (entry.Region.Texture == store.RetiringPage)
            entry = Move(wanted, entry);

        var isSettled = wanted.IsServedBy(entry.Level) && entry.Region.Texture != store.RetiringPage;
        last = new Found(wanted, version, store.Frame, isSettled, entry);
        return Used(entry);
    }

    /// <summary>Notes that this frame draws from the entry, which keeps its texture and counts towards its page.</summary>
    private TextureRegion Used(Entry entry)
    {
        if (entry.LastUsedFrame != store.Frame)
            sharedAreaInUse += entry.SharedArea;
        entry.LastUsedFrame = entry.Region.Texture.LastUsedFrame = store.Frame;
        return entry.Region;
    }

    private int SlotOf(Raster wanted)
    {
        var key = (uint)wanted.Artwork.InstanceId * 0x9E37_79B1u ^ (uint)wanted.Level * 0x85EB_CA77u;
        return (int)((key ^ (wanted.Repeats ? 0xC2B2_AE35u : 0)) >> 24) & (found.Length - 1);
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
        var region = store.Add(raster, painting.Pixels) with
        {
            Outline = painting.Outline?.Corners,
            Hole = painting.Outline?.Hole,
        };
        var entry = new Entry(level, region, raster.SharesPage ? raster.Area : 0);
        version++;
        var siblings = EntriesOf(raster);
        foreach (var sibling in siblings)
        {
            if (sibling.Region.Texture.WhiteUv is null)
                replaced.Add((raster, sibling));
        }
        siblings.RemoveAll(sibling => sibling.Level == level);
        siblings.Add(entry);
        return entry;
    }

    private List<Entry> EntriesOf(Raster raster) =>
        entries.TryGetValue((raster.Artwork, raster.Repeats), out var found)
            ? found
            : entries[(raster.Artwork, raster.Repeats)] = [];

    /// <summary>A settled entry is the size that was wanted, off the retiring page: until the version changes, looking again would find it again.</summary>
    private readonly record struct Found(Raster Wanted, int Version, long Frame, bool IsSettled, Entry Entry);

    private sealed record Entry(int Level, TextureRegion Region, int SharedArea)
    {
        public long LastUsedFrame { get; set; }
    }
}
