using System.Text;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Platforms;
using Korvane.Game.Online.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Ads.Consent;

/// <summary>Creates the user's record, with the consent.</summary>
public sealed record AcceptMessage(
    string appId,
    string idfa,
    string idfv,
    string osType,
    bool targeting,
    string deviceId
);

public sealed record AddIDFAMessage(string appId, string idfa, string userId, string deviceId);

public sealed record AddFirebaseIdMessage(string firebaseId, string userId);

/// <summary>The record as the server holds it; a reply that lacks the status tells nothing.</summary>
public sealed record CheckUserStateResponseMessage(bool? targeting, string userStatus);

/// <summary>
/// The privacy server: the user's record, its status and the token of the terms page, with basic authentication. A
/// reply is a success only with the status 200. Without an address nothing is sent and every request fails.
/// </summary>
public static class PrivacyServerClient
{
    public const string ActiveUserStatus = "ACTIVE";

    /// <summary>Its answers are small records and a token.</summary>
    public const int MaxAnswerBytes = 16 << 10;

    /// <summary>The user id of a created record, or none.</summary>
    public static async Task<string?> SendAgreementMessage(AcceptMessage message)
    {
        var reply = await Post("/user", message);
        if (reply is not { ResponseCode: HttpResponseCode.Ok, Body: { } body })
            return null;
        if (ReadString(body, "id") is { } id)
            return id;
        Unusable("POST /user", "it holds no user id");
        return null;
    }

    /// <summary>None when there was no usable answer: another status, or a body without a user status.</summary>
    public static async Task<CheckUserStateResponseMessage?> CheckUserStatus(string userId)
    {
        var reply = await Get("/user/" + Uri.EscapeDataString(userId), withContentType: true);
        if (reply is not { ResponseCode: HttpResponseCode.Ok, Body: { } body })
            return null;
        try
        {
            if (JObject.Parse(body) is { } document && document["userStatus"] is { Type: JTokenType.String } status)
                return new CheckUserStateResponseMessage(
                    document["targeting"] is { Type: JTokenType.Boolean } targeting ? (bool)targeting : null,
                    (string)status!
                );
        }
        catch (JsonException) { }
        Unusable("GET /user/…", "it holds no user status");
        return null;
    }

    public static async Task<bool> SendAddUserIdMessage(AddIDFAMessage message) =>
        (await Post("/user/idfa", message))?.ResponseCode == HttpResponseCode.Ok;

    public static async Task<bool> SendAddUserFirebaseIdMessage(AddFirebaseIdMessage message) =>
        (await Post("/user/firebase", message))?.ResponseCode == HttpResponseCode.Ok;

    /// <summary>The token of the terms page for this user, or none. The user id is escaped: it came from a server.</summary>
    public static async Task<string?> GetTermsAndPolicyToken(string userId)
    {
        var reply = await Get("/user/token/" + Uri.EscapeDataString(userId), withContentType: false);
        return reply is { ResponseCode: HttpResponseCode.Ok } ? reply.Body ?? "" : null;
    }

    /// <exception cref="NotSupportedException">A store that the server does not know.</exception>
    public static string PlatformType =>
        PlatformInfo.AndroidTarget switch
        {
            AndroidTarget.GooglePlay => "ANDROID",
            AndroidTarget.Amazon => "AMAZON",
            AndroidTarget.Huawei => "HUAWEI",
            var other => throw new NotSupportedException($"Privacy plugin: android target {other} is not supported"),
        };

    private static async Task<IHttpPostResponse?> Post(string path, object message)
    {
        if (Client(path, withContentType: true) is not { } client)
            return null;
        var reply = await client.Post(client.Endpoint, JsonConvert.SerializeObject(message)).SendAsync();
        Check(reply, "POST " + path);
        return reply;
    }

    private static async Task<IHttpGetResponse?> Get(string path, bool withContentType)
    {
        if (Client(path, withContentType) is not { } client)
            return null;
        var reply = await client.Get(client.Endpoint).SendAsync();
        // The path past "/user/" is the user's id, which the log leaves out.
        Check(reply, path.StartsWith("/user/token/", StringComparison.Ordinal) ? "GET /user/token/…" : "GET /user/…");
        return reply;
    }

    /// <summary>Logs an answer with a status other than 200; no answer at all has been logged by the request.</summary>
    private static void Check(IHttpResponse reply, string request)
    {
        if (reply.ResponseCode is not (HttpResponseCode.Ok or < 0))
            CustomDebug.LogWarning($"The privacy server answered {request} with status {reply.ResponseCode}.");
    }

    private static void Unusable(string request, string reason) =>
        CustomDebug.LogWarning($"The privacy server's answer to {request} cannot be used: {reason}.");

    private static EngineHttpClient? Client(string path, bool withContentType)
    {
        if (string.IsNullOrEmpty(ZkPrivacySettings.ServerUri))
            return null;
        var client = new EngineHttpClient(ZkPrivacySettings.ServerUri + path) { MaxResponseBytes = MaxAnswerBytes };
        var credentials = Encoding.UTF8.GetBytes(ZkPrivacySettings.AppId + ":" + ZkPrivacySettings.SecretKey);
        client.Headers["Authorization"] = "Basic " + Convert.ToBase64String(credentials);
        if (withContentType)
            client.Headers["Content-Type"] = "application/json";
        return client;
    }

    private static string? ReadString(string body, string member)
    {
        try
        {
            return JObject.Parse(body)[member] is { Type: JTokenType.String } value ? (string?)value : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
