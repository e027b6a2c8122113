/*
 * Puts together the five colour schemes and the storage from which loaders pick them by id. Place
 * joins a vista, a ground and its life, and gives the scheme two backgrounds: one with parallax
 * for battles and one that stands still for screens. Both go through Paint, which seeds the
 * backdrop from the id, so the same vista starts from the same random numbers in each. The loader
 * and the controller are then added to a level by the two extension methods.
 */
using Korvane.Content.Battlefields.Animals;
using Korvane.Content.Battlefields.Backdrops;
using Korvane.Content.Battlefields.Plants;
using Korvane.Engine.Ui;
using Korvane.Game;
using Korvane.Game.Battle.Backgrounds;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Registries;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Content.Battlefields;

/// <summary>The colour schemes: each a background, a ground, and what lives on it.</summary>
public static class Places
{
    /// <summary>Where the ground is on the result screens, as a share of their height.</summary>
    public const float UiGroundLevel = 0.3f;

    public static readonly ColorScheme Dusk = Place("dusk", Vistas.Dusk, GroundStyle.Grass, Flora.Dusk, Fauna.Dusk);
    public static readonly ColorScheme Desert = Place(
        "desert",
        Vistas.Desert,
        GroundStyle.Sand,
        Flora.Desert,
        Fauna.Desert
    );
    public static readonly ColorScheme Tundra = Place(
        "tundra",
        Vistas.Tundra,
        GroundStyle.Snow,
        Flora.Tundra,
        Fauna.Tundra
    );
    public static readonly ColorScheme Jungle = Place(
        "jungle",
        Vistas.Jungle,
        GroundStyle.Loam,
        Flora.Jungle,
        Fauna.Jungle
    );
    public static readonly ColorScheme Volcano = Place(
        "volcano",
        Vistas.Volcano,
        GroundStyle.Ash,
        Flora.Volcano,
        Fauna.Volcano
    );

    /// <summary>
    /// Must stay below the five schemes: static fields are initialized in the order of the text,
    /// and a scheme that is still null would throw here. The key is the last part of the name, so
    /// "Places/jungle" is found as "jungle", the id which the tutorial level asks for. A new place
    /// has to be added to this array as well.
    /// </summary>
    public static readonly ReferencesStorageString Storage = new()
    {
        Name = "Places/ColorSchemesStorage",
        References =
        [
            .. new[] { Dusk, Desert, Tundra, Jungle, Volcano }.Select(place => new AssetLinkWrapper<string>(
                Path.GetFileName(place.Name),
                place
            )),
        ],
    };

    /// <summary>For a level, or for a screen that shows the place of a battle.</summary>
    public static ColorSchemeLoader AddColorSchemeLoader(this SceneObject owner) =>
        owner.Add(new ColorSchemeLoader { ColorSchemeStorage = Storage });

    public static BackgroundController AddBackgroundController(this SceneObject level) =>
        level.AddChild("Background").Add(new BackgroundController());

    /// <summary>
    /// The id names the scheme and both templates and also seeds the painting, so renaming a place
    /// can change how its backdrop looks.
    /// </summary>
    private static ColorScheme Place(
        string id,
        Action<Backdrop> vista,
        GroundStyle ground,
        TerrainObjectSpawnConfig foliage,
        TerrainObjectSpawnConfig animals
    ) =>
        ground.Scheme(
            $"Places/{id}",
            new Template($"Backgrounds/{id}", root => Background(root, Paint(root, id, vista))),
            new Template($"UiBackgrounds/{id}", root => UiBackground(root, id, vista, ground)),
            foliage,
            animals
        );

    private static Backdrop Paint(SceneObject root, string id, Action<Backdrop> vista)
    {
        // The seed is the sum of the character codes: "dusk" gives 100 + 117 + 115 + 107 = 439.
        // Unlike a string's hash code in .NET, it is the same in every run. Ids made of the same
        // letters would share a seed.
        var backdrop = new Backdrop(root, seed: id.Sum(letter => letter));
        vista(backdrop);
        return backdrop;
    }

    /// <summary>
    /// The backdrop arrives already painted, as the argument is evaluated before the call, so its
    /// layers are there to hand over.
    /// </summary>
    private static ParallaxManager Background(SceneObject root, Backdrop backdrop) =>
        root.Add(new ParallaxManager { BaseCameraScale = BattleCameras.UsualSize, Layers = backdrop.Layers });

    /// <summary>The same view standing still, with level ground in front.</summary>
    private static void UiBackground(SceneObject root, string id, Action<Backdrop> vista, GroundStyle ground)
    {
        // UsualSize is half the height of the view, hence the doubling.
        const float height = 2 * BattleCameras.UsualSize;
        root.RectNode.Fill();
        var picture = root.AddChild("Picture");
        var backdrop = Paint(picture, id, vista);
        // Comes after the vista and before the ground, so that the ground is painted on a plane of
        // its own in front of the view.
        backdrop.Plane(nearness: 0);
        // Turns a share measured from the bottom into a height measured from the middle: 0.3 - 0.5
        // puts the ground a fifth of the full height below the centre.
        ground.PaintLevel(backdrop, (UiGroundLevel - 0.5f) * height);
        root.Add(new BackdropFitter(picture.Transform, height));
    }
}
