/*
 * Gets the player's A/B test manifest by merging the stored copy with one downloaded from a server
 * or read from a built-in text. RequestAbTestManifestAsync reads the stored manifest, calls the
 * subclass's DownloadAsync, merges the two and writes the result back into the service data it was
 * handed. On the way the subclass parses its text with CreateManifestFromJson, which also leaves
 * the parsed document in RemoteManifestModel, where the merge looks up the groups that still
 * exist. A player who already has a group keeps it while the document lists it, whereas the remote
 * config is replaced by each successful download.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.State;
using Korvane.Game.Framework.Platforms;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.AbTests;

/// <summary>Fetches the manifest once per launch and merges it into the player's own.</summary>
public interface IApiClient
{
    /// <summary>
    /// Null until a request has completed; after that, the group of the manifest that request
    /// returned.
    /// </summary>
    string? LocalManifestGroup { get; }

    /// <summary>
    /// Null before a document has been parsed and after a failed parse; a 304 brings back the model
    /// stored at an earlier 200, if there is one.
    /// </summary>
    IAbTestManifestModel? RemoteManifestModel { get; }

    /// <summary>Never fails for the network's or the document's sake: it falls back to the stored or the default manifest.</summary>
    Task<IAbTestManifest> RequestAbTestManifestAsync(
        IAbTestServiceData serviceData,
        CancellationToken cancellationToken
    );
}

/// <summary>What both clients share: everything but the download.</summary>
public abstract class ApiClient(IEventLogger? eventLogger) : IApiClient
{
    public const string ServiceDataKey = "ab_service_data_storage";
    /// <summary>
    /// Changing this key loses the stored model that a 304 answer relies on.
    /// </summary>
    public const string RemoteManifestKey = "ab_test_manifest_storage";
    public const string TestUrlToggleKey = "test_url_toggle_state";

    private const string ParseFailure = "Failed to parse AB Test manifest. Return default manifest.";

    public IEventLogger? EventLogger => eventLogger;

    public IAbTestManifestModel? RemoteManifestModel { get; private set; }

    public string? LocalManifestGroup { get; private set; }

    public async Task<IAbTestManifest> RequestAbTestManifestAsync(
        IAbTestServiceData serviceData,
        CancellationToken cancellationToken
    )
    {
        // Data stored under another manifest version is dropped, not converted. The player then
        // counts as new: local becomes null, there is no entity tag to send, and a new group can
        // be taken from the download.
        if (
            !string.Equals(
                serviceData.ManifestVersion,
                AbTestServiceData.CurrentManifestVersion,
                StringComparison.OrdinalIgnoreCase
            )
        )
        {
            serviceData.ManifestVersion = null;
            serviceData.ManifestData = null;
            serviceData.SetModified();
        }

        var local = CreateManifestFromJson(serviceData.ManifestData);
        // These values stand when DownloadAsync throws, because the tuple is assigned only when it
        // returns. A parse failure therefore goes on with status Ok, a null remote and the error
        // Corrupted.
        var status = HttpResponseCode.Ok;
        var error = AbTestManifestErrorStatus.None;
        AbTestManifest? remote = null;
        string? eTag = null;
        try
        {
            (status, remote, eTag) = await DownloadAsync(local?.ETag, cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Being neither 200 nor 304, this makes the merge do nothing, leaves the stored model
            // alone and lets the reachability check below choose the error.
            status = -1;
            Log.Warning("Failed to request AB Test manifest due to timeout. Return default manifest.");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            error = AbTestManifestErrorStatus.Corrupted;
            Log.Warning($"{ParseFailure} {FirstLine(exception)}");
        }

        // Replaces the error for every status but 200. The result is used only when the player has
        // no manifest yet: a 500 with the web reachable is then reported as TimedOut. A parse
        // failure keeps status Ok, so Corrupted survives this step.
        if (status != HttpResponseCode.Ok)
            error = World.Current.Platform.Web.IsReachable
                ? AbTestManifestErrorStatus.TimedOut
                : AbTestManifestErrorStatus.NoInternet;

        var isChanged = MergeManifests(ref local, remote, status, eTag);
        if (local is null)
        {
            // A new player without a usable download gets the default manifest, and it is saved.
            // At the next launch local is no longer null, so that player receives newer remote
            // config but is not put into a rolled group.
            local = AbTestManifest.CreateDefault();
            SendJoin(local, error);
            isChanged = true;
        }
        if (isChanged)
        {
            serviceData.ManifestVersion = AbTestServiceData.CurrentManifestVersion;
            // Written with the same serializer settings that CreateManifestFromJson reads with;
            // the two must stay in step.
            serviceData.ManifestData = JObject.FromObject(local, AbTestServiceUtils.CreateDefaultJsonSerializer());
            serviceData.SetModified();
        }

        StoreRemoteModel(status);
        LocalManifestGroup = local.AbTestGroupName;
        return local;
    }

    /// <summary>The stored manifest; none for nothing stored, the default for something unreadable.</summary>
    public static AbTestManifest? CreateManifestFromJson(JObject? jsonObject)
    {
        // An empty object counts as nothing stored, which makes the player a new one. Unreadable
        // data does not: it turns into the default manifest below, so no join event follows.
        if (jsonObject is null || !jsonObject.HasValues)
            return null;
        try
        {
            return jsonObject.ToObject<AbTestManifest>(AbTestServiceUtils.CreateDefaultJsonSerializer())
                ?? AbTestManifest.CreateDefault();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException)
        {
            Log.Warning($"{ParseFailure} {FirstLine(exception)}");
            return AbTestManifest.CreateDefault();
        }
    }

    /// <summary>The reason alone: the parser's advice on fixing the code that follows it is not for the log.</summary>
    private static string FirstLine(Exception exception) => exception.Message.Split('\n')[0].TrimEnd();

    /// <summary>The player's manifest from a document; the group is rolled here, and kept only by a new player.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or one of its blocks has the wrong shape.</exception>
    public AbTestManifest CreateManifestFromJson(string text)
    {
        // Cleared before parsing, so that a failure cannot leave an earlier document's model
        // behind; StoreRemoteModel then removes the stored copy as well.
        RemoteManifestModel = null;
        JObject document;
        try
        {
            document = JObject.Parse(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[ABTest] An error has occured while parsing ABTest manifest: {FirstLine(exception)}");
            // RequestAbTestManifestAsync catches this and records it as Corrupted.
            throw;
        }

        var model = ToModel(document);
        RemoteManifestModel = model;
        return model.ToManifest();
    }

    /// <returns>The status, the manifest made from the document, if any, and the answer's entity tag.</returns>
    protected abstract Task<(int Status, AbTestManifest? Manifest, string? ETag)> DownloadAsync(
        string? eTag,
        CancellationToken cancellationToken
    );

    /// <summary>Member names of the document and its blocks are matched whatever their case.</summary>
    private static AbTestManifestModel ToModel(JObject document) =>
        document.ToObject<AbTestManifestModel>(AbTestServiceUtils.CreateDefaultJsonSerializer())
        ?? new AbTestManifestModel();

    /// <summary>
    /// Returns false only when local was left untouched, and true when the caller must save it. A
    /// null local takes the remote manifest whole, rolled group included; an existing one takes
    /// only the config and the tag.
    /// </summary>
    private bool MergeManifests(ref AbTestManifest? local, AbTestManifest? remote, int status, string? eTag)
    {
        if (remote is null || status != HttpResponseCode.Ok)
            return false;
        if (local is null)
        {
            // The tag is kept beside the content it came with, so the next request can ask whether
            // that content is still current.
            remote.ETag = eTag;
            local = remote;
            SendJoin(local, AbTestManifestErrorStatus.None);
            return true;
        }

        if (local.AbTestGroupName != AbTestManifest.DefaultGroupName)
        {
            // The names come from the model that the download has just parsed. A document without
            // test data gives an empty list, so a player in any group but the default one leaves
            // the test.
            var groups = RemoteManifestModel?.AbTest?.Data?.Properties().Select(group => group.Name) ?? [];
            if (!groups.Contains(local.AbTestGroupName))
            {
                local = AbTestManifest.CreateDefault();
                eventLogger?.SendEvent("ab_test_exit");
            }
        }

        // Read before the overwrite but after the possible reset above, so a player who has just
        // left a test is compared by the default manifest's version.
        var version = local.RemoteConfigVersion;
        // The group and test data rolled into remote are not copied, which is what keeps a
        // player's group the same from launch to launch.
        local.RemoteConfigData = remote.RemoteConfigData;
        local.RemoteConfigVersion = remote.RemoteConfigVersion;
        local.ETag = eTag;
        if (!string.Equals(version, local.RemoteConfigVersion, StringComparison.Ordinal))
            eventLogger?.SendEvent(
                "config_change",
                new Dictionary<string, string> { ["version"] = local.RemoteConfigAlias }
            );
        return true;
    }

    /// <summary>
    /// Reports a player who had no manifest, either from the merge or from the default fallback.
    /// One request cannot do both, since the merge leaves local non-null.
    /// </summary>
    private void SendJoin(AbTestManifest manifest, AbTestManifestErrorStatus error)
    {
        var description = error switch
        {
            AbTestManifestErrorStatus.None => "",
            AbTestManifestErrorStatus.NoInternet =>
                "Failed to receive remote manifest due to lack of internet connection.",
            AbTestManifestErrorStatus.TimedOut => "Failed to receive remote manifest due to timeout.",
            AbTestManifestErrorStatus.Corrupted => "Failed to parse AB Test manifest.",
            _ => null,
        };
        // An unknown error still sends the event, only without a description.
        if (description is null)
            Log.Warning($"Unsupported error status: {error}.");
        // The group depends on the outcome: a join without error and without test data names the
        // config alias, anything else the group, or the default name when the group is null.
        var parameters = new Dictionary<string, string>
        {
            ["af_param_test"] = "",
            ["af_param_group"] =
                error == AbTestManifestErrorStatus.None && manifest.AbTestData is null
                    ? manifest.RemoteConfigAlias
                    : manifest.AbTestGroupName ?? AbTestManifest.DefaultGroupName,
            ["af_param_hc"] = error == AbTestManifestErrorStatus.None ? "0" : "1",
        };
        if (description is not null)
            parameters["af_error_description"] = description;
        eventLogger?.SendEvent("ab_test_join", parameters);
    }

    /// <summary>A 200 stores the model, or clears it after a failed parse; a 304 takes the stored one back.</summary>
    private void StoreRemoteModel(int status)
    {
        // Any status other than 200 and 304 changes neither the store nor the model in memory.
        var store = DataStateService.Instance;
        if (status == HttpResponseCode.Ok)
        {
            if (RemoteManifestModel is AbTestManifestModel model)
                store.Set(RemoteManifestKey, model, writeToPrefs: true);
            else
                store.Remove(RemoteManifestKey);
        }
        else if (status == HttpResponseCode.NotModified)
        {
            try
            {
                // With nothing stored, or something unreadable, the model in memory stays as it
                // was.
                if (store.Get<AbTestManifestModel?>(RemoteManifestKey, null) is { } stored)
                    RemoteManifestModel = stored;
            }
            catch (JsonException exception)
            {
                Log.Warning($"The stored A/B test manifest is unreadable and is ignored: {exception.Message}");
            }
        }
    }
}

/// <summary>Fetches the document from the A/B test server, with its entity tag, trying once more after an error status.</summary>
public sealed class WebApiClient(IEventLogger? eventLogger, string endpoint, string projectName)
    : ApiClient(eventLogger)
{
    /// <summary>Far more than a manifest of many groups.</summary>
    public const int MaxManifestBytes = 1 << 20;

    /// <summary>
    /// The limit is 1 &lt;&lt; 20, or 1,048,576 bytes of response body.
    /// </summary>
    private readonly EngineHttpClient client = new(endpoint) { MaxResponseBytes = MaxManifestBytes };

    /// <exception cref="NotSupportedException">The build's store has no manifests.</exception>
    public string ManifestUrl
    {
        get
        {
            // During a download this exception reaches the general catch in
            // RequestAbTestManifestAsync, so the player still gets the stored or default manifest.
            var store = PlatformInfo.AndroidTarget switch
            {
                AndroidTarget.GooglePlay => "android",
                AndroidTarget.Amazon => "amazon",
                AndroidTarget.Huawei => "huawei",
                var other => throw new NotSupportedException($"The store {other} has no A/B test manifests."),
            };
            // For Google Play and the project "test" the path is "/android/test.json", or
            // "/test/android/test.json" with the toggle on.
            var folder = DataStateService.Instance.Get(TestUrlToggleKey, false) ? "/test/" : "/";
            return $"{folder}{store}/{projectName}.json";
        }
    }

    protected override async Task<(int Status, AbTestManifest? Manifest, string? ETag)> DownloadAsync(
        string? eTag,
        CancellationToken cancellationToken
    )
    {
        var response = await client
            .Get(ManifestUrl)
            .IfNonMatch(eTag ?? "")
            .AddUniformRepeater()
            .SendAsync(cancellationToken);
        // No answer at all has been logged by the request itself.
        if (response.ResponseCode is not (HttpResponseCode.Ok or HttpResponseCode.NotModified or < 0))
            Log.Warning(
                $"The A/B test server answered the manifest request with status {response.ResponseCode}; the stored or default manifest stays."
            );
        // A 304 gives a null manifest, so the merge leaves the player's own as it is.
        var manifest =
            response.ResponseCode == HttpResponseCode.Ok ? CreateManifestFromJson(response.Body ?? "") : null;
        return (response.ResponseCode, manifest, response.ETag);
    }
}

/// <summary>Reads the document from a text built into the game, after a second's wait, as if it came from a server.</summary>
public sealed class TestApiClient(IEventLogger? eventLogger, string? assetPath = null) : ApiClient(eventLogger)
{
    public const string DefaultAssetPath = "ab_manifest_test";

    protected override async Task<(int Status, AbTestManifest? Manifest, string? ETag)> DownloadAsync(
        string? eTag,
        CancellationToken cancellationToken
    )
    {
        // Cancelling during the wait throws, and the caller handles it like a timed-out download.
        await Wait.UnscaledSeconds(1, cancellationToken);
        // A missing asset is reported as a bad request, not thrown, so it takes the same path as a
        // server's error status.
        if (World.Current.Assets.Load<TextAsset>(assetPath ?? DefaultAssetPath) is not { } text)
            return (HttpResponseCode.BadRequest, null, null);
        var manifest = CreateManifestFromJson(text.Text);
        return (manifest is null ? HttpResponseCode.BadRequest : HttpResponseCode.Ok, manifest, null);
    }
}
