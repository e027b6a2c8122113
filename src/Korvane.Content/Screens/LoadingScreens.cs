using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Online.Splash;
using Korvane.Game.Ui.Fading;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens;

/// <summary>What the player looks at while the game starts, and between a menu and a battle.</summary>
public static class LoadingScreens
{
    public static readonly Sprite Splash = Art.File($"{SplashHelper.AssetPath}.svg", width: 1050);

    /// <summary>The drawings of the <see cref="Loader"/>, the first thing the game shows.</summary>
    public static IEnumerable<Sprite> LoaderPictures => [UiShapes.Backdrop, Splash, UiIcons.Spinner];

    /// <summary>The strip at the bottom of the screen that the spinner takes; the splash stays above it.</summary>
    private const float SpinnerRoom = 300;

    /// <summary>How far the splash grows in its slow zoom.</summary>
    private const float LoaderZoom = 1.12f;

    public static readonly Template<LoaderScreen> Loader = Template.Of(
        "Screens/Loader",
        root =>
        {
            var canvas = root.Add(new Canvas { SortingOrder = CanvasOrders.Loader });
            var back = canvas.Node("Backdrop").Add(new Image { Sprite = UiShapes.Backdrop }).Fill();
            // The splash keeps above the spinner, or above a device dialog while one stands at the bottom, shrinking in
            // a low window, so that a new player's consent dialogs leave its tank and name whole.
            var stage = canvas.Node("Stage").Fill(StageMargin(SpinnerRoom));
            var fit = stage.Node("Fit").Fill().Add(new ShrinkToFit { Allowance = LoaderZoom });
            var logo = fit.Picture(null).At(Anchor.Center, 0, 0).Named("Logo");
            return root.Add(
                new LoaderScreen
                {
                    BackImage = back,
                    LoaderImage = logo,
                    LoaderLayoutElement = logo.Add(new LayoutHint()),
                    Spinner = canvas.Spinner().CenteredOn(Anchor.Bottom, 0, 140),
                    FadeInDuration = Metrics.TransitionTime,
                    FadeOutDuration = Metrics.TransitionTime,
                    FadeCurve = Ease.InOutSine,
                    ScaleMultiplier = LoaderZoom,
                    DestroyOnHide = true,
                }
            );
        }
    );

    /// <summary>
    /// Keeps the showing loader's splash above a strip of this height at the bottom of the screen, where a device dialog
    /// stands; none gives the spinner's room back. Without a loader it does nothing.
    /// </summary>
    public static void KeepSplashAbove(float? height)
    {
        if (World.Current.Scenes.Find<LoaderScreen>()?.LoaderImage.SceneObject.Parent?.Parent?.RectNode is { } stage)
            stage.Fill(StageMargin(Math.Max(height ?? 0, SpinnerRoom)));
    }

    private static Insets StageMargin(float bottom) => new(Metrics.Margin, bottom, Metrics.Margin, Metrics.Margin);

    public static readonly Template<CrossFadeService> CrossFadeService = Template.Of(
        "Services/CrossFadeService",
        root =>
        {
            var canvas = root.Add(new Canvas { SortingOrder = CanvasOrders.CrossFade });
            var cover = canvas.Layer(null, Palette.Panel).Named("Cover");
            var loaders = canvas.Node("Loaders");
            loaders.Label("LOADING", TextStyles.Heading).CenteredOn(Anchor.Center, 0, -190);
            return root.Add(
                new CrossFadeService
                {
                    FadeController = new()
                    {
                        TargetImage = cover,
                        ImageRoot = cover.Add(new GraphicsFadeController()),
                        FadeInSettings = Fade(Metrics.TransitionTime),
                        FadeOutSettings = Fade(Metrics.TransitionTime),
                    },
                    LoaderController = new()
                    {
                        LoaderRoot = loaders.Add(new GraphicsFadeController()),
                        Loaders = [RumblingTank(loaders), MeshingGears(loaders), HoppingPrizes(loaders)],
                        FadeInSettings = Fade(Metrics.QuickTime, delay: Metrics.QuickTime),
                        FadeOutSettings = Fade(Metrics.QuickTime),
                    },
                    CameraController = new()
                    {
                        TargetCamera = root.AddChild("Camera")
                            .Add(new Camera { Depth = -100, CullingMask = LayerMask.Nothing }),
                        TargetImage = cover,
                    },
                }
            );
        }
    );

    private static TweenSettings Fade(float duration, float delay = 0) =>
        new()
        {
            Duration = duration,
            Delay = delay,
            Ease = Ease.InOutSine,
        };

    private static SceneObject RumblingTank(Component parent)
    {
        var tank = parent.Picture(UiShapes.Emblem).At(Anchor.Center, 10, 40).SceneObject;
        return Looping(
            tank,
            new Clip()
                .MoveY(tank, (0, 0), (0.15f, 7), (0.3f, 0), (0.45f, 4), (0.6f, 0))
                .Rotate(tank, (0, -1), (0.3f, 1.5f), (0.6f, -1))
        );
    }

    private static SceneObject MeshingGears(Component parent)
    {
        var gears = parent.Node("Gears");
        gears.Icon(UiIcons.Gear, 230).At(Anchor.Center, -82, 60).Tinted(Palette.MainAction).Spinning(120);
        gears.Icon(UiIcons.Gear, 230).At(Anchor.Center, 82, 0).Tinted(Palette.SecondAction).Spinning(-120);
        return gears.SceneObject;
    }

    private static SceneObject HoppingPrizes(Component parent)
    {
        var (row, clip) = (parent.Node("Prizes"), new Clip().Lasting(0.9f));
        foreach (var (place, icon) in new[] { UiIcons.Coin, UiIcons.Medal, UiIcons.Gem }.Index())
        {
            var start = 0.14f * place;
            var prize = row.Icon(icon, 140).At(Anchor.Center, 170 * (place - 1), -30).SceneObject;
            clip.MoveY(prize, (start, 0), (start + 0.24f, 100, Ease.OutQuad), (start + 0.48f, 0, Ease.InQuad));
        }
        return Looping(row.SceneObject, clip);
    }

    private static SceneObject Looping(SceneObject loader, Clip clip)
    {
        loader.Add(new Animator()).State("loop", clip).Looping();
        return loader;
    }
}
