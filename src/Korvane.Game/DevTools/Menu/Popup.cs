using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Menu.Widgets;

namespace Korvane.Game.DevTools.Menu;

/// <summary>A message over the dev menu, with a switch by which the user asks not to see it again.</summary>
public sealed class Popup : Component
{
    private const string DontShowLabel = "Больше не показывать";

    private TumblerModel? tumblerModel;
    private Action<bool>? callback;

    public required Label text { get; init; }
    public required TumblerView dontShowTumbler { get; init; }
    public required Engine.Ui.Button closeButton { get; init; }

    public bool IsShown => SceneObject.IsActive;

    public string Message => text.Text;

    public void Show(string message, Action<bool>? callback)
    {
        text.Text = message;
        this.callback = callback;
        if (tumblerModel is null)
        {
            tumblerModel = new TumblerModel { Label = DontShowLabel, widgetInstance = dontShowTumbler };
            dontShowTumbler.Init(tumblerModel);
            closeButton.Clicked += Hide;
        }
        tumblerModel.Value = false;
        SceneObject.IsActive = true;
    }

    /// <summary>Tells the callback whether the user asked not to see the message again.</summary>
    public void Hide()
    {
        SceneObject.IsActive = false;
        callback?.Invoke(tumblerModel?.Value ?? false);
    }
}
