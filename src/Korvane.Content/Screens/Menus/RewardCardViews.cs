using Korvane.Content.Screens.Theme;
using Korvane.Content.Texts;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Menus.Popups.Cards;

namespace Korvane.Content.Screens.Menus;

/// <summary>The cards of a reward: a tank's cards and a new tank in the colour of its rarity, ammo cards in that of their type.</summary>
public static class RewardCardViews
{
    public const float Width = 300;
    public const float Height = 400;

    /// <summary>
    /// The count badge stands on the card's top edge, half above it, its right end on the face's: it never reaches over
    /// the next card of a row, which stands a gap away.
    /// </summary>
    private const float BadgeWidth = 100;

    private const float BadgeHeight = 64;

    /// <summary>From the face's side to a title or a tank's type icon.</summary>
    private const float NameInset = 16;

    /// <summary>Between a type icon and the title; half of it between the badge and the title's line.</summary>
    private const float NameGap = 16;

    /// <summary>The title's line starts a gap below the badge, so that no title, however long, runs into it.</summary>
    private const float TitleTop = BadgeHeight / 2 - Metrics.Outline + NameGap / 2;

    private const float TitleHeight = 40;
    private const float TypeIconSide = 48;

    /// <summary>The face's width, inside the card's outline.</summary>
    private const float FaceWidth = Width - 2 * Metrics.Outline;

    public static readonly IReadOnlyList<Template<TankRewardCard>> TankCards =
    [
        .. Rarities.All.Select(rarity => TankCard(rarity)),
    ];

    public static readonly IReadOnlyList<Template<TankUnlockRewardCard>> TankUnlockCards =
    [
        .. Rarities.All.Select(rarity => TankUnlockCard(rarity)),
    ];

    public static readonly IReadOnlyList<Template<WeaponRewardCard>> WeaponCards =
    [
        .. new[]
        {
            WeaponCardType.WeaponCardLight,
            WeaponCardType.WeaponCardMedium,
            WeaponCardType.WeaponCardHeavy,
        }.Select(WeaponCard),
    ];

    /// <summary>The holder that every popup with cards carries.</summary>
    public static CardTemplateHolder AddCardTemplates(this Component owner) =>
        owner.Add(
            new CardTemplateHolder
            {
                TankRarityCardTemplates = [.. Rarities.All.Select((r, i) => new TankCardTemplate(r, TankCards[i]))],
                TankRarityUnlockCardTemplates =
                [
                    .. Rarities.All.Select((r, i) => new TankCardTemplate(r, TankUnlockCards[i])),
                ],
                WeaponRarityCardTemplates =
                [
                    new(WeaponCardType.WeaponCardLight, WeaponCards[0]),
                    new(WeaponCardType.WeaponCardMedium, WeaponCards[1]),
                    new(WeaponCardType.WeaponCardHeavy, WeaponCards[2]),
                ],
            }
        );

    private static Template<TankRewardCard> TankCard(TankRarity rarity) =>
        new(
            $"Cards/tank_{rarity}",
            root =>
            {
                var card = Face(root, Rarities.ColorOf(rarity), out var icon, out var spinner, out var count);
                var name = Title(card, "", FaceWidth - 2 * (NameInset + TypeIconSide + NameGap));
                var type = TypeIcon(card);
                var normal = Bar(card, Palette.SecondAction);
                var full = Bar(card, Palette.Health);
                return root.Add(
                    new TankRewardCard
                    {
                        TitleTerm = MenuTexts.TankCardsTitle,
                        Icon = icon,
                        IconLoadingIndicator = spinner.SceneObject,
                        AmountText = count.Caption,
                        CountContainer = count.SceneObject,
                        CardsTextContainer = card.Face,
                        NormalProgressBar = normal,
                        FullProgressBar = full,
                        NameText = name,
                        TankTypeIcon = type,
                    }
                );
            }
        );

