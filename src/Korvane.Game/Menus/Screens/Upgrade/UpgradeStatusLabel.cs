/*
 * Shows a short message about a refused upgrade and removes it when its animation ends. The
 * controller turns a localization key into text, creates one label from the template and keeps it
 * in CurrentStatusLabel, which blocks further messages until it is cleared. The label listens to a
 * behaviour on its animator; when the watched state is left, the behaviour tells the label, the
 * label tells the controller, and DestroyLabel takes it down. Initialize must supply the
 * localization service before a message is asked for.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>Says for a moment why an upgrade was refused. While it speaks, further refusals are not repeated.</summary>
public sealed class UpgradeStatusController : Component, IUiHiddenable
{
    private ILocalizationService? localizationService;

    public required Template<UpgradeStatusLabel> StatusTemplate { get; init; }
    public required SceneObject LabelRoot { get; init; }

    public required string NotEnoughTankCardsKey { get; init; }
    public required string NotEnoughWeaponCardsKey { get; init; }
    public required string NotEnoughCoinsKey { get; init; }
    public required string TankReachedMaxLevel { get; init; }
    public required string WeaponReachedMaxLevel { get; init; }
    public required string NeedUpgradeTankLevel { get; init; }
    public required string WeaponReachedTankLimit { get; init; }

    /// <summary>The label on screen; none when there is none.</summary>
    public UpgradeStatusLabel? CurrentStatusLabel { get; private set; }

    public void Initialize(ILocalizationService localization) => localizationService = localization;

    public void ShowTankCardNotEnoughLabel() => ShowStatus(NotEnoughTankCardsKey);

    public void ShowWeaponCardNotEnoughLabel() => ShowStatus(NotEnoughWeaponCardsKey);

    public void ShowCoinsNotEnoughLabel() => ShowStatus(NotEnoughCoinsKey);

    public void ShowTankReachedMaxLevelLabel() => ShowStatus(TankReachedMaxLevel);

    public void ShowWeaponReachedMaxLevelLabel() => ShowStatus(WeaponReachedMaxLevel);

    public void ShowWeaponReachedTankLimitLabel() => ShowStatus(WeaponReachedTankLimit);

    public void ShowNeedUpgradeTankLevelLabel() => ShowStatus(NeedUpgradeTankLevel);

    /// <summary>
    /// The check for a label on screen comes first, so a repeated refusal returns before its text
    /// is looked up. A key that yields no text throws before a label is created, so no empty plate
    /// appears.
    /// </summary>
    public void ShowStatus(string key)
    {
        if (CurrentStatusLabel is not null)
            return;
        var text = localizationService.Required().GetTextForKey(key);
        if (string.IsNullOrEmpty(text))
            throw new UpgradeScreenException("Can not get text for localization key " + key);
        CreateLabel(text);
    }

    /// <summary>
    /// Expects no label on screen, which ShowStatus has checked. The label is recorded before its
    /// text is set, so DestroyLabel can find it from then on.
    /// </summary>
    public void CreateLabel(string text)
    {
        var label = ObjectCreator.CreateObject(StatusTemplate, LabelRoot);
        CurrentStatusLabel = label;
        label.Initialize(text);
        label.OnLabelHidden += DestroyLabel;
    }

    /// <summary>
    /// Reached from the label's own event when its animation ends, or from OnHidden when the screen
    /// closes early. Without a label it does nothing, so either may come first.
    /// </summary>
    public void DestroyLabel()
    {
        if (CurrentStatusLabel is not { } label)
            return;
        // The subscription goes before the label is taken apart, so that nothing it raises on the
        // way down leads back here.
        label.OnLabelHidden -= DestroyLabel;
        label.OnHidden();
        ObjectCreator.DestroyObject(label.SceneObject);
        CurrentStatusLabel = null;
    }

    public void OnHidden()
    {
        DestroyLabel();
        localizationService = null;
    }
}

/// <summary>The reason on its plate; its animation shows it, holds it and lets it go.</summary>
public sealed class UpgradeStatusLabel : Component
{
    private UpgradeStatusLabelStateMachineBehaviour? labelBehaviour;

    public event Action? OnLabelHidden;

    public required Label LabelText { get; init; }
    public Animator? Animator { get; init; }

    /// <summary>
    /// Looked up at first use and then kept. Without an Animator it is null, nothing reports the
    /// end of the showing, and the label stays until DestroyLabel is called.
    /// </summary>
    public UpgradeStatusLabelStateMachineBehaviour? LabelBehaviour =>
        labelBehaviour ??= Animator?.GetBehaviour<UpgradeStatusLabelStateMachineBehaviour>();

    public void Initialize(string text)
    {
        LabelText.Text = text;
        SubscribeEvents();
    }

    public void SubscribeEvents() => LabelBehaviour?.OnLabelHidden += HandleHidden;

    /// <summary>
    /// Reads the field and not the property, so that letting go of a behaviour never looks one up.
    /// </summary>
    public void UnsubscribeEvents() => labelBehaviour?.OnLabelHidden -= HandleHidden;

    /// <summary>
    /// The field is cleared last, because UnsubscribeEvents needs it to reach the behaviour.
    /// </summary>
    public void OnHidden()
    {
        LabelText.Text = "";
        UnsubscribeEvents();
        labelBehaviour = null;
    }

    private void HandleHidden()
    {
        // Unsubscribes before passing the news on, since the controller's handler destroys this
        // label during the call. OnHidden then unsubscribes a second time, which has no effect.
        UnsubscribeEvents();
        OnLabelHidden?.Invoke();
    }
}

/// <summary>Sits on the state in which the label is on show, and tells when the animation leaves it.</summary>
public sealed class UpgradeStatusLabelStateMachineBehaviour : StateBehaviour
{
    public event Action? OnLabelHidden;

    public override void WhenExited(AnimatorState state) => OnLabelHidden?.Invoke();
}
