using Korvane.Content;
using Korvane.Content.Screens;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Host.Device;

/// <summary>The toasts and dialogs that the device draws over everything, the loader included, in the game's window.</summary>
public static class HostOverlay
{
    public const float ToastTime = 2;

    /// <summary>Characters a second, slow enough for an address that a player may want to copy out.</summary>
    private const float ReadingRate = 10;

    /// <summary>How long a toast stays: the usual time, or as long as its text takes to read.</summary>
    public static float ToastTimeFor(string? text) => Math.Max(ToastTime, (text?.Length ?? 0) / ReadingRate);

    /// <summary>Dialogs stand low on the screen, and the splash keeps above them, so that its tank and name stay in sight.</summary>
    private const float DialogWidth = 1100;

    /// <summary>A long message widens its window up to this, so that it keeps to a few lines.</summary>
    private const float WideDialogWidth = 1900;

    /// <summary>The width of a window that holds a message of this many characters in about six lines.</summary>
    private static float WidthFor(string message) => Math.Clamp(message.Length * 3.4f, DialogWidth, WideDialogWidth);

    private static Canvas? canvas;

    /// <summary>A line that fades out by itself and takes no touch.</summary>
    public static void ShowToast(string? text)
    {
        var canvas = Canvas();
        var toast = canvas.Row(padding: new Insets(Metrics.Margin, Metrics.Gap)).CenteredOn(Anchor.Bottom, 0, 300);
        toast.Named("Toast").Add(new CanvasGroup { BlocksPointer = false });
        toast.Rounded(Palette.Outline.WithAlpha(0.85f), radius: Surfaces.Pill).Floating();
        toast.Label(text ?? "", TextStyles.Caption);
        toast.Add(new KeepClearOfDialogs());
        Tween.After(ToastTimeFor(text), () => toast.SceneObject.Destroy()).Unscaled();
    }

    /// <summary>The height that the open dialog takes at the bottom of the screen, if one is open.</summary>
    private static float? dialogRoom;

    /// <summary>Keeps a toast in front of a dialog that opens after it, and above that dialog's window.</summary>
    private sealed class KeepClearOfDialogs : Component, ILateFrameListener
    {
        private const float Lowest = 300;

        public void LateFrame(float deltaTime)
        {
            var node = SceneObject.RectNode;
            var lowest = dialogRoom is { } room ? Math.Max(Lowest, room + Metrics.Gap + node.Height / 2) : Lowest;
            if (node.AnchoredPosition.Y != lowest)
                node.AnchoredPosition = new Vector2(0, lowest);
            if (SceneObject.Parent is { } parent && SceneObject.SiblingIndex != parent.Children.Count - 1)
                SceneObject.SiblingIndex = parent.Children.Count - 1;
        }
    }

    /// <summary>
    /// Up to three buttons, in the order Neutral, Negative, Positive from the left. A pressed button closes the dialog
    /// before its callback runs. A cancelable dialog also closes when the dimmed backdrop is tapped, calling nothing.
    /// </summary>
    public static SceneObject ShowDialog(
        string? title,
        string? message,
        bool isCancelable,
        IReadOnlyList<(string Label, Action? Clicked, bool IsBold)> buttons
    )
    {
        var dialog = Canvas().Node("SystemDialog");
        dialog.Fill();
        var backdrop = dialog.HitArea("Backdrop").Fill();
        backdrop.Layer(null, Palette.Outline.WithAlpha(0.55f));
        var column = dialog
            .Column(Metrics.Gap, padding: new Insets(Metrics.Margin, Metrics.Gap))
            .At(Anchor.Bottom, 0, Metrics.Gap)
            .Named("Window");
        column.Layer(UiShapes.Panel, Color.White).Floating();
        if (!string.IsNullOrEmpty(title))
            column.Label(title, TextStyles.Heading).Named("Title");
        if (!string.IsNullOrEmpty(message))
            column.Paragraph(message, WidthFor(message) - 2 * Metrics.Margin).Named("Message");
        var row = column.Row();
        foreach (var (label, clicked, isBold) in buttons)
        {
            var button = isBold ? row.PrimaryButton(label, 320, 120) : row.SecondaryButton(label, 320, 120);
            button.Clicked += () =>
            {
                Close(dialog.SceneObject);
                clicked?.Invoke();
            };
        }
        if (isCancelable)
            backdrop.Add(new Button()).Clicked += () => Close(dialog.SceneObject);
        dialog.RebuildLayout();
        dialogRoom = column.RectNode.Height + 2 * Metrics.Gap;
        LoadingScreens.KeepSplashAbove(dialogRoom);
        return dialog.SceneObject;
    }

    private static void Close(SceneObject dialog)
    {
        dialog.IsActive = false;
        dialog.Destroy();
        dialogRoom = null;
        LoadingScreens.KeepSplashAbove(null);
    }

    private static Canvas Canvas()
    {
        if (canvas is { IsAlive: true } && canvas.SceneObject.World == World.Current)
            return canvas;
        return canvas = SceneObject
            .CreatePersistent(nameof(HostOverlay))
            .Add(new Canvas { SortingOrder = CanvasOrders.Device });
    }
}
