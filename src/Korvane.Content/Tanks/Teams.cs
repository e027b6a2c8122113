/*
 * Sets up the TeamManager that makes tanks from TankTemplate and tells it how the two sides look
 * and what feedback each kind of actor gets. Colour goes by side and presentation by actor type,
 * so the two are chosen independently: a computer tank on the left would be blue.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;

namespace Korvane.Content.Tanks;

/// <summary>The player in blue on the left, and the computer in red.</summary>
public static class Teams
{
    public static readonly Color Blue = Palette.SecondAction;
    public static readonly Color Red = Palette.Alert;

    /// <summary>
    /// Turns on the controls, aim, sounds and haptics that only make sense for someone holding the
    /// device.
    /// </summary>
    public static readonly TankPresentationSettings Player = new()
    {
        Name = "Tanks/player_presentation",
        IsControlsVisible = true,
        IsPerfectsVisible = true,
        IsAimTrajectoryVisible = true,
        IsAimInfoVisible = true,
        IsAffectSoundEnabled = true,
        IsTapticsEnabled = true,
        IsAudioAnnouncersEnabled = true,
    };

    /// <summary>
    /// Sets nothing but the name, so each flag keeps the default of its class.
    /// </summary>
    public static readonly TankPresentationSettings Computer = new() { Name = "Tanks/computer_presentation" };

    public static TeamManager AddTeamManager(this SceneObject level) =>
        level
            .AddChild("Teams")
            .Add(
                new TeamManager
                {
                    TankControllerTemplate = TankTemplate.Tank,
                    TeamColors = new Dictionary<ActingTeam, Color>
                    {
                        [ActingTeam.Left] = Blue,
                        [ActingTeam.Right] = Red,
                    },
                    PresentationSettingsByActorTypes =
                    [
                        new(TankActorType.Player, Player),
                        new(TankActorType.Ai, Computer),
                    ],
                }
            );
}
