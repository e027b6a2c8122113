using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Cameras;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>The camera utilities of the dev menu; it holds no data and is never saved.</summary>
public sealed class CameraUtilitiesModel : UnsavedWidgetModel;

public sealed class CameraUtilitiesView : WidgetView
{
    public required CameraControls controls { get; init; }

    public CameraUtilities? Utilities { get; private set; }

    /// <summary>Takes any model, and uses none.</summary>
    public override void Init(WidgetModel model)
    {
        Utilities = new CameraUtilities(controls);
        Utilities.Init();
    }

    protected override void WhenDestroyed() => Utilities?.Destroy();
}
