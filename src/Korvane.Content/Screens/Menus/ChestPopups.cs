using Korvane.Content.Economy;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Ui;

namespace Korvane.Content.Screens.Menus;

/// <summary>A chest's opening: it drops in and rattles, builds up, bursts open, lays out its contents, and leaves.</summary>
public static class ChestPopups
{
    public const float ChestSide = 420;

    /// <summary>The animation of each chest, which the chest's data names.</summary>
    public static readonly IReadOnlyList<Template<Animator>> Openings =
    [
        .. ChestArt.ById.Select(chest => Opening(chest.Key, chest.Value)),
    ];

    public static readonly Template<ChestPopup> Popup = UiItems.Popup(
        UiItemType.ChestOpenPopup,
        popup =>
        {
            var content = popup.Node("Content").Fill();
            var hidden = popup.Node("Hidden").Fill();
            var currency = content.Row(gap: 60).At(Anchor.Top, 0, -90).Named("Currency");
            var coins = Amount(hidden, UiIcons.Coin, "Coins");
            var gems = Amount(hidden, UiIcons.Gem, "Gems");
            var cards = content.Row(gap: 30).At(Anchor.Center, 0, -40).Named("Cards");
            var open = hidden
                .PrimaryButton("OPEN", 460, 170)
                .CenteredOn(Anchor.Bottom, 0, 150)
                .Named("OpenChestButton");
            open.Face.Pulsing(1.04f, 1.2f);
            var collect = hidden
                .PrimaryButton("COLLECT", 460, 170)
                .CenteredOn(Anchor.Bottom, 0, 150)
                .Named("CollectButton");
            return new ChestPopup
            {
                HiddenContainer = hidden.SceneObject,
                ContentContainer = content.SceneObject,
                RewardCardsContainer = cards.SceneObject,
                CurrencyContainer = currency.SceneObject,
                CoinsContainer = coins.Root,
                GemsContainer = gems.Root,
                CoinsText = coins.Text,
                GemsText = gems.Text,
                OpenChestButton = open,
                CollectButton = collect,
                CardTemplateHolder = popup.AddCardTemplates(),
                ChestPopupSoundsPlayer = popup.Add(
                    new ChestPopupSoundsPlayer
                    {
                        ChestSounds =
                        [
                            new(ChestPopupSoundsIds.Show_Sound, [UiSounds.ChestDrop]),
                            new(ChestPopupSoundsIds.Idle_Sound, [UiSounds.ChestRattle]),
                            new(ChestPopupSoundsIds.Open_Sound, [UiSounds.ChestOpen]),
                        ],
                    }
                ),
            };
        }
    );

    private static (SceneObject Root, Label Text) Amount(Component parent, Engine.Rendering.Sprite icon, string name)
    {
        var row = parent.Row(gap: 14).Named(name);
        return (row.SceneObject, row.Label(TextStyles.Tag(icon), TextStyles.Title));
    }

    private static Template<Animator> Opening(string chestId, ChestArt art) =>
        Template.Of(
            Chests.OpeningPath(chestId),
            root =>
            {
                var node = root.RectNode.CenteredOn(Anchor.Center, 0, 60).Sized(ChestSide);
                var rays = node.Rays(Palette.MainAction.WithAlpha(0.6f), 1100);
                var glow = node.Glow(Palette.MainAction, 900);
                var body = node.Icon(art.Body, ChestSide).Fill();
                var lid = node.Icon(art.Lid, ChestSide).Fill();
                var burst = node.Glow(Color.White, 700);

                var animator = root.Add(new Animator());
                var appear = animator
                    .State(
                        "appear",
                        new Clip()
                            .SlideY(node, (0, 1100), (0.45f, 0, Ease.InQuad))
                            .ScaleY(root, (0.45f, 1), (0.52f, 0.8f), (0.7f, 1, Ease.OutBack))
                            .Fade(rays, (0, 0))
                            .Fade(glow, (0, 0))
                            .Fade(burst, (0, 0))
                            .Lasting(0.7f)
                    )
                    .With(new ChestAppearedDispatcher());
                var idle = animator
                    .State(
                        "idle",
                        new Clip()
                            .Rotate(root, (0, 0), (0.1f, 3), (0.2f, -3), (0.3f, 0), (1.4f, 0))
                            .Fade(glow, (0, 0.2f), (0.7f, 0.45f), (1.4f, 0.2f))
                    )
                    .Looping();
                var opening = animator
                    .State(
                        "opening",
                        new Clip()
                            .Scale(root, (0, 1), (0.5f, 0.86f, Ease.InQuad), (0.62f, 1.12f, Ease.OutBack), (0.9f, 1))
                            .Rotate(root, (0, 0), (0.1f, -4), (0.2f, 4), (0.3f, -5), (0.4f, 5), (0.5f, 0))
                            .SlideY(lid.RectNode, (0.5f, 0), (0.75f, 260, Ease.OutQuad))
                            .Rotate(lid.SceneObject, (0.5f, 0), (0.75f, 24))
                            .Fade(lid, (0.6f, 1), (0.8f, 0))
                            .Fade(burst, (0.5f, 0), (0.56f, 1), (1, 0))
                            .Fade(rays, (0.5f, 0), (0.7f, 1))
                            .Lasting(1)
                    )
                    .With(new ChestOpenedDispatcher { ExitNormalizedTime = 0.6f });
                var opened = animator
                    .State("opened", new Clip().Fade(lid, (0, 0)).Fade(rays, (0, 1)).Fade(burst, (0, 0)).Lasting(1))
                    .Looping();
                var disappear = animator
                    .State(
                        "disappear",
                        new Clip()
                            .Scale(root, (0, 1), (0.3f, 0, Ease.InBack))
                            .Fade(rays, (0, 1), (0.3f, 0))
                            .Lasting(0.3f)
                    )
                    .With(new ChestDisappearedDispatcher { ExitNormalizedTime = 0.99f });
                var gone = animator.State("gone", new Clip().Scale(root, (0, 0)).Lasting(1)).Looping();
                appear.Then(idle);
                idle.On(ChestPopupFlow.OpeningTrigger, opening);
                opening.Then(opened);
                opened.On(ChestPopupFlow.DisappearTrigger, disappear);
                disappear.Then(gone);
                return animator;
            }
        );
}
