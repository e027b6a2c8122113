/*
 * Builds an early opponent from two presets. The intro preset, drawn by a range around the
 * player's power, decides the tank's type and rarity, the power and the multipliers, while the
 * first regular preset serves as the base. The AI level is looked up by battle number, apart from
 * the player's results.
 */
using Korvane.Game.Data.Balance.Matchmaking;

namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>An opponent for the first battles: the weakest regular one, with its health and damage scaled.</summary>
public sealed class IntroAiTankCreationDataGenerator(MatchmakingContext context) : ITankCreationDataGenerator
{
    public TankCreationData GenerateData()
    {
        var weakest = context.PresetsRetriever.FirstPreset;
        var preset = GetIntroPreset();
        var tank = context.GetTankConfig(preset.Type, preset.Rarity);
        var aiLevel = context.Config.GetIntroBattleAiLevel(context.CurrentBattleNumber);
        context.Logger.LogMessage($"Intro mode AI level: {aiLevel}");

        // The power comes from the intro preset, not from the regular one passed beside it.
        var data = AiTankCreationData.For(tank, weakest, preset.Power, aiLevel);
        data.TankLevelMultiplier = preset.LevelMultiplier;
        data.WeaponLevelMultipliers = preset.WeaponLevelMultipliers;
        return data;
    }

    private MatchmakingIntroPreset GetIntroPreset()
    {
        var battle = context.CurrentBattleNumber;
        // Multipliers of 0.5 and 0.8 with a player's power of 200 give a search from 100 to 160.
        var multipliers = context.Config.GetIntroBattlePresetRange(battle);
        context.Logger.LogMessage($"Intro mode preset range multiplier: {multipliers}");
        var range = context.CalculatePowerRange(multipliers.MinValue, multipliers.MaxValue);
        context.Logger.LogMessage($"Current battle: {battle}. Searching intro preset with power: {range}");
        return context.DrawPreset(
            context.IntroPresetsRetriever,
            range,
            "Couldn't find intro ai preset with range {0}, picking up nearest: {1}"
        );
    }
}
