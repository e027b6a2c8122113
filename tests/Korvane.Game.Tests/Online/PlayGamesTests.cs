using Korvane.Engine.Platform;
using Korvane.Game.Online.PlayGames;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Online;

public sealed class PlayGamesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly TestWorld world;
    private readonly LocalUserGpgs user = new();
    private readonly SocialGpgs social;

    public PlayGamesTests()
    {
        world = new TestWorld(
            new PlatformServices { IsDevelopmentBuild = true, Host = DeviceLayer.Create(folder.Path) }
        );
        social = new SocialGpgs(user, null);
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_signed_in_player_unlocks_achievements_and_reports_scores_that_the_profile_keeps()
    {
        var answers = new List<bool>();
        social.Activate();
        Assert.Same(social, Social.Active);
        Assert.Equal("", social.GetServerAuthCode());
        user.Authenticate(answers.Add);
        Assert.Equal(("Player One", PlayGamesStandIn.PlayerId), (user.userName, user.id));

        social.ReportProgress("first_blood", 99.9, answers.Add);
        social.ReportProgress("first_blood", 100, answers.Add);
        new ScoreGpgs(social) { leaderboardID = "wins", value = 12 }.ReportScore(answers.Add);
        // In order these are the sign-in, the report of 99.9, the report of 100 and the score.
        // Progress below 100 is answered with false, so only the full report unlocks the
        // achievement.
        Assert.Equal([true, false, true, true], answers);

        IAchievement[]? achievements = null;
        social.LoadAchievements(loaded => achievements = loaded);
        Assert.Equal(
            ("first_blood", 100.0, true),
            (achievements!.Single().id, achievements![0].percentCompleted, achievements![0].completed)
        );

        var board = (LeaderboardGpgs)social.CreateLeaderboard()!;
        board.id = "wins";
        board.LeaderboardType = LeaderboardType.Top;
        board.LoadScores(answers.Add);
        Assert.Equal(12, board.localUserScore!.value);
        Assert.True(answers[^1]);

        // A later run of the game finds the same profile.
        var again = new PlayGamesStandIn(folder.Path);
        Assert.True(again.IsSignedIn);
    }

    [Fact]
    public void The_saved_game_keeps_values_across_a_save_and_a_reload_and_asks_nothing_before_sign_in()
    {
        var saved = new SavedGamesGpgs(social);
        var loads = new List<bool>();
        saved.OnProgressLoad += loads.Add;
        saved.SetInt("wins", 5);
        saved.SetString("name", "newt");
        saved.Save();
        // Saving before sign-in neither signs the player in nor raises a load event, as the single
        // event counted below confirms. The values already set are kept and are still there after
        // the reload.
        Assert.False(saved.IsAuthenticated);

        saved.Initialize();
        Assert.True(saved.IsAuthenticated);
        saved.SetDateTime("when", new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), isSaveImmediately: true);
        saved.LoadGameProgress();

        Assert.Equal([true], loads);
        Assert.Equal((5, 5f, "5"), (saved.GetInt("wins"), saved.GetFloat("wins"), saved.GetString("wins")));
        // The text newt is no number, so GetInt falls back to the given 7.
        Assert.Equal((7, "newt"), (saved.GetInt("name", 7), saved.GetString("name")));
        Assert.Equal(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), saved.GetDateTime("when"));
    }

    [Fact]
    public void Off_the_store_every_dummy_answers_a_failure_at_once()
    {
        var answers = new List<object?>();
        var dummy = new SocialGpgsDummy();
        dummy.ReportProgress("a", 100, value => answers.Add(value));
        dummy.LoadScores("wins", scores => answers.Add(scores));
        new LocalUserGpgsDummy().Authenticate((ok, text) => answers.Add((ok, text)));
        Assert.Equal([false, null, (false, "")], answers);
        // The dummy ignores the caller's default of 3 and answers 0.
        Assert.Equal(0, new SavedGamesGpgsDummy().GetInt("wins", 3));
    }
}
