using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.Identity;

namespace Korvane.Host.Demos;

/// <summary>The attribution test screen: its keys on two lines and four buttons under them, each a band across the window.</summary>
public static class AttributionDemo
{
    private const float Left = 0.1f;
    private const float Width = 0.8f;
    private const float RowHeight = 0.06f;

    /// <summary>The caption's share of the window's height.</summary>
    private const float TextShare = 0.035f;

    public static readonly SceneAsset Scene = new(
        "AttributionDemo",
        stage =>
        {
            // Starting the SDK asks for the device id, which comes from the advertising id.
            if (Services.GetService<IAdvertisingIdentifier>() is null)
                Services.Container.AddSingletonService<AdvertisingIdentifierService, IAdvertisingIdentifier>(new());
            var canvas = DemoStage.Build(stage, "Attribution");
            canvas.SceneObject.Add(
                new TestAppsFlyer
                {
                    AppIdLabel = Row(canvas.TextBox("APP ID = ", Style), 0.21f),
                    DevKeyLabel = Row(canvas.TextBox("DEV KEY = ", Style), 0.29f),
                    ConsentButton = Row(Button(canvas, "Set user consent - True "), 0.37f),
                    InitializeButton = Row(Button(canvas, "Initialize "), 0.45f),
                    SendEventButton = Row(Button(canvas, "Send Event = TEST"), 0.61f),
                    SendPurchaseButton = Row(Button(canvas, "Send Purchase = 0.66$"), 0.69f),
                }
            );
        }
    );

    private static float Height => UiSystem.ReferenceSize.Y;

    private static Engine.Text.TextStyle Style => TextStyles.Outlined(Height * TextShare);

    private static Button Button(Canvas canvas, string caption)
    {
        var button = canvas.PlateButton(
            caption,
            Swatch.Secondary,
            UiSystem.ReferenceSize.X * Width,
            Height * RowHeight
        );
        button.Face.TextBox(caption, Style).Fill(new Insets(Metrics.Gap, 0));
        return button;
    }

    /// <summary>Places a row by the fraction of the window above its top edge.</summary>
    private static T Row<T>(T row, float fromTop)
        where T : Component =>
        row.Between(new Vector2(Left, 1 - fromTop - RowHeight), new Vector2(Left + Width, 1 - fromTop));
}
