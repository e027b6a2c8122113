using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>Says for a moment why an upgrade was refused. While it speaks, further refusals are not repeated.</summary>
public sealed class UpgradeStatusController : Component, IUiHiddenable
{
    private ILocalizationService? localization;

    public required Label Label { get; init; }

    /// <summary>What appears and goes with the text: the label, or a plate that holds it.</summary>
    public SceneObject Holder => Label.SceneObject.Parent ?? Label.SceneObject;

    /// <summary>How long the reason stays, in seconds.</summary>
    public float ShowTime { get; init; } = 1.6f;

    public required string NotEnoughTankCardsKey { get; init; }
    public required string NotEnoughWeaponCardsKey { get; init; }
    public required string NotEnoughCoinsKey { get; init; }
    public required string TankReachedMaxLevel { get; init; }
    public required string WeaponReachedMaxLevel { get; init; }
    public required string WeaponReachedTankLimit { get; init; }
    public required string NeedUpgradeTankLevel { get; init; }

    public string? CurrentStatusLabel { get; private set; }

    public void Initialize(ILocalizationService localizationService)
    {
        localization = localizationService;
        HideLabel();
    }

    public void ShowStatus(string key)
    {
        if (CurrentStatusLabel is not null)
            return;
        CurrentStatusLabel = key;
        Label.Text = localization.Required().GetTextForKey(key);
        Holder.IsActive = true;
        Holder.Transform.LocalScale = new Vector2(0.6f);
        Tween.Value(0.6f, 1, 0.2f, s => Holder.Transform.LocalScale = new Vector2(s), this).Eased(Ease.OutBack);
        Tween.After(ShowTime, HideLabel).OwnedBy(this);
    }

    public void OnHidden()
    {
        Tween.KillAll(this);
        HideLabel();
    }

    private void HideLabel()
    {
        Holder.IsActive = false;
        CurrentStatusLabel = null;
    }
}
