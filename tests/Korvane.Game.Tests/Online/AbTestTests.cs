using Korvane.Engine.Platform;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.Analytics.Dispatch;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Tests.Online;

public sealed class AbTestTests
{
    private const string TwoGroups = """
        { "config": { "Version": "3", "Data": { "SamplingDropPercent": 40 } },
          "ab_test": { "percent": 100, "data": {
            "B": { "distributionPercent": 20, "SamplingDropEvents": ["x"] },
            "A": { "distributionPercent": 10 },
            "none": { "other": 1 } } } }
        """;

    [Fact]
    public void Groups_are_tried_by_ascending_share_and_one_without_a_share_is_never_chosen()
    {
        var chosen = Isolated.Get(
            0,
            static _ =>
            {
                using var world = new TestWorld();
                var model = JObject.Parse(TwoGroups)["ab_test"]!.ToObject<AbTestDataModel>()!;
                var counts = new Dictionary<string, int>();
                for (var i = 0; i < 2000; i++)
                {
                    var name = model.GetRandomTestData()?.Name ?? "out";
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                }
                return counts;
            }
        );

        Assert.DoesNotContain("none", chosen.Keys);
        Assert.InRange(chosen["A"], 140, 260);
        Assert.InRange(chosen["B"], 320, 480);
        Assert.InRange(chosen["out"], 1300, 1500);
    }

    [Fact]
    public void A_new_player_joins_a_group_keeps_it_and_leaves_it_when_the_server_drops_it()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var events = new RecordingLogger();
            var data = new AbTestServiceData();
            var client = new ScriptedClient(events);

            client.Answer(
                200,
                """{ "config": { "Version": "3", "Data": {} }, "ab_test": { "percent": 100, "data": { "B": { "distributionPercent": 100 } } } }""",
                "t1"
            );
            var joined = Request(world, client, data);
            client.Answer(304, null, null);
            var kept = Request(world, client, data);
            client.Answer(
                200,
                """{ "config": { "Version": "4", "Data": {} }, "ab_test": { "percent": 100, "data": { "A": { "distributionPercent": 100 } } } }""",
                "t2"
            );
            var left = Request(world, client, data);

            Assert.Equal(("B", "B", "hardcoded"), (joined.AbTestGroupName, kept.AbTestGroupName, left.AbTestGroupName));
            Assert.Equal([null, "t1", "t1"], client.SentTags);
            Assert.Equal(("4", "t2"), (left.RemoteConfigVersion, left.ETag));
            Assert.Equal(
                ["ab_test_join group=B hc=0", "ab_test_exit", "config_change version=4_default"],
                events.Lines
            );
            Assert.Equal("2.0", data.ManifestVersion);
        });
    }

    [Theory]
    [InlineData(500, null, "NoInternet")]
    [InlineData(200, "[1, 2]", "Corrupted")]
    [InlineData(200, """{ "ab_test": { "percent": "most" } }""", "Corrupted")]
    public void A_failed_first_request_gives_the_default_group_and_says_why(int status, string? body, string reason)
    {
        var line = Isolated.Get(
            (status, body),
            static answer =>
            {
                using var world = new TestWorld();
                var events = new RecordingLogger();
                var client = new ScriptedClient(events);
                client.Answer(answer.status, answer.body, null);
                Assert.Equal("hardcoded", Request(world, client, new AbTestServiceData()).AbTestGroupName);
                return Assert.Single(events.Lines);
            }
        );

        Assert.StartsWith("ab_test_join group=hardcoded hc=1", line);
        Assert.Contains(
            reason == "Corrupted" ? "Failed to parse AB Test manifest." : "lack of internet connection",
            line
        );
    }

    [Fact]
    public void Stored_data_of_an_old_format_counts_as_none_and_unreadable_stored_data_gives_the_default_manifest()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var client = new ScriptedClient(null);
            client.Answer(304, null, null);
            var old = new AbTestServiceData
            {
                ManifestVersion = "1.0",
                ManifestData = JObject.Parse("""{ "AbTestGroupName": "B" }"""),
            };
            var upper = new AbTestServiceData
            {
                ManifestVersion = "2.0".ToUpperInvariant(),
                ManifestData = JObject.Parse("""{ "AbTestGroupName": "B" }"""),
            };

            Assert.Equal("hardcoded", Request(world, client, old).AbTestGroupName);
            Assert.Equal("B", Request(world, client, upper).AbTestGroupName);
            Assert.Equal(
                "hardcoded",
                ApiClient.CreateManifestFromJson(JObject.Parse("""{ "AbTestData": 5 }"""))!.AbTestGroupName
            );
        });
    }

    [Fact]
    public void The_configuration_fills_the_objects_first_and_a_group_wins_while_a_wrong_value_keeps_the_code_value()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var sampling = new SamplingAbTestData();
            var availability = new RemoteAvailabilityAbTestData();
            var manifest = new AbTestManifest
            {
                RemoteConfigData = JObject.Parse(
                    """{ "SamplingDropPercent": 40, "SamplingDropEvents": ["a"], "IsApplicationEnabled": "never" }"""
                ),
                AbTestData = JObject.Parse("""{ "SamplingDropPercent": 60 }"""),
            };

            manifest.PopulateTestsData(
                new Dictionary<Type, IAbTestData>
                {
                    [sampling.GetType()] = sampling,
                    [availability.GetType()] = availability,
                }
            );

            Assert.Equal((60, true), (sampling.SamplingDropPercent, availability.IsApplicationEnabled));
            Assert.Equal(["a"], sampling.SamplingDropEvents);
        });
    }

    [Fact]
    public void The_manifest_address_follows_the_test_switch_and_the_project_name_is_made_safe()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var client = new WebApiClient(null, "http://example", AbTestServiceUtils.FormatProjectName("kor vane/1"));
            Assert.Equal("/android/kor_vane_1.json", client.ManifestUrl);
            new AbTestService().ShouldUseTestUrl = true;
            Assert.Equal("/test/android/kor_vane_1.json", client.ManifestUrl);
            Assert.False(AbTestServiceUtils.IsValidProjectName("kor vane"));
        });
    }

    private static AbTestManifest Request(TestWorld world, ApiClient client, AbTestServiceData data) =>
        (AbTestManifest)world.Finish(client.RequestAbTestManifestAsync(data, CancellationToken.None));

    /// <summary>Answers each download as it was last told to, and keeps the entity tags it was sent.</summary>
    private sealed class ScriptedClient(IEventLogger? logger) : ApiClient(logger)
    {
        private (int Status, string? Body, string? ETag) next;

        public List<string?> SentTags { get; } = [];

        public void Answer(int status, string? body, string? eTag) => next = (status, body, eTag);

        protected override Task<(int Status, AbTestManifest? Manifest, string? ETag)> DownloadAsync(
            string? eTag,
            CancellationToken cancellationToken
        )
        {
            SentTags.Add(eTag);
            var manifest = next.Status == 200 ? CreateManifestFromJson(next.Body ?? "") : null;
            return Task.FromResult((next.Status, manifest, next.ETag));
        }
    }

    private sealed class RecordingLogger : IEventLogger
    {
        public List<string> Lines { get; } = [];

        public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
        {
            var text = parameters switch
            {
                null => "",
                _ when parameters.ContainsKey("af_param_group") =>
                    $" group={parameters["af_param_group"]} hc={parameters["af_param_hc"]} {parameters.GetValueOrDefault("af_error_description")}",
                _ => " " + string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}")),
            };
            Lines.Add((eventName + text).TrimEnd());
        }
    }
}
