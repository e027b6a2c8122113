using System.Globalization;
using System.Xml.Linq;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Tanks.Figures;

/// <summary>One moving part of a tank. Positions are in world units from the middle of the ground under the tank.</summary>
/// <param name="Roles">What it is mounted on and how it moves: see <see cref="TankDrawing"/>.</param>
/// <param name="Frames">One picture, or for a belt the steps from one link to the next.</param>
public sealed record TankPart(string Name, string[] Roles, IReadOnlyList<Sprite> Frames, Vector2 Center, Vector2 Pivot)
{
    public bool Is(string role) => Roles.Contains(role);
}

/// <summary>Cuts a drawing of a whole tank, which is also its portrait, into the parts of its figure.</summary>
/// <remarks>
/// A part is a top-level group with a <c>data-box</c> around it, or a <c>use</c> of one. Its classes mount it on the
/// "gear", the "body" or the "gun", and may make it a "wheel", a "belt" whose dashes run, something that will "sway" about
/// its <c>data-pivot</c> or "glow", or a "team" marking painted in <c>currentColor</c>. A part's own transform poses it for
/// the portrait only. The line "bore" runs from the gun's pivot to its muzzle, and the circle "exhaust" marks the pipe.
/// </remarks>
public sealed class TankDrawing
{
    /// <summary>The length in world units of one link of a belt: a dash and its gap.</summary>
    public const float LinkLength = 1;

    private const float DrawingUnitsPerWorldUnit = 10;
    private const int BeltFrames = 5;

    private readonly string path;
    private readonly XElement root;
    private readonly Dictionary<XElement, Sprite[]> cutouts = [];

    public TankDrawing(string path)
    {
        this.path = path;
        root = XElement.Parse(ContentFiles.Read(path));
        GunPivot = PointOf(Named("bore"), "x1", "y1");
        GunLength = PointOf(Named("bore"), "x2", "y2").X - GunPivot.X;
        Exhaust = PointOf(Named("exhaust"), "cx", "cy");
        Parts = [.. root.Elements().Where(element => element.Attribute("class") is not null).Select(ReadPart)];
    }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<TankPart> Parts { get; }

    /// <summary>How far the wheels and belts reach, from the left to the right, in world units from the middle.</summary>
    public (float Left, float Right) RunningGear =>
        Parts.Where(part => part.Is("wheel") || part.Is("belt")).ToList() is { Count: > 0 } gear
            ? (gear.Min(Left), gear.Max(Right))
            : (0, 0);

    public Vector2 GunPivot { get; }
    public float GunLength { get; }
    public Vector2 Exhaust { get; }

    private static float Left(TankPart part) => part.Center.X - part.Frames[0].Size.X / 2;

    private static float Right(TankPart part) => part.Center.X + part.Frames[0].Size.X / 2;

    private TankPart ReadPart(XElement element)
    {
        var roles = Text(element, "class").Split(' ');
        var art = element.Attribute("href") is { } link ? Named(link.Value.TrimStart('#')) : element;
        var box = Numbers(art, "data-box");
        var center = PointOf(element, "x", "y") + ToWorld(box[0] + box[2] / 2, box[1] + box[3] / 2);
        var pivot = Numbers(element, "data-pivot") is [var x, var y] ? ToWorld(x, y) : center;
        if (!cutouts.TryGetValue(art, out var frames))
        {
            var steps = Enumerable.Range(0, roles.Contains("belt") ? BeltFrames : 1);
            cutouts[art] = frames = [.. steps.Select(step => CutOut(art, box[2], step))];
        }
        return new TankPart(Text(art, "id"), roles, frames, center, pivot);
    }

    private Sprite CutOut(XElement art, float width, int step)
    {
        var document = new XElement(root.Name, root.Attributes(), art.Elements());
        document.SetAttributeValue("viewBox", Text(art, "data-box"));
        document.SetAttributeValue("color", "#fff");
        var linksBehind = (float)((BeltFrames - step) % BeltFrames) / BeltFrames;
        document.SetAttributeValue("stroke-dashoffset", linksBehind * LinkLength * DrawingUnitsPerWorldUnit);
        return new Sprite($"{path}#{Text(art, "id")}-{step}", document.ToString)
        {
            Width = width / DrawingUnitsPerWorldUnit,
        };
    }

    private XElement Named(string id) =>
        root.Descendants().FirstOrDefault(element => Text(element, "id") == id)
        ?? throw new FormatException($"The drawing '{path}' has no '{id}'.");

    private static Vector2 PointOf(XElement element, string x, string y) =>
        ToWorld((float?)element.Attribute(x) ?? 0, (float?)element.Attribute(y) ?? 0);

    private static Vector2 ToWorld(float x, float y) => new Vector2(x, -y) / DrawingUnitsPerWorldUnit;

    private static string Text(XElement element, string attribute) => element.Attribute(attribute)?.Value ?? "";

    private static float[] Numbers(XElement element, string attribute) =>
        [
            .. Text(element, attribute)
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];
}
