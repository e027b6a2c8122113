/*
 * Builds the chest popup and, apart from it, one animated chest for each entry in ChestArt. A
 * chest's animator runs from appear to a looping idle, waits there for the opening trigger, plays
 * opening into a looping opened, and waits again for the disappear trigger before it shrinks away
 * into gone. Dispatchers on appear, opening and disappear report those moments, and the popup's
 * contents come out on the opening's one. OpeningTime and OpenedAt set both the drawn burst and
 * that report, so the two stay together.
 */
using Korvane.Content.Battlefields;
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
    /// <summary>
    /// The body and the lid are both drawn at this size over the same node, so that they meet as
    /// one closed chest. The lights around them have sizes of their own and don't follow a change
    /// here.
    /// </summary>
    public const float ChestSide = 420;

    /// <summary>How long the chest takes from the press on OPEN to standing open.</summary>
    public const float OpeningTime = 1.8f;

    /// <summary>The share of the opening at which the chest bursts and its contents come out.</summary>
    public const float OpenedAt = 0.6f;

    /// <summary>The animation of each chest, which the chest's data names.</summary>
    public static readonly IReadOnlyList<Template<Animator>> Openings =
    [
        .. ChestArt.ById.Select(chest => Opening(chest.Key, chest.Value)),
    ];

    /// <summary>
    /// The chest itself isn't built here; it comes from the templates in Openings. This lays out
    /// the scenery, the reward rows, the buttons and the sounds around it.
    /// </summary>
    public static readonly Template<ChestPopup> Popup = UiItems.Popup(
        UiItemType.ChestOpenPopup,
        popup =>
        {
            Place(popup);
            var content = popup.Node("Content").Fill();
            // The coin and gem amounts and both buttons start under this node, while the currency
            // and card rows under the content node start empty.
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
            // COLLECT takes the same place and size as OPEN, so the two would cover each other if
            // both were shown at once.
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

    /// <summary>
    /// The meadow at dusk behind the popup, dimmed, with a light falling from above onto where the chest lands; it
    /// fades in and out with the popup, over the screen beneath.
    /// </summary>
    private static void Place(Shell popup)
    {
        var place = popup.Root.Node("Place").Fill();
        // Taking the popup's own sibling index puts the scenery just before it in the order, and
        // so behind it. It is a sibling and not a child, which is why it needs its own fades in
        // the show and hide clips below.
        place.SceneObject.SiblingIndex = popup.SceneObject.SiblingIndex;
        var group = place.Add(new CanvasGroup());
        Places.Dusk.UiBackgroundTemplate.InstantiateObject(place.Node("Scenery").Fill().SceneObject);
        place.Node("Dim").Add(new Image { Color = Palette.Outline.WithAlpha(0.4f) }).Fill();
        place.Glow(Palette.MainAction.WithAlpha(0.35f), 1500).At(Anchor.Center, 0, 160);
        popup.ShowClip.Fade(group, (0, 0), (Metrics.TransitionTime, 1, Ease.OutQuad));
        popup.HideClip.Fade(group, (0, 1), (Metrics.QuickTime, 0, Ease.InQuad));
    }

    private static (SceneObject Root, Label Text) Amount(Component parent, Engine.Rendering.Sprite icon, string name)
    {
        var row = parent.Row(gap: 14).Named(name);
        // The icon is a tag inside the label's text, not a picture of its own, so a new text has
        // to carry the tag again to keep the icon. The row is returned with the label so that both
        // can be moved or hidden as one.
        return (row.SceneObject, row.Label(TextStyles.Tag(icon), TextStyles.Title));
    }

    private static Template<Animator> Opening(string chestId, ChestArt art) =>
        Template.Of(
            Chests.OpeningPath(chestId),
            root =>
            {
                var node = root.RectNode.CenteredOn(Anchor.Center, 0, 60).Sized(ChestSide);
                // The order of adding is the order of drawing: rays and glow lie behind the chest,
                // the lid over the body, and the seam and burst lights over both.
                var rays = node.Rays(Palette.MainAction.WithAlpha(0.6f), 1100);
                var glow = node.Glow(Palette.MainAction, 900);
                var body = node.Icon(art.Body, ChestSide).Fill().Named("ChestBody");
                var lid = node.Icon(art.Lid, ChestSide).Fill();
                // The light that leaks from under the lid while the chest gathers itself.
                var seam = node.Glow(Color.White, 520).At(Anchor.Center, 0, 40);
                var burst = node.Glow(Color.White, 700);

                var animator = root.Add(new Animator());
                // The chest falls for 0.45 seconds, speeding up, is squashed to 0.8 of its height
                // on landing, and springs back by 0.7. The lights are keyed to 0 because they are
                // built visible and would otherwise shine during the fall.
                var appear = animator
                    .State(
                        "appear",
                        new Clip()
                            .SlideY(node, (0, 1100), (0.45f, 0, Ease.InQuad))
                            .ScaleY(root, (0.45f, 1), (0.52f, 0.8f), (0.7f, 1, Ease.OutBack))
                            .Fade(rays, (0, 0))
                            .Fade(glow, (0, 0))
                            .Fade(seam, (0, 0))
                            .Fade(burst, (0, 0))
                            .Lasting(0.7f)
                    )
                    .With(new ChestAppearedDispatcher());
                // One loop is a rattle of 0.3 seconds and then 1.1 seconds of rest, held by the
                // last key at 1.4. The turn and the glow end on the values they start from, so the
                // loop has no visible seam.
                var idle = animator
                    .State(
                        "idle",
                        new Clip()
                            .Rotate(root, (0, 0), (0.1f, 3), (0.2f, -3), (0.3f, 0), (1.4f, 0))
                            .Fade(glow, (0, 0.2f), (0.7f, 0.45f), (1.4f, 0.2f))
                            .Fade(rays, (0, 0.3f))
                            .Fade(seam, (0, 0))
                            .Fade(burst, (0, 0))
                    )
                    .Looping();

                // The build-up: a second of ever faster and wider shaking, the chest crouching, the lid straining and
                // the light growing under it; then the burst, the lid flying off, and the chest making way for what
                // it held. The contents come out at the burst.
                const float Burst = OpeningTime * OpenedAt;
                // Burst is 1.8 × 0.6 = 1.08 seconds, so the shaking ends at 1.04 and the flash
                // peaks at 1.10 and is gone by 1.68. The shaking keys before it are fixed times,
                // the last at 0.98, so Burst must stay above 1.02 or the keys fall out of order;
                // an OpenedAt of 0.5 would put the final key at 0.86. The dispatcher's time is a
                // share of the clip, which is why the clip must last exactly OpeningTime.
                var opening = animator
                    .State(
                        "opening",
                        new Clip()
                            .Rotate(
                                root,
                                (0, 0),
                                (0.16f, -2),
                                (0.32f, 2),
                                (0.46f, -3),
                                (0.58f, 3.5f),
                                (0.68f, -4.5f),
                                (0.76f, 5),
                                (0.83f, -6),
                                (0.89f, 6.5f),
                                (0.94f, -7),
                                (0.98f, 7),
                                (Burst - 0.04f, 0)
                            )
                            .Scale(
                                root,
                                (0, 1),
                                (Burst - 0.04f, 0.86f, Ease.InQuad),
                                (Burst + 0.1f, 1.14f, Ease.OutBack),
                                (Burst + 0.35f, 1)
                            )
                            .SlideY(
                                lid.RectNode,
                                (0, 0),
                                (0.3f, 6),
                                (0.36f, 0),
                                (0.62f, 10),
                                (0.68f, 0),
                                (0.86f, 14),
                                (0.9f, 2),
                                (Burst - 0.04f, 16),
                                (Burst + 0.22f, 200, Ease.OutQuad)
                            )
                            .Rotate(lid.SceneObject, (Burst - 0.04f, 0), (Burst + 0.22f, 26))
                            .Fade(lid, (Burst + 0.05f, 1), (Burst + 0.28f, 0))
                            .Fade(glow, (0, 0.3f), (Burst - 0.04f, 1, Ease.InQuad), (Burst + 0.4f, 0.5f))
                            .Fade(seam, (0, 0), (Burst - 0.04f, 0.9f, Ease.InQuad), (Burst + 0.1f, 0))
                            .Fade(burst, (Burst - 0.04f, 0), (Burst + 0.02f, 1), (Burst + 0.6f, 0))
                            .Fade(rays, (0, 0.3f), (Burst - 0.04f, 0.1f), (Burst + 0.25f, 1))
                            .Fade(body, (Burst + 0.05f, 1), (Burst + 0.35f, 0))
                            .Lasting(OpeningTime)
                    )
                    .With(new ChestOpenedDispatcher { ExitNormalizedTime = OpenedAt });
                // These are the values the opening ends on, repeated so that nothing jumps when
                // this state takes over. It loops because the wait for the disappear trigger has
                // no set length.
                var opened = animator
                    .State(
                        "opened",
                        new Clip()
                            .Fade(lid, (0, 0))
                            .Fade(body, (0, 0))
                            .Fade(seam, (0, 0))
                            .Fade(rays, (0, 1))
                            .Fade(glow, (0, 0.5f))
                            .Fade(burst, (0, 0))
                            .Lasting(1)
                    )
                    .Looping();
                // The rays start from the full strength that opened holds. The dispatcher's 0.99
                // of 0.3 seconds is 0.297, just before the state gives way to gone.
                var disappear = animator
                    .State(
                        "disappear",
                        new Clip()
                            .Scale(root, (0, 1), (0.3f, 0, Ease.InBack))
                            .Fade(rays, (0, 1), (0.3f, 0))
                            .Lasting(0.3f)
                    )
                    .With(new ChestDisappearedDispatcher { ExitNormalizedTime = 0.99f });
                // Holds the chest at no size after it has shrunk, so that it can't show again. No
                // transition leads out of this state.
                var gone = animator.State("gone", new Clip().Scale(root, (0, 0)).Lasting(1)).Looping();
                appear.Then(idle);
                // Only idle answers the opening trigger, so the opening starts from a chest that
                // has already landed. Likewise only opened answers the disappear trigger, after
                // the opening has played to its end.
                idle.On(ChestPopupFlow.OpeningTrigger, opening);
                opening.Then(opened);
                opened.On(ChestPopupFlow.DisappearTrigger, disappear);
                disappear.Then(gone);
                return animator;
            }
        );
}