    private static Template<TankUnlockRewardCard> TankUnlockCard(TankRarity rarity) =>
        new(
            $"Cards/tank_unlock_{rarity}",
            root =>
            {
                var card = Face(root, Rarities.ColorOf(rarity), out var icon, out var spinner, out var count);
                count.SceneObject.IsActive = false;
                card.Face.Rays(Color.White.WithAlpha(0.35f), 420).SceneObject.SiblingIndex = 0;
                var names = card.Face.Row(gap: 8).At(Anchor.Bottom, 0, 24);
                var name = names.Label("", TextStyles.Caption);
                var type = TypeIcon(card);
                card.Face.Label("NEW!", TextStyles.Caption)
                    .CenteredOn(Anchor.Top, 0, -TitleTop - TitleHeight / 2)
                    .Tinted(Palette.MainAction);
                return root.Add(
                    new TankUnlockRewardCard
                    {
                        TankUnlockTerm = MenuTexts.NewTankTitle,
                        Icon = icon,
                        IconLoadingIndicator = spinner.SceneObject,
                        NameText = name,
                        NameTextContainer = names.RectNode,
                        TankTypeIcon = type,
                    }
                );
            }
        );

    private static Template<WeaponRewardCard> WeaponCard(WeaponCardType type) =>
        new(
            $"Cards/{type}",
            root =>
            {
                var color = type switch
                {
                    WeaponCardType.WeaponCardLight => Palette.Health,
                    WeaponCardType.WeaponCardMedium => Palette.SecondAction,
                    _ => Palette.Alert,
                };
                var card = Face(root, color, out var icon, out var spinner, out var count);
                // The cards serve every weapon of a weight, which the colour alone would leave a player to guess.
                Title(
                    card,
                    EconomyTexts.English.Texts[EconomyTexts.ItemName(type.ToString())],
                    FaceWidth - 2 * NameInset
                );
                var total = card.Face.Row(gap: 8).At(Anchor.Bottom, 0, 28);
                total.Icon(UiIcons.Cards, 48);
                var owned = total.Label("", TextStyles.Caption);
                return root.Add(
                    new WeaponRewardCard
                    {
                        TitleTerm = MenuTexts.WeaponCardsTitle,
                        Icon = icon,
                        IconLoadingIndicator = spinner.SceneObject,
                        AmountText = count.Caption,
                        CountContainer = count.SceneObject,
                        CardsTextContainer = total.RectNode,
                        CurrentCardsText = owned,
                    }
                );
            }
        );

    private static Plate Face(SceneObject root, Color color, out Image icon, out Image spinner, out RectNode count)
    {
        var node = root.RectNode.Sized(Width, Height);
        var card = node.Plate(Swatch.Of(color), Width, Height).Fill();
        icon = card.Face.Icon(null, 200).At(Anchor.Center);
        spinner = card.Face.Spinner(90).At(Anchor.Center);
        count = card
            .Face.Node("Count")
            .CenteredOn(Anchor.TopRight, -BadgeWidth / 2, Metrics.Outline)
            .Sized(BadgeWidth, BadgeHeight);
        count.Rounded(Palette.Outline, radius: Surfaces.Pill);
        count.TextBox("", TextStyles.Caption).Fill();
        return card;
    }

    /// <summary>The card's name, on its line under the badge, in the middle; a long one shrinks to the width.</summary>
    private static Label Title(Plate card, string text, float width) =>
        card.Face.TextBox(text, TextStyles.Small).At(Anchor.Top, 0, -TitleTop).Sized(width, TitleHeight).Named("Title");

    /// <summary>A tank's type, at the left end of the title's line.</summary>
    private static Image TypeIcon(Plate card) =>
        card.Face.Icon(null, TypeIconSide).At(Anchor.TopLeft, NameInset, -TitleTop - (TitleHeight - TypeIconSide) / 2);

    private static ProgressBarWithTexts Bar(Plate card, Color color)
    {
        var bar = card.Face.Bar(color, Width - 50, 50).At(Anchor.Bottom, 0, 22);
        var texts = bar.Row(gap: 2);
        var current = texts.Label("", TextStyles.Small);
        var needed = texts.Label("", TextStyles.Small);
        bar.SceneObject.IsActive = false;
        return new ProgressBarWithTexts(bar, texts.RectNode, current, needed);
    }
}
