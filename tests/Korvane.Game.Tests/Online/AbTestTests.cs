/*
 * These tests drive the A/B test service from the server's answer to the filled data objects. Most
 * replace only the download step: ScriptedClient supplies a status, body and entity tag, ApiClient
 * turns them into a manifest, and RecordingLogger keeps the events sent on the way. Service tests
 * pass such a client through ScriptedSettings and run the world until the callbacks arrive, while
 * the last test uses real HTTP against a loopback server. Work that touches static state runs
 * inside Isolated with static lambdas, so input has to be handed in as an argument.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Flow.AbTests;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.AbTests.Demo;
using Korvane.Game.Online.Analytics.Dispatch;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Tests.Online;

public sealed class AbTestTests
{
    /// <summary>
    /// B is written before A although its share is larger, so the order in the text cannot pass for
    /// the order by share. The group named none has no distributionPercent at all.
    /// </summary>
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
                    // A null result means that the player falls outside the groups, and it is
                    // counted under "out".
                    var name = model.GetRandomTestData()?.Name ?? "out";
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                }
                return counts;
            }
        );

        Assert.DoesNotContain("none", chosen.Keys);
        // The ranges lie around the expected counts for 2000 draws: 10 percent is 200 for A, 20
        // percent is 400 for B, and the remaining 70 percent is 1400 outside.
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
            // The same data object goes through the three requests and carries the player's group
            // and entity tag from one to the next; a new object would make each request a first
            // one.
            var data = new AbTestServiceData();
            var client = new ScriptedClient(events);

            client.Answer(
                200,
                """{ "config": { "Version": "3", "Data": {} }, "ab_test": { "percent": 100, "data": { "B": { "distributionPercent": 100 } } } }""",
                "t1"
            );
            var joined = Request(world, client, data);
            // A 304 brings no body, so the group has to come from the stored manifest.
            client.Answer(304, null, null);
            var kept = Request(world, client, data);
            // The new manifest drops B and gives A the full 100 percent. The player still ends in
            // the default group, because leaving a group does not lead to a draw for another.
            client.Answer(
                200,
                """{ "config": { "Version": "4", "Data": {} }, "ab_test": { "percent": 100, "data": { "A": { "distributionPercent": 100 } } } }""",
                "t2"
            );
            var left = Request(world, client, data);

            Assert.Equal(("B", "B", "hardcoded"), (joined.AbTestGroupName, kept.AbTestGroupName, left.AbTestGroupName));
            // The first request has no tag to send. The 304 came with a null tag, yet the third
            // request still sends t1, so an unchanged answer must not erase the stored tag.
            Assert.Equal([null, "t1", "t1"], client.SentTags);
            Assert.Equal(("4", "t2"), (left.RemoteConfigVersion, left.ETag));
            // The kept group adds no event. Dropping B gives an exit followed by a configuration
            // change, whose version carries the suffix _default for a player without a group.
            Assert.Equal(
                ["ab_test_join group=B hc=0", "ab_test_exit", "config_change version=4_default"],
                events.Lines
            );
            Assert.Equal("2.0", data.ManifestVersion);
        });
    }

    /// <summary>
    /// The cases are a server error, valid JSON that is not an object, and an object whose percent
    /// is not a number. An error status is reported as missing internet, while the two unusable
    /// bodies count as a parsing failure.
    /// </summary>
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
                // Single also checks that a failed first request reports one event and no more.
                return Assert.Single(events.Lines);
            }
        );

        Assert.StartsWith("ab_test_join group=hardcoded hc=1", line);
        // The reason label is not part of the event; it only selects which phrase the line must
        // contain.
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
            // This answer stays in force until it is replaced, so it serves both requests below.
            // With a 304 and no body, the stored data is the only possible source of a group.
            client.Answer(304, null, null);
            var old = new AbTestServiceData
            {
                ManifestVersion = "1.0",
                ManifestData = JObject.Parse("""{ "AbTestGroupName": "B" }"""),
            };
            // Upper-casing leaves "2.0" unchanged, so this data has the current format and its
            // group B survives, while the same content marked 1.0 is ignored.
            var upper = new AbTestServiceData
            {
                ManifestVersion = "2.0".ToUpperInvariant(),
                ManifestData = JObject.Parse("""{ "AbTestGroupName": "B" }"""),
            };

            Assert.Equal("hardcoded", Request(world, client, old).AbTestGroupName);
            Assert.Equal("B", Request(world, client, upper).AbTestGroupName);
            // A number cannot fill AbTestData, which is read as a JSON object. The result is then
            // a default manifest, neither null nor an exception.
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
            // SamplingDropPercent is in both sources, SamplingDropEvents only in the
            // configuration, and "never" cannot be read as a Boolean.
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

            // The percent goes to 40 from the configuration and then to 60 from the group. Filling
            // in the other order would end at 40. The unreadable value leaves IsApplicationEnabled
            // at true without stopping the other fields.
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
            // The space and the slash each become an underscore, so "kor vane/1" gives the file
            // name kor_vane_1.json.
            var client = new WebApiClient(null, "http://example", AbTestServiceUtils.FormatProjectName("kor vane/1"));
            Assert.Equal("/android/kor_vane_1.json", client.ManifestUrl);
            // The switch is set on a service that has no link to the client, after the client was
            // built. The address still changes, so ManifestUrl must look up the saved switch on
            // each read and not keep a value from construction.
            new AbTestService().ShouldUseTestUrl = true;
            Assert.Equal("/test/android/kor_vane_1.json", client.ManifestUrl);
            Assert.True(CustomPlayerPrefs.HasKey(ApiClient.TestUrlToggleKey));
            Assert.False(AbTestServiceUtils.IsValidProjectName("kor vane"));
        });
    }

    [Fact]
    public void The_service_starts_once_and_then_hands_out_the_first_filled_object_that_can_stand_for_a_type()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            world.Step();
            var amplitude = new AmplitudeSamplingAbTestData();
            var sampling = new SamplingAbTestData();
            var popup = new AbTestPopupData();
            var client = new ScriptedClient(null);
            client.Answer(200, """{ "config": { "Version": "3", "Data": { "SamplingDropPercent": 40 } } }""", "t1");
            // The order matters: the amplitude object can also stand for SamplingAbTestData and
            // comes first, so a lookup of that type finds it before the plain sampling object.
            var settings = new ScriptedSettings(() => client, amplitude, sampling, popup);
            var service = new AbTestService();
            var heard = new List<string>();
            // The event is static and outlives the service, so the handler is kept in a variable
            // to let the same delegate be removed at the end.
            Action initialized = () => heard.Add("event");
            AbTestService.OnAbTestServiceInitialized += initialized;

            // Asking for data before the start throws, so callers have to wait for the callback,
            // the event or IsReady.
            var early = Assert.Throws<InvalidOperationException>(service.GetTestData<SamplingAbTestData>);
            Assert.Equal(
                (AbTestServiceStatus.None, null, null),
                (service.Status, service.RemoteManifestModel, service.CurrentGroupName)
            );
            service.Initialize(settings, () => heard.Add("callback"));
            world.RunUntil(() => heard.Count == 2);

            Assert.Equal("The service is not ready.", early.Message);
            // The caller's own callback runs before the static event.
            Assert.Equal(["callback", "event"], heard);
            Assert.True(service.IsReady);
            Assert.Same(amplitude, service.GetTestData<SamplingAbTestData>());
            Assert.Same(popup, service.GetTestData<AbTestPopupData>());
            // Every matching object is filled, including the sampling object that the lookup above
            // passes over.
            Assert.Equal((40, 40), (amplitude.SamplingDropPercent, sampling.SamplingDropPercent));
            Assert.Equal(
                "Test data of type 'Korvane.Game.Ads.Mediation.MoPubAbTestKeysData' does not exist in the collection.",
                Assert.Throws<KeyNotFoundException>(service.GetTestData<MoPubAbTestKeysData>).Message
            );
            Assert.NotNull(service.RemoteManifestModel);
            // The answer has a configuration but no ab_test section, so the player gets the
            // configured values while staying in the default group.
            Assert.Equal("hardcoded", service.CurrentGroupName);
            Assert.Equal("t1", service.LoadServiceData().GetManifestInfo()?.ETag);
            Assert.True(CustomPlayerPrefs.HasKey(ApiClient.ServiceDataKey));

            // A second start is refused with an error but still notifies its caller, so code
            // waiting on the callback does not hang. The status stays Ready and no second download
            // is made, as the single sent tag shows.
            service.Initialize(settings, () => heard.Add("callback"));
            world.RunUntil(() => heard.Count == 4);
            Assert.Equal(AbTestServiceStatus.Ready, service.Status);
            Assert.Equal("Service is already running or starting.", Assert.Single(world.TakeErrors()).Message);
            Assert.Single(client.SentTags);
            AbTestService.OnAbTestServiceInitialized -= initialized;
        });
    }

    [Fact]
    public void A_start_whose_request_fails_is_ready_at_the_code_values_and_one_that_cannot_begin_stays_starting()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            world.Step();
            var sampling = new SamplingAbTestData();
            var failing = new AbTestService();
            var broken = new AbTestService();
            var calls = 0;

            // This client is created normally and only its request fails, whereas the settings of
            // the next service throw before there is a client.
            failing.Initialize(new ScriptedSettings(() => new FailingClient(), sampling), () => calls++);
            broken.Initialize(
                new ScriptedSettings(() => throw new InvalidOperationException("No client."), sampling),
                () => calls++
            );
            // Both callbacks arrive, even for the service that never becomes ready, so a callback
            // alone does not prove that GetTestData can be used.
            world.RunUntil(() => calls == 2);
            Assert.Equal("No client.", Assert.Single(world.TakeErrors()).Message);
            var unset = InitializationStatus.None;
            // The container is empty, so the service finds no settings in it and reports Failed
            // through the status callback.
            new AbTestService().InitializeService(new ServiceContainer(), () => { }, (_, status) => unset = status);

            Assert.Equal(AbTestServiceStatus.Ready, failing.Status);
            // FailingClient does offer a model, so null here shows that the service does not
            // publish it after a failed request.
            Assert.Null(failing.RemoteManifestModel);
            // 95 is the value set in code; no answer arrived to overwrite it.
            Assert.Equal(95, failing.GetTestData<SamplingAbTestData>().SamplingDropPercent);
            // The dropped connection is logged, but not as an error, since the only error taken
            // above was "No client.".
            Assert.Contains(world.Entries, entry => entry.Message.Contains("dropped", StringComparison.Ordinal));
            Assert.Equal(AbTestServiceStatus.Starting, broken.Status);
            Assert.Equal(
                "The service is not ready.",
                Assert.Throws<InvalidOperationException>(broken.GetTestData<SamplingAbTestData>).Message
            );
            Assert.Equal(InitializationStatus.Failed, unset);
        });
    }

    [Fact]
    public void A_forced_group_is_stored_at_once_without_a_start_and_a_reset_wipes_every_saved_key()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var sampling = new SamplingAbTestData();
            // Initialize is not called here, so the data objects are put into TestsData by hand
            // for SetManifest to fill.
            var service = new AbTestService { TestsData = { [typeof(SamplingAbTestData)] = sampling } };
            var model = new AbTestManifestModel
            {
                RemoteConfigModel = new RemoteConfigModel
                {
                    Version = "5",
                    Data = JObject.Parse("""{ "SamplingDropPercent": 30 }"""),
                },
            };
            // This key has nothing to do with A/B tests. It is here to show how far the reset
            // reaches.
            CustomPlayerPrefs.SetInt("korvane_2_battles", 12);

            service.SetManifest(model, "B", JObject.Parse("""{ "SamplingDropPercent": 70 }"""), "t9");

            // The group's 70 wins over the configuration's 30, the same precedence as for a
            // downloaded manifest.
            Assert.Equal(70, sampling.SamplingDropPercent);
            var stored = service.LoadServiceData();
            Assert.Equal("2.0", stored.ManifestVersion);
            // The stored form is read back with the parser used for saved manifests, which shows
            // that a forced group can be restored by a later start.
            var forced = ApiClient.CreateManifestFromJson(stored.ManifestData)!;
            Assert.Equal(("B", "5", "t9"), (forced.AbTestGroupName, forced.RemoteConfigVersion, forced.ETag));
            Assert.True(CustomPlayerPrefs.HasKey(ApiClient.ServiceDataKey));

            // The reset also deletes the battle count saved above, so calling it costs the player
            // progress kept in these preferences.
            service.ResetAbTestData();
            Assert.False(CustomPlayerPrefs.HasKey(ApiClient.ServiceDataKey));
            Assert.False(CustomPlayerPrefs.HasKey("korvane_2_battles"));
            Assert.Null(service.LoadServiceData().ManifestData);
        });
    }

    [Fact]
    public void A_dump_appends_every_object_as_one_with_their_lists_joined()
    {
        using var folder = new TemporaryFolder();
        var path = folder.PathOf("dump.json");
        // The file starts empty, so its whole text afterwards is the dump and must parse as one
        // object.
        File.WriteAllText(path, "");

        AbTestService.DumpTestsData(
            path,
            [
                new SamplingAbTestData { SamplingDropEvents = ["a", "b"] },
                new AmplitudeSamplingAbTestData { SamplingDropPercent = 3, SamplingDropEvents = ["b", "c"] },
                new AbTestPopupData(),
            ]
        );

        var dump = JObject.Parse(File.ReadAllText(path));
        // The lists a, b and b, c join without repeating b. A single value is replaced instead:
        // the later object's 3 takes the place of the first object's 95.
        Assert.Equal(["a", "b", "c"], dump["SamplingDropEvents"]!.Values<string>());
        Assert.Equal(3, (int)dump["SamplingDropPercent"]!);
        Assert.Equal("14.5", (string?)dump["AttPopupTargetIosVersion"]);
    }

    [Fact]
    public void The_game_registers_its_nine_objects_in_order_and_a_later_object_takes_its_types_place()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var settings = new AbTestConfigurator(
                "korvane",
                AdvertisingAbTestData.Instance,
                new MoPubAbTestKeysData()
            ).GetConfig();
            var sampling = new SamplingAbTestData();

            // Assigning TestData merges by type and does not clear the registered objects. The new
            // sampling object replaces the registered one at index 6, and GameTestData, a type not
            // yet present, goes to the end as the tenth.
            settings.TestData = [sampling, new GameTestData()];

            Assert.Equal(
                [
                    typeof(AbTestData),
                    typeof(AdvertisingAbTestData),
                    typeof(MoPubAbTestKeysData),
                    typeof(AbTestRewardSettingsData),
                    typeof(RemoteAvailabilityAbTestData),
                    typeof(AbTestPopupData),
                    typeof(SamplingAbTestData),
                    typeof(AmplitudeSamplingAbTestData),
                    typeof(CustomModulesSamplingAbTestData),
                    typeof(GameTestData),
                ],
                settings.TestsData.Keys
            );
            Assert.Same(sampling, settings.TestData[6]);
            Assert.Equal("korvane", settings.ProjectName);
            Assert.IsType<WebApiClient>(settings.CreateApiClient());
            // A manifest asset path makes the settings choose TestApiClient, while the configured
            // settings above give the web client.
            Assert.IsType<TestApiClient>(new AbTestServiceSettings { TestManifestAssetPath = "m" }.CreateApiClient());
            // Two settings objects were each asked for a client without an event logger being
            // supplied here, and the warning appears twice.
            Assert.Equal(
                2,
                world.Entries.Count(entry =>
                    entry.Message
                    == "A/B test service requires analytics service. Please set it up before build release."
                )
            );
        });
    }

    [Fact]
    public void A_player_first_met_without_a_network_stays_in_the_default_group_once_the_server_answers()
    {
        // The server offers B to everyone, so a player drawn on the second launch would certainly
        // land in it.
        using var server = new LoopbackServer(_ =>
            new(200, """{ "ab_test": { "percent": 100, "data": { "B": { "distributionPercent": 100 } } } }""")
        );
        var launches = Isolated.Get(
            server.Address,
            static address =>
            {
                var events = new RecordingLogger();
                // Each call plays one launch with its own world and service, and the world is
                // disposed before the next begins. The logger is shared, so its lines cover both
                // launches.
                string? Launch(Web web)
                {
                    using var world = new TestWorld(
                        new PlatformServices
                        {
                            Web = web,
                            Settings = new Dictionary<string, string> { ["abTestServer"] = address },
                        }
                    );
                    world.Step();
                    var settings = new AbTestServiceSettings { ProjectName = "korvane", EventLogger = events };
                    // The endpoint is the abTestServer setting with /v2 added, which sends the
                    // real client to the loopback server.
                    Assert.Equal((address + "/v2", 3), (settings.Endpoint, settings.ManifestRequestingTimeout));
                    var service = new AbTestService();
                    var done = false;
                    service.Initialize(settings, () => done = true);
                    // The online launch waits on a real socket, so the world has to be run against
                    // real time and not only simulated frames.
                    world.RunUntilInRealTime(() => done);
                    return service.CurrentGroupName;
                }
                // Turning the proxy off keeps a system proxy from catching the loopback request.
                using var online = new Web(new SocketsHttpHandler { UseProxy = false });
                return (Launch(new Web()), Launch(online), events.Lines);
            }
        );

        Assert.Equal(("hardcoded", "hardcoded"), (launches.Item1, launches.Item2));
        // One line for two launches: the second start neither joins B nor reports the default
        // group again.
        Assert.Equal(
            ["ab_test_join group=hardcoded hc=1 Failed to receive remote manifest due to lack of internet connection."],
            launches.Lines
        );
        // The offline launch never reached the server, so the one request belongs to the second
        // launch.
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Runs the world until the request's task is finished, so a test can read the manifest
    /// synchronously.
    /// </summary>
    private static AbTestManifest Request(TestWorld world, ApiClient client, AbTestServiceData data) =>
        (AbTestManifest)world.Finish(client.RequestAbTestManifestAsync(data, CancellationToken.None));

    /// <summary>
    /// The client comes from a function so that a test can make its creation throw. Objects are
    /// keyed by their runtime type, so passing two of the same type fails in ToDictionary.
    /// </summary>
    private sealed class ScriptedSettings(Func<IApiClient> client, params IAbTestData[] data) : IAbTestServiceSettings
    {
        public int ManifestRequestingTimeout => 3;

        public Dictionary<Type, IAbTestData> TestsData { get; } = data.ToDictionary(item => item.GetType());

        public IApiClient CreateApiClient() => client();
    }

    /// <summary>A client that has a model but fails its request, as a fault past its own handling would.</summary>
    private sealed class FailingClient : IApiClient
    {
        public string? LocalManifestGroup => null;

        public IAbTestManifestModel? RemoteManifestModel { get; } = new AbTestManifestModel();

        public Task<IAbTestManifest> RequestAbTestManifestAsync(
            IAbTestServiceData serviceData,
            CancellationToken cancellationToken
        ) => Task.FromException<IAbTestManifest>(new InvalidOperationException("The connection dropped."));
    }

    /// <summary>Answers each download as it was last told to, and keeps the entity tags it was sent.</summary>
    private sealed class ScriptedClient(IEventLogger? logger) : ApiClient(logger)
    {
        /// <summary>
        /// Until Answer is called the status is 0 with no body or tag, so set an answer before the
        /// first request.
        /// </summary>
        private (int Status, string? Body, string? ETag) next;

        public List<string?> SentTags { get; } = [];

        public void Answer(int status, string? body, string? eTag) => next = (status, body, eTag);

        /// <summary>
        /// Only the transport is replaced. Choosing a group, storing it and sending events stay in
        /// ApiClient, which is what the tests exercise.
        /// </summary>
        protected override Task<(int Status, AbTestManifest? Manifest, string? ETag)> DownloadAsync(
            string? eTag,
            CancellationToken cancellationToken
        )
        {
            SentTags.Add(eTag);
            // A body is parsed only for status 200; a missing one is passed on as empty text. The
            // method is not async, so an exception from parsing would be thrown directly and not
            // returned as a faulted task.
            var manifest = next.Status == 200 ? CreateManifestFromJson(next.Body ?? "") : null;
            return Task.FromResult((next.Status, manifest, next.ETag));
        }
    }

    private sealed class RecordingLogger : IEventLogger
    {
        public List<string> Lines { get; } = [];

        public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
        {
            // Group events are cut down to group, hc flag and error text; other events list their
            // pairs as key=value. An event with af_param_group must also carry af_param_hc, or the
            // indexer throws.
            var text = parameters switch
            {
                null => "",
                _ when parameters.ContainsKey("af_param_group") =>
                    $" group={parameters["af_param_group"]} hc={parameters["af_param_hc"]} {parameters.GetValueOrDefault("af_error_description")}",
                _ => " " + string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}")),
            };
            // Without an error description the group form ends in a space, which TrimEnd removes
            // so that the expected lines match.
            Lines.Add((eventName + text).TrimEnd());
        }
    }
}
