/*
 * Checks small menu parts as plain objects, with no world or services behind them. The prize tests
 * feed flags to SetData and read the chosen look from PreviousTrigger or from the animator's
 * trigger. The damage tests call a static method and compare its wording.
 */
using Korvane.Engine.Animation;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Menus.Screens.Road;
using Korvane.Game.Menus.Screens.Upgrade;
using Look = Korvane.Game.Menus.Screens.Road.ProgressionPrizeAnimator;

namespace Korvane.Game.Tests.Ui;

public sealed class MenuPieceTests
{
    /// <summary>
    /// The rows also fix which look wins. Collected beats next in the fifth row, and an available
    /// current prize is collectable even when next is set, as in the second. Available alone,
    /// without current, gives no trigger.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, Look.AnimatorNextTrigger)]
    [InlineData(true, false, true, true, Look.AnimatorCollectTrigger)]
    [InlineData(true, false, true, false, Look.AnimatorCollectTrigger)]
    [InlineData(true, true, true, false, Look.AnimatorReceivedTrigger)]
    [InlineData(false, true, false, true, Look.AnimatorReceivedTrigger)]
    [InlineData(true, false, false, false, null)]
    [InlineData(false, false, false, false, null)]
    public void A_level_prize_looks_next_collectable_received_or_plain(
        bool available,
        bool collected,
        bool current,
        bool next,
        string? look
    )
    {
        var prize = new Look { Animator = new Animator() };
        prize.SetData(available, collected, current, next);
        Assert.Equal(look, prize.PreviousTrigger);
    }

    [Theory]
    [InlineData(false, true, Look.AnimatorNextTrigger)]
    [InlineData(true, false, Look.AnimatorCollectTrigger)]
    [InlineData(false, false, Look.AnimatorReceivedTrigger)]
    public void The_endless_prize_looks_received_until_the_road_is_done(bool available, bool next, string look)
    {
        var prize = new Look { Animator = new Animator() };
        prize.SetData(available, available, next);
        Assert.Equal(look, prize.PreviousTrigger);
    }

    [Fact]
    public void A_prize_that_comes_back_into_view_plays_its_look_again_though_it_did_not_change()
    {
        var animator = new Animator();
        var prize = new Look { Animator = animator };
        prize.SetData(true, false, true, false);
        // Clears the trigger by hand, so that a later true can only mean it was set again.
        // Repeating the same data must not do that, but OnPaginationShow must.
        animator.ResetTrigger(Look.AnimatorCollectTrigger);

        prize.SetData(true, false, true, false);
        Assert.False(animator.IsTriggerSet(Look.AnimatorCollectTrigger));
        prize.OnPaginationShow();
        Assert.True(animator.IsTriggerSet(Look.AnimatorCollectTrigger));

        prize.OnPaginationHidden();
        prize.OnPaginationShow();
        // After a hide and a show with no SetData between them, no look is remembered.
        Assert.Null(prize.PreviousTrigger);
    }

    /// <summary>
    /// The count of 3 appears only for Direct, as "3 X 25". Multiple changes the title and leaves
    /// the value as it is.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Single, "Damage", "25")]
    [InlineData(DamageType.Multiple, "Avg Damage", "25")]
    [InlineData(DamageType.Direct, "Damage", "3 X 25")]
    public void A_weapons_damage_is_worded_by_its_kind(DamageType kind, string title, string value) =>
        Assert.Equal((title, value), WeaponStatsPanel.DefineDamage(kind, 25, 3));

    [Fact]
    public void A_damage_of_no_kind_is_refused() =>
        Assert.Equal(
            "Incorrect damage type",
            Assert.Throws<UpgradeScreenException>(() => WeaponStatsPanel.DefineDamage(DamageType.None, 1, 1)).Message
        );
}
