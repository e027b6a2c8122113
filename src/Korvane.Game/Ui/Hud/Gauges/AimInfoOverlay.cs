using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Flow.Tutorials.Lessons;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Ui.Hud.Gauges;

/// <summary>What an <see cref="AimInfoOverlay"/> follows.</summary>
public sealed class AimInfoOverlaySettings
{
    /// <summary>The box of the world in which tanks may move.</summary>
    public required Rect TankMotionBounds { get; set; }

    public required Camera UiCamera { get; set; }
    public required Camera LevelMainCamera { get; set; }
    public required IReadOnlyLevelFlowEvents LevelFlowEvents { get; set; }
    public required TeamManager TeamManager { get; set; }
}

/// <summary>Floats beside the acting tank and shows its shot's power and angle. Its anchor is the screen's middle.</summary>
public sealed class AimInfoOverlay : UiComponent, IUpdatable, IUiShowable, IUiHiddenable
{
    private readonly NumberText power = new();
    private readonly NumberText angle = new();
    private readonly NumberText goalPower = new();
    private readonly NumberText goalAngle = new();
    private AimInfoOverlaySettings? settings;
    private RectNode? parentRect;
    private bool isActive;

    public required CanvasGroup Container { get; init; }
    public required Label PowerText { get; init; }
    public required Label AngleText { get; init; }
    public Vector2 TankPositionOffset { get; init; } = new(0, 175);

    /// <summary>
    /// Over the readings, the power and angle of the aim that a lesson asks for, so that a player whose path bends
    /// like the lesson's but flies farther or shorter sees which number is off.
    /// </summary>
    public CanvasGroup? Goal { get; init; }

    public Label? GoalPowerText { get; init; }
    public Label? GoalAngleText { get; init; }

    /// <summary>How far the overlay steps aside for a barrel that points straight up.</summary>
    public float MaxAngleOffsetX { get; init; } = 175;

    public float FadeDuration { get; init; } = 0.2f;

    private AimInfoOverlaySettings Settings => settings.Required();
    private float OverlayExtentsX => RectNode.Width / 2;

    public void Initialize(AimInfoOverlaySettings settings, RectNode parent)
    {
        (this.settings, parentRect) = (settings, parent);
        DeactivateAtOnce();
    }

    public void OnShow()
    {
        Settings.LevelFlowEvents.OnPlayerActionStarted += StartAction;
        Settings.LevelFlowEvents.OnPlayerActionCompleted += EndAction;
    }

    public void OnHidden()
    {
        Settings.LevelFlowEvents.OnPlayerActionStarted -= StartAction;
        Settings.LevelFlowEvents.OnPlayerActionCompleted -= EndAction;
        DeactivateAtOnce();
    }

    public void CustomUpdate(float deltaTime)
    {
        if (!isActive)
            return;
        IAimSource tank = Settings.TeamManager.ActingTankEntity.TankController;
        RectNode.AnchoredPosition = PlaceBeside(tank);
        PowerText.Text = power.Of(Power(tank));
        AngleText.Text = angle.Of(Mathf.RoundToInt(Elevation(tank)));
        ShowGoal(Settings.TeamManager.ActingTankEntity.TankController.SceneObject.Find<TutorialTankController>());
    }

    private void ShowGoal(TutorialTankController? lesson)
    {
        if (Goal is null)
            return;
        var reference = lesson?.ReferenceAim;
        Goal.Alpha = reference is null ? 0 : 1;
        if (reference is null)
            return;
        GoalPowerText?.Text = goalPower.Of(Power(reference));
        GoalAngleText?.Text = goalAngle.Of(Mathf.RoundToInt(Elevation(reference)));
    }

    private static int Power(IAimSource aim) => Mathf.RoundToInt(aim.AimVector.Length() * 100);

    /// <summary>In degrees above the tank's own axis, on the side that it faces.</summary>
    private static float Elevation(IAimSource tank)
    {
        var side = tank.Direction == TankDirection.Right ? 1 : -1;
        return side * (side * tank.Transform.TransformVector(Vector2.Right)).SignedAngleTo(tank.AimVector);
    }

    private Vector2 PlaceBeside(IAimSource tank)
    {
        var aim = tank.AimVector.Normalized;
        var awayFromBarrel = aim.Y < 0 ? 0 : -Mathf.Sign(aim.X) * (1 - aim.X * aim.X);
        var place = Locate(tank.Transform.Position) + TankPositionOffset;
        // Within the ground that tanks may reach and within the screen, so that no reading is cut at its edge.
        var screenX = parentRect.Required().Width / 2 - OverlayExtentsX;
        var minX = MathF.Max(Locate(Settings.TankMotionBounds.Min).X + OverlayExtentsX, -screenX);
        var maxX = MathF.Min(Locate(Settings.TankMotionBounds.Max).X - OverlayExtentsX, screenX);
        return place.WithX(Mathf.Clamp(place.X + awayFromBarrel * MaxAngleOffsetX, minX, maxX));
    }

    private Vector2 Locate(Vector2 worldPoint) =>
        parentRect.Required().Locate(worldPoint, Settings.LevelMainCamera, Settings.UiCamera);

    private void StartAction(TankEntity tankEntity)
    {
        // The tank's last damage numbers would still be fading where its readings come up.
        if (tankEntity.PresentationSettings.IsAimInfoVisible)
            tankEntity.TankController.DamageAnnouncersManager.ClearNumbers();
        SetActive(tankEntity.PresentationSettings.IsAimInfoVisible);
        CustomUpdate(0);
    }

    private void EndAction() => SetActive(false);

    private void SetActive(bool value)
    {
        if (isActive == value)
            return;
        isActive = value;
        if (value)
            CachedServices.Updater.Register(this);
        else
            CachedServices.Updater.Unregister(this);
        Tween.KillAll(this);
        Container.FadeTo(value ? 1 : 0, FadeDuration).OwnedBy(this);
    }

    private void DeactivateAtOnce()
    {
        SetActive(false);
        Tween.KillAll(this);
        Container.Alpha = 0;
    }
}
