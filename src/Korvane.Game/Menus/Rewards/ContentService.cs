using System.Diagnostics.CodeAnalysis;
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Menus.Items;

namespace Korvane.Game.Menus.Rewards;

/// <summary>Looks up content items and makes rewards of them: of one item, or drawn from a pool.</summary>
public interface IContentService
{
    /// <summary>Draws at the player's present rank. The reward comes unsorted.</summary>
    Reward GetPoolReward(string poolId);

    Reward GetPoolReward(string poolId, int playerRank);

    /// <param name="count">Ignored for a chest or a tank.</param>
    Reward GenerateReward(string contentItemId, int count);

    ExternalPoolConfig GetPoolConfig(string poolId);
    IContentItem GetContentItem(string contentItemId);

    /// <summary>False for an item of another kind. An unknown id is an error.</summary>
    bool TryGetContentItem<TContentItem>(string contentItemId, [NotNullWhen(true)] out TContentItem? result)
        where TContentItem : class;
}

/// <inheritdoc cref="IContentService"/>
[InitQueueService(3000, typeof(IContentService))]
public sealed class ContentService : Component, IContentService, IInitializableService
{
    public required ContentDatabase ContentDatabase { get; init; }

    private RewardPool Pool
    {
        get => field.Required();
        set;
    }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        if (!ContentDatabase.IsValid)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            throw new ContentServiceException("Content database is invalid.");
        }

        Pool = new RewardPool(
            ContentDatabase,
            CachedServices.PlayerPrefs.RewardPool,
            CachedServices.ExternalGameSettingsService
        );
        GrantDefaultContent();
        onCompleteCallback();
    }

    public Reward GetPoolReward(string poolId) => GetPoolReward(poolId, CachedServices.ProgressionService.Rank);

    public Reward GetPoolReward(string poolId, int playerRank) => Pool.GetPoolReward(poolId, playerRank);

    public Reward GenerateReward(string contentItemId, int count)
    {
        var reward = new Reward();
        reward.AddItem(GetContentItem(contentItemId), count);
        return reward;
    }

    public ExternalPoolConfig GetPoolConfig(string poolId) =>
        CachedServices.ExternalGameSettingsService.GetPoolConfig(poolId);

    public IContentItem GetContentItem(string contentItemId) =>
        ContentDatabase.GetContentItem<IContentItem>(contentItemId);

    public bool TryGetContentItem<TContentItem>(string contentItemId, [NotNullWhen(true)] out TContentItem? result)
        where TContentItem : class
    {
        result = GetContentItem(contentItemId) as TContentItem;
        return result is not null;
    }

    /// <summary>Runs at every start, so that an old save also gets the tanks and weapons that an update adds.</summary>
    private void GrantDefaultContent()
    {
        GetPoolReward(RewardPool.DefaultContentPool).ApplyPrizes(eventSource: "");
        foreach (var tankId in CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: false))
            CachedServices.Tanks.ValidateAllTankWeapons(tankId);
    }
}

/// <summary>The content service cannot start.</summary>
public sealed class ContentServiceException(string message) : Exception(message);
