/*
 * Creates the chest button for the main screen, connects it to the chest service and removes it
 * again. Initialize has to come first, since MakeButton asks the service for the current chest.
 * OnShow makes a button if there is none and then starts it, and OnHidden destroys it together
 * with its hold on the template asset. A click is reported to the tutorial and ends in the
 * callback given to Initialize.
 */
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Main;

/// <summary>Holds the button of the chain's current chest, made afresh each time the screen is shown.</summary>
public sealed class ChestsPanel : Component, IUiShowable, IUiHiddenable
{
    private ChestButtonController? chestButtonController;
    private IChestService? chestService;
    private Action? onChestClickedCallback;
    /// <summary>
    /// Held for as long as the button made from it exists, so that DestroyButton can dispose it.
    /// </summary>
    private IAssetLink? templateAssetLink;
    private IUiTutorialController? tutorialController;

    public required SceneObject ChestSpawnTransform { get; init; }
    public required IReadOnlyList<ChestButtonData> ChestButtonAssets { get; init; }

    public ChestButtonController? ChestButton => chestButtonController;

    public void Initialize(IChestService chests, Action? onChestClicked, IUiTutorialController tutorial) =>
        (chestService, onChestClickedCallback, tutorialController) = (chests, onChestClicked, tutorial);

    public void OnShow()
    {
        if (chestButtonController is null)
            MakeButton();
        chestButtonController!.OnShow();
    }

    public void OnHidden() => DestroyButton();

    /// <summary>Nothing calls it: the button is remade whenever the screen is shown.</summary>
    public void RefreshButton()
    {
        DestroyButton();
        MakeButton();
    }

    private void MakeButton()
    {
        var service = chestService.Required();
        var chestId = service.CurrentBonusChestId;
        // Every chest id that the service can name as current needs an entry in ChestButtonAssets,
        // or showing the panel throws. If an id is listed twice, the first entry is used.
        var data =
            ChestButtonAssets.FirstOrDefault(entry => entry.Id == chestId)
            ?? throw new InvalidOperationException($"Chest button data not found (id: {chestId})");
        templateAssetLink = data.ChestUiButtonTemplate;
        chestButtonController = ObjectCreator.CreateObject<ChestButtonController>(
            templateAssetLink.GetAsset<Template>(),
            ChestSpawnTransform
        );
        chestButtonController.Initialize(service.GetChest(chestId), service, HandleChestClicked);
    }

    private void DestroyButton()
    {
        // With no button there is nothing to release, so a repeated call does nothing.
        if (chestButtonController is null)
            return;
        // The order matters: the button first drops its event handlers and its place in the
        // updater, then its object is destroyed, and only then is the link to the template it was
        // made from disposed.
        chestButtonController.OnHidden();
        ObjectCreator.DestroyObject(chestButtonController.SceneObject);
        chestButtonController = null;
        templateAssetLink?.Dispose();
        templateAssetLink = null;
    }

    private void HandleChestClicked()
    {
        tutorialController?.ReportTrigger("main_screen_chest_button");
        DestroyButton();
        MakeButton();
        onChestClickedCallback?.Invoke();
    }
}
