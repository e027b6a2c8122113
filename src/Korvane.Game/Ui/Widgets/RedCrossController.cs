/*
 * Draws a cross where the display is touched while the UaTab switch is on. Enabling the component
 * subscribes to that switch, and disabling it drops both the switch and the touch events. Touch
 * handlers only store the position and visibility; the frame update moves the cross.
 */
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Touches;

namespace Korvane.Game.Ui.Widgets;

/// <summary>Marks the finger with a cross, for promotional recordings. Its own rectangle covers the display.</summary>
public sealed class RedCrossController : UiComponent, IFrameListener
{
    private ITouchService? followed;
    private Vector2 fingerPosition;

    /// <summary>Anchored to the bottom left corner.</summary>
    public required RectNode RedCross { get; init; }

    public void Initialize()
    {
        UaTab.OnRedCrossEnabled += SetFollowing;
        SetFollowing(false);
    }

    public void Deinitialize()
    {
        UaTab.OnRedCrossEnabled -= SetFollowing;
        SetFollowing(false);
    }

    /// <summary>
    /// Scales from display to own rectangle: a finger at 250 on a display 1000 wide, with a
    /// rectangle 500 wide, gives 125.
    /// </summary>
    public void CustomUpdate(float deltaTime) =>
        RedCross.AnchoredPosition = fingerPosition / World.Display.Size * RectNode.Size;

    void IFrameListener.Frame(float deltaTime) => CustomUpdate(deltaTime);

    protected override void WhenEnabled() => Initialize();

    protected override void WhenDisabled() => Deinitialize();

    private void SetFollowing(bool isFollowing)
    {
        // Unsubscribing from the remembered service first makes repeated calls harmless: switching
        // on twice still leaves one subscription.
        followed?.OnTouchBegan -= ShowAt;
        followed?.OnTouchMove -= MoveTo;
        followed?.OnTouchEnded -= HideAt;
        followed = isFollowing ? CachedServices.TouchService : null;
        followed?.OnTouchBegan += ShowAt;
        followed?.OnTouchMove += MoveTo;
        followed?.OnTouchEnded += HideAt;
        // Hidden in both cases, since even when following starts there is no position to show
        // until a touch begins.
        RedCross.SceneObject.IsActive = false;
    }

    private void ShowAt(int fingerId, TouchInfo touch) =>
        (fingerPosition, RedCross.SceneObject.IsActive) = (touch.LastPosition, true);

    private void MoveTo(int fingerId, TouchInfo touch) => fingerPosition = touch.LastPosition;

    private void HideAt(int fingerId, TouchInfo touch) =>
        (fingerPosition, RedCross.SceneObject.IsActive) = (touch.LastPosition, false);
}
