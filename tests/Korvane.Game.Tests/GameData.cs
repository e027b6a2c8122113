using Korvane.Content;
using Korvane.Content.Balance;
using Korvane.Content.Texts;
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Saves;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Menus.AdRewards;

namespace Korvane.Game.Tests;

/// <summary>Boots the real data and economy services over the shipped content. Use it inside <see cref="Isolated"/>.</summary>
public static class GameData
{
    /// <summary>A world in which the services have started; on a fresh profile the player owns the default tank.</summary>
    /// <param name="addServices">Adds what else the test needs to the same start-up queue.</param>
    /// <param name="preferences">The store of an earlier run, to play a restart.</param>
    /// <param name="documents">Stands in for balance documents, by file name without extension.</param>
    public static TestWorld Start(
        Action<InitializationQueue>? addServices = null,
        PreferenceStore? preferences = null,
        int seed = 0,
        IReadOnlyDictionary<string, string>? documents = null
    )
    {
        var world = NewWorld(preferences, seed);
        world.StartServices(queue =>
        {
            queue.AddDataServices(documents);
            addServices?.Invoke(queue);
        });
        return world;
    }

    /// <summary>A world that has the shipped assets but no services yet.</summary>
    public static TestWorld NewWorld(PreferenceStore? preferences = null, int seed = 0) =>
        new(
            new PlatformServices
            {
                Assets = ContentFiles.Catalog,
                Preferences = preferences ?? new PreferenceStore(),
                Seed = seed,
                IsDevelopmentBuild = true,
            }
        );

    public static InitializationQueue AddDataServices(
        this InitializationQueue queue,
        IReadOnlyDictionary<string, string>? documents = null
    ) =>
        queue
            .AddService(BalanceDocuments.ServiceReading(path => Document(path, documents)))
            .AddService<PlayerPrefsService>()
            .AddService(Languages.Service)
            .AddService(DataServices.AssetsLoader)
            .AddService(DataServices.Game)
            .AddService(DataServices.Tanks)
            .AddService(DataServices.Weapons)
            .AddService(DataServices.TanksUpgrade)
            .AddService(DataServices.WeaponsUpgrade)
            .AddService(DataServices.Power)
            .AddService(DataServices.Progression)
            .AddService(DataServices.ExperienceBonus)
            .AddService(DataServices.Content)
            .AddService(DataServices.Chest)
            .AddService<AdsPopupService>();

    /// <summary>Moves the wall clock on, as if the game had stood idle, and runs one frame.</summary>
    public static void Idle(this TestWorld world, TimeSpan time)
    {
        ((SimulatedClock)world.World.Platform.WallClock).Advance(time);
        world.Step();
    }

    private static TextAsset Document(string path, IReadOnlyDictionary<string, string>? standIns) =>
        standIns?.GetValueOrDefault(Path.ChangeExtension(path, null)["Balance/".Length..]) is { } text
            ? new TextAsset(Path.ChangeExtension(path, null), () => text)
            : ContentFiles.Document(path);
}
