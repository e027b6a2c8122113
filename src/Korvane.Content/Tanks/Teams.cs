using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;

namespace Korvane.Content.Tanks;

/// <summary>The player in blue on the left, and the computer in red.</summary>
public static class Teams
{
    public static readonly TankPresentationSettings Player = new()
    {
        Name = "Tanks/player_presentation",
        TeamColor = Palette.SecondAction,
        IsControlsVisible = true,
        IsPerfectsVisible = true,
        IsAimTrajectoryVisible = true,
        IsAimInfoVisible = true,
        IsAffectSoundEnabled = true,
        IsTapticsEnabled = true,
        IsAudioAnnouncersEnabled = true,
    };

    public static readonly TankPresentationSettings Computer = new()
    {
        Name = "Tanks/computer_presentation",
        TeamColor = Palette.Alert,
    };

    public static TeamManager AddTeamManager(this SceneObject level) =>
        level
            .AddChild("Teams")
            .Add(
                new TeamManager
                {
                    TankControllerTemplate = TankTemplate.Tank,
                    PresentationSettingsByActorTypes =
                    [
                        new(TankActorType.Player, Player),
                        new(TankActorType.Ai, Computer),
                    ],
                }
            );
}
