using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Rating;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups;

/// <summary>Asks for a rating in stars, and takes the player who gives a good one to the store's page.</summary>
public sealed class RateUsPopup : UiItem<UiItemSettings>
{
    public const int StartCountToSendRating = 4;

    private int currentRateStars;

    public static Action? OnExit { get; set; }

    public required Button ClosePopupButton { get; init; }
    public Button? NextStateButton { get; init; }
    public required StateButton RateStateButton { get; init; }
    public required IReadOnlyList<StarButton> StarButtons { get; init; }

    /// <summary>Opens the popup once for an installation, and says whether this was the time.</summary>
    public static bool Show()
    {
        if (RateUsSettings.Instance.WasGameRateShown)
            return false;
        RateUsSettings.Instance.WasGameRateShown = true;
        CachedServices.UiManager.Show<RateUsPopup, UiItemSettings>(UiItemType.RateUsPopup, new UiItemSettings());
        return true;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        foreach (var (index, star) in StarButtons.Index())
            star.Button.Clicked += () => StarButton_OnClick(index);
        ClosePopupButton.Clicked += ClosePopupButton_OnClick;
        NextStateButton?.Clicked += ClosePopupButton_OnClick;
        RateStateButton.ActiveButton?.Clicked += RateButton_OnClick;

        SetCountStars(-1);
        RateStateButton.SetActive(false);
    }

    private void StarButton_OnClick(int index)
    {
        if (currentRateStars == 0)
            DisableStarBouncing();
        SetCountStars(index);
        currentRateStars = index + 1;
        RateStateButton.SetActive(true);
    }

    private void SetCountStars(int indexStarButton)
    {
        foreach (var (index, star) in StarButtons.Index())
            star.FillStar.SceneObject.IsActive = index <= indexStarButton;
    }

    private void DisableStarBouncing()
    {
        foreach (var star in StarButtons)
            star.BounceAnimator.IsEnabled = false;
    }

    private void RateButton_OnClick()
    {
        if (currentRateStars < StartCountToSendRating)
            RateUsService.Instance?.SetRated();
        else
            RateUsService.Instance?.RateApp();
        ClosePopup();
    }

    private void ClosePopupButton_OnClick() => ClosePopup();

    private void ClosePopup()
    {
        UiManager.Hide(Alias);
        OnExit?.Invoke();
    }

    /// <summary>One star of the row.</summary>
    public readonly record struct StarButton(Button Button, Animator BounceAnimator, Image FillStar);

    /// <summary>A button, and what stands in its place while it cannot be used.</summary>
    public readonly record struct StateButton(Button? ActiveButton, SceneObject? InactiveButtonRoot)
    {
        public void SetActive(bool isActive)
        {
            ActiveButton?.SceneObject.IsActive = isActive;
            InactiveButtonRoot?.IsActive = !isActive;
        }

        public void DisableAll()
        {
            ActiveButton?.SceneObject.IsActive = false;
            InactiveButtonRoot?.IsActive = false;
        }
    }
}
