/*
 * Chooses one set of services for the whole run, on the first use of Instance: the host-backed
 * ones on the Google Play target, dummies elsewhere. Callers use the same interfaces in both cases
 * and look at IsGpgsAvailable to learn whether the service is switched on.
 */
using Korvane.Game.Framework.Platforms;

namespace Korvane.Game.Online.PlayGames;

/// <summary>The games service of the store, or its dummies on a store without one.</summary>
public sealed class GpgsManager
{
    private static GpgsManager? instance;

    private GpgsManager()
    {
        if (PlatformInfo.AndroidTarget == AndroidTarget.GooglePlay)
        {
            var settings = ZkGPGSSettings.DoesInstanceExist ? ZkGPGSSettings.Instance : null;
            var user = new LocalUserGpgs();
            LocalUserGpgs = user;
            // Missing settings are allowed here: the platform then has no client id, and
            // IsGpgsAvailable stays false.
            SocialGpgs = new SocialGpgs(user, settings);
            SavedGamesGpgs = new SavedGamesGpgs(SocialGpgs);
            IsGpgsAvailable = settings is { isGpgsEnabled: true };
        }
        else
        {
            LocalUserGpgs = new LocalUserGpgsDummy();
            SocialGpgs = new SocialGpgsDummy();
            SavedGamesGpgs = new SavedGamesGpgsDummy();
        }
    }

    public static GpgsManager Instance => instance ??= new GpgsManager();

    public ISocialGpgs SocialGpgs { get; }

    public ILocalUserGpgs LocalUserGpgs { get; }

    public ISavedGamesGpgs SavedGamesGpgs { get; }

    public bool IsGpgsAvailable { get; }
}
