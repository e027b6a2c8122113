/*
 * Shows the player's experience on the road and keeps it readable when the marker is scrolled out
 * of sight. The controller gets its labels, services and callbacks from Initialize, which must
 * come before OnShow. From then on the progression service's updates place the main label and
 * rewrite all three texts, while the updater's calls compare the main label's bounds with the
 * screen and switch the edge labels. OnHidden drops both subscriptions and gives the main label
 * back to its first parent. The overlay holds the edge labels and passes button presses on to
 * callbacks.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>The player's experience, on a marker.</summary>
public sealed class ProgressionExperienceLabel : Component
{
    public required Label ExperienceText { get; init; }

    public RectNode Rect => SceneObject.RectNode;

    public void SetExperience(int experience)
    {
        ExperienceText.Text = $"{experience}";
        // The text's node is rebuilt before the label's own, so that the outer layout is computed
        // from the new text size.
        ExperienceText.SceneObject.RectNode.RebuildLayout();
        SceneObject.RectNode.RebuildLayout();
    }
}

/// <summary>The end of a bar's fill, which the marker stands on; it never leaves the bar.</summary>
public sealed class ProgressionExperienceEndpointLimiter : Component
{
    public RectNode Rect => SceneObject.RectNode;

    public void LimitPosition(RectNode limitingTransform)
    {
        // Going back to the zero anchor makes each call start from the unlimited place; otherwise
        // a point once clamped would stay at the old limit after the limits had moved.
        SceneObject.RectNode.AnchoredPosition = Vector2.Zero;
        var local = limitingTransform.Transform.InverseTransformPoint(Transform.Position);
        var rect = limitingTransform.Rect;
        // Only X is limited: with a rect from -50 to 50, a local X of 70 becomes 50, while 20
        // stays as it is.
        local = local.WithX(Math.Clamp(local.X, rect.Min.X, rect.Max.X));
        Transform.Position = limitingTransform.Transform.TransformPoint(local);
    }
}

/// <summary>
/// Puts the marker on the current level's bar, and while it is scrolled out of view shows the experience at the edge
/// that it left by.
/// </summary>
public sealed class ProgressionExperienceLabelsController : Component, IUpdatable, IUiShowable, IUiHiddenable
{
    private ProgressionExperienceLabel? mainLabel;
    private ProgressionExperienceLabel? leftLabel;
    private ProgressionExperienceLabel? rightLabel;
    private IProgressionService? progressionService;
    private IUpdaterService? updaterService;
    private Func<RectNode>? getMainEndPointCallback;
    private Func<RectNode>? getMainEndPointParentSegmentCallback;
    private RectNode? screenTransform;
    /// <summary>
    /// Null until the first Apply, so that the first value goes through even when it is false.
    /// </summary>
    private bool? leftLabelEnabled;
    private bool? rightLabelEnabled;
    private SceneObject? mainLabelOriginalParent;

    /// <summary>True while no state was applied yet.</summary>
    public bool LeftLabelEnabled
    {
        get => leftLabelEnabled ?? true;
        set => Apply(ref leftLabelEnabled, value, leftLabel);
    }

    /// <inheritdoc cref="LeftLabelEnabled"/>
    public bool RightLabelEnabled
    {
        get => rightLabelEnabled ?? true;
        set => Apply(ref rightLabelEnabled, value, rightLabel);
    }

    public void Initialize(
        ProgressionExperienceLabel main,
        ProgressionExperienceLabel left,
        ProgressionExperienceLabel right,
        Func<RectNode> getMainEndPoint,
        Func<RectNode> getMainEndPointParentSegment,
        RectNode screen,
        IProgressionService service,
        IUpdaterService updater,
        SceneObject originalParent
    )
    {
        (mainLabel, leftLabel, rightLabel) = (main, left, right);
        (getMainEndPointCallback, getMainEndPointParentSegmentCallback) = (
            getMainEndPoint,
            getMainEndPointParentSegment
        );
        (screenTransform, progressionService, updaterService, mainLabelOriginalParent) = (
            screen,
            service,
            updater,
            originalParent
        );
    }

    public void OnShow()
    {
        PlaceMainLabel();
        updaterService.Required().Register(this);
        progressionService.Required().OnUpdated += PlaceMainLabel;
    }

    public void OnHidden()
    {
        // While shown, the label is a child of a road segment; moving it back keeps it from going
        // along when that segment is released to its pool.
        mainLabel?.SceneObject.SetParent(mainLabelOriginalParent);
        updaterService?.Unregister(this);
        progressionService?.OnUpdated -= PlaceMainLabel;
    }

    public void CustomUpdate(float deltaTime)
    {
        var (label, screen) = (mainLabel.Required(), screenTransform.Required());
        var bounds = label.Rect.BoundsIn(screen.Transform);
        // An edge label goes on only when the main label is wholly outside: with a screen from
        // -500 to 500, bounds of 510 to 560 turn on the right one, and 490 to 540 turn on neither.
        RightLabelEnabled = bounds.Min.X > screen.Rect.Max.X;
        LeftLabelEnabled = bounds.Max.X < screen.Rect.Min.X;
    }

    private void PlaceMainLabel()
    {
        var label = mainLabel.Required();
        label.SceneObject.SetParent(getMainEndPointParentSegmentCallback.Required()().SceneObject);
        var endPoint = getMainEndPointCallback.Required()();
        // Set after the change of parent, so the world X matches the end point whatever the
        // reparenting did to it.
        label.Transform.Position = label.Transform.Position.WithX(endPoint.Transform.Position.X);
        var experience = progressionService.Required().Experience;
        label.SetExperience(experience);
        leftLabel.Required().SetExperience(experience);
        rightLabel.Required().SetExperience(experience);
    }

    private static void Apply(ref bool? state, bool value, ProgressionExperienceLabel? label)
    {
        // This runs on each updater call, so an unchanged value returns before it costs a layout
        // rebuild.
        if (state == value)
            return;
        state = value;
        if (label is null)
            return;
        label.SceneObject.IsActive = value;
        // Rebuilt once active, since the text may have changed while the label was switched off.
        if (value)
            label.SceneObject.RectNode.RebuildLayout();
    }
}

/// <summary>What lies over the road: the exit and settings buttons and the two edge labels.</summary>
public sealed class ProgressionScreenOverlay : Component, IUiShowable, IUiHiddenable
{
    private Action? onExitClickedCallback;
    private Action? onSettingsClickedCallback;
    private IUiTutorialController tutorialController = new EmptyUiController();

    public required Button ExitButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required ProgressionExperienceLabel LeftExperienceLabel { get; init; }
    public required ProgressionExperienceLabel RightExperienceLabel { get; init; }

    public void Initialize(Action? onExitClicked, Action? onSettingsClicked, IUiTutorialController controller) =>
        (onExitClickedCallback, onSettingsClickedCallback, tutorialController) = (
            onExitClicked,
            onSettingsClicked,
            controller
        );

    public void OnShow()
    {
        ExitButton.Clicked += Exit;
        SettingsButton.Clicked += OpenSettings;
    }

    public void OnHidden()
    {
        ExitButton.Clicked -= Exit;
        SettingsButton.Clicked -= OpenSettings;
    }

    private void Exit()
    {
        // Reported first, so that the tutorial hears of the press before the exit callback acts.
        tutorialController.ReportTrigger("progression_screen_close_button");
        onExitClickedCallback?.Invoke();
    }

    private void OpenSettings() => onSettingsClickedCallback?.Invoke();
}
