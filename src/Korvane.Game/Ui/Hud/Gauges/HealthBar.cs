/*
 * Draws one tank's health as a main bar, a second bar that trails it, a number and a rank.
 * Initialize sets them at once from the tank; after that RefreshBars animates each change, with
 * this object owning the tweens so that the next hit can complete them and OnHidden can kill them.
 * Initialize also subscribes to the developers' preset switch, which OnHidden undoes before it
 * forgets the tank, so the two calls belong in pairs.
 */
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Game.Ui.Hud.Gauges;

/// <summary>One tank's health and rank. A hit drops the main bar at once, and the bar behind it follows after a shake.</summary>
public sealed class HealthBar : Component
{
    private readonly NumberText healthText = new();
    private TankEntity? currentTankEntity;

    /// <summary>What a hit shakes.</summary>
    public required RectNode ParentRect { get; init; }

    public required RectNode MainBar { get; init; }
    public required RectNode DiminishableBar { get; init; }
    public required CanvasGroup OutlineCanvasGroup { get; init; }
    public required RankLoader RankLoader { get; init; }
    public required IReadOnlyList<Label> CurrentHealthLabel { get; init; }
    public required IReadOnlyList<Label> MaxHealthLabel { get; init; }

    /// <summary>For developers: holds the line that says how matchmaking chose the tank.</summary>
    public required RectNode PresetTextContainer { get; init; }

    public required Label PresetText { get; init; }

    public required float HealthReductionDuration { get; init; }
    public required float DecreaseDuration { get; init; }
    public float DecreaseDelay { get; init; }
    public required float ShakeDuration { get; init; }
    public required float ShakeStrength { get; init; }
    public required int Vibrato { get; init; }
    public float Randomness { get; init; } = 90;

    /// <summary>The number shown, which lags behind the tank's while it runs down.</summary>
    public int CurrentHealthPoints
    {
        // Assigning also writes the labels, so the stored number and the screen stay in step.
        // RefreshBars starts its next count from this value.
        get;
        private set => Write(CurrentHealthLabel, healthText.Of(field = value));
    }

    private TankController Tank => currentTankEntity.Required().TankController;

    public void Initialize(
        float startAnchorX,
        ILocalizationService localization,
        IProgressionService progression,
        TankEntity tankEntity
    )
    {
        currentTankEntity = tankEntity;
        OutlineCanvasGroup.Alpha = 0;
        // Both bars start at the same share, so no loss shows behind the main bar before the first
        // hit.
        MainBar.AnchorMax = MainBar.AnchorMax.WithX(startAnchorX);
        DiminishableBar.AnchorMax = DiminishableBar.AnchorMax.WithX(startAnchorX);
        // Rounded up, so that a tank with 0.4 points left shows 1 and not 0.
        CurrentHealthPoints = Mathf.CeilToInt(Tank.HealthPoints);
        Write(MaxHealthLabel, $"{Mathf.CeilToInt(Tank.MaxHealthPoints)}");

        RankLoader.Initialize(localization);
        ShowRank(tankEntity.TankActorType, progression);

        // Written before the refresh, whose layout rebuild has to see the new text.
        PresetText.Text = tankEntity.TankCreationData.ToShortString();
        RefreshPresetText();
        OverrideDevContentProperties.OnShowPresetsInfoStateChanged += RefreshPresetText;
    }

    /// <param name="anchorX">The share of its health that the tank has left.</param>
    public void RefreshBars(float anchorX)
    {
        // Finishes the previous hit first, so the number and the trailing bar jump to their ends
        // and the new animation starts from there. It must stay above the next line, since
        // completing the old sequence also fades the outline to 0.
        Tween.CompleteAll(this);
        OutlineCanvasGroup.Alpha = 1;
        MainBar.AnchorMax = MainBar.AnchorMax.WithX(anchorX);

        // Counts from the number on screen to the tank's present health, which must already
        // include the hit: with 80 shown and 55.2 left, it ends at 56.
        var countDown = Tween.Value(
            CurrentHealthPoints,
            Mathf.CeilToInt(Tank.HealthPoints),
            HealthReductionDuration,
            health => CurrentHealthPoints = Mathf.RoundToInt(health)
        );
        // The longer of the two: with a shake of 0.5 and a count of 0.3 seconds, the outline and
        // the trailing bar start to change at 0.5, when both have ended.
        var settled = Math.Max(ShakeDuration, HealthReductionDuration);
        Tween
            .Sequence()
            .Wait(settled + DecreaseDelay)
            .At(0, ParentRect.Transform.Shake(new Vector2(ShakeStrength), ShakeDuration, Vibrato, Randomness))
            .At(0, countDown)
            .At(settled, OutlineCanvasGroup.FadeTo(0, DecreaseDuration))
            .At(settled, DiminishableBar.AnchorMaxTo(DiminishableBar.AnchorMax.WithX(anchorX), DecreaseDuration))
            .OwnedBy(this);
    }

    public void OnHidden()
    {
        // The tweens go first, so that none can write to the labels after the number is reset to
        // 0.
        Tween.KillAll(this);
        RankLoader.OnHidden();
        OverrideDevContentProperties.OnShowPresetsInfoStateChanged -= RefreshPresetText;
        (CurrentHealthPoints, currentTankEntity) = (0, null);
    }

    private static void Write(IReadOnlyList<Label> labels, string text)
    {
        for (var i = 0; i < labels.Count; i++)
            labels[i].Text = text;
    }

    private void ShowRank(TankActorType tankActorType, IProgressionService progression)
    {
        // The player gets their own rank and endless counter, and a computer's tank a random rank
        // drawn from the player's, with the counter at 0. Other actor types throw, so a new one
        // needs its own case here.
        var (rank, counter) = tankActorType switch
        {
            TankActorType.Player => (progression.Rank, progression.EndlessLevelCounter),
            TankActorType.Ai => (progression.GetRandomAiRank(progression.Rank), 0),
            _ => throw new ArgumentOutOfRangeException(nameof(tankActorType), "Can't get rank for actor type"),
        };
        RankLoader.TrySetRank(progression.GetRankConfig(rank), counter);
    }

    private void RefreshPresetText()
    {
        // The container is switched on before its layout is rebuilt, and a hidden one is not
        // rebuilt at all.
        PresetTextContainer.SceneObject.IsActive = OverrideDevContentProperties.ShowPresetsInfo;
        if (OverrideDevContentProperties.ShowPresetsInfo)
            PresetTextContainer.RebuildLayout();
    }
}
