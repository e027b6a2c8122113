using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Ai;
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Content.Opponents;

/// <summary>The computer at its fifteen difficulties, and the pace of its turns.</summary>
public static class Difficulties
{
    public const int Highest = 15;

    /// <summary>
    /// The error of the power of a shot at each difficulty, from the lowest. The range goes with the square of the
    /// power, so a tenth too much is a fifth too far. Below about 0.06 a shell lands within its blast of the target
    /// anyway and a smaller error buys little, so the top levels lie further apart, to stay as far apart in play.
    /// Declared before the skills, which are made from it.
    /// </summary>
    private static readonly float[] PowerErrors =
    [
        0.25f,
        0.212f,
        0.179f,
        0.158f,
        0.14f,
        0.124f,
        0.109f,
        0.095f,
        0.084f,
        0.074f,
        0.065f,
        0.057f,
        0.048f,
        0.036f,
        0.024f,
    ];

    public static readonly AiConfigs Skills = new()
    {
        Name = "Opponents/skills",
        Configs = [.. Enumerable.Range(1, Highest).Select(Skill)],
    };

    /// <summary>Most drives go straight through; a long one may halt on the way, as if in doubt.</summary>
    public static readonly AiMoveConfig Driving = new()
    {
        Name = "Opponents/driving",
        StartDelay = 0.35f,
        PointStopDelay = 0.3f,
        MoveConfigs =
        [
            new(0),
            new(0.3f),
            new(0.5f, new StopPoint(new(0.4f, 0.6f), ShouldAim: false)),
            new(0.8f, new StopPoint(new(0.5f, 0.7f), ShouldAim: true)),
        ],
    };

    /// <summary>A trial aim nearly always takes seven steps, so they are small and quick: the gun seems to ratchet.</summary>
    public static readonly AiAimConfig Aiming = new()
    {
        Name = "Opponents/aiming",
        // A tank coasts for half a second, and the aim holds only for where it has stopped.
        AimStartDelay = 0.52f,
        AimFinalCorrectionDuration = 0.35f,
        AimFinishDelay = 0.2f,
        MaxAimAngleChangeInOneMove = 7,
        AimConfigs =
        [
            new(0, new(0, 1), new(0.04f, 0.05f), MinMaxFloat.Exactly(0), AngleSpread: 8),
            new(60, MinMaxInt.Exactly(1), new(0.05f, 0.07f), MinMaxFloat.Exactly(0), AngleSpread: 16),
        ],
    };

    public static AiManager AddAiManager(this SceneObject level) =>
        level
            .AddChild("Ai")
            .Add(
                new AiManager
                {
                    AiConfigs = Skills,
                    AiMoveConfig = Driving,
                    AiAimConfig = Aiming,
                }
            );

    /// <summary>A beginner scatters its shots, learns slowly and ambles anywhere. An expert is exact in all three.</summary>
    private static AiConfig Skill(int difficulty)
    {
        var skill = Mathf.InverseLerp(1, Highest, difficulty);
        var powerError = PowerErrors[difficulty - 1];
        return new AiConfig
        {
            AiDifficulty = difficulty,
            StrengthSpread = powerError,
            // A degree either way for each 2.5% of power.
            AngleSpread = 40 * powerError,
            SpreadReductionAfterMiss = Between(0.85f, 0.63f),
            PointSelectionAccuracy = Between(2.5f, 0.4f),
            BoxSlotsWeights = [Between(2, 12)],
            WeaponSlotsWeights = [Between(3, 1), 1.5f, 1.5f, Between(1, 2), Between(0.7f, 3)],
            MinTankWorldDistance = 45,
            PointAimWeight = 6,
            MineWeight = Between(-2, -5),
            AffectWeight = Between(-1.5f, -4),
            BonusBoxWeight = Between(2, 3),
            DistancePriorityWeight = 0.3f,
        };

        float Between(float beginner, float expert) => Mathf.Lerp(beginner, expert, skill);
    }
}
