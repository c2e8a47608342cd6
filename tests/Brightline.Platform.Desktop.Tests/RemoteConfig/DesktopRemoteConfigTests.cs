using Brightline.Platform.Desktop.RemoteConfig;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Tests.RemoteConfig;

public sealed class DesktopRemoteConfigTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DataFolder _data;
    private readonly QueuedContext _main = new();
    private readonly Logger _log = new();
    private readonly CaptureLogSink _sink = new();
    private readonly List<DesktopRemoteConfig> _services = [];

    public DesktopRemoteConfigTests()
    {
        _data = new DataFolder(_temp.File("data"));
        _log.AddSink(_sink);
    }

    public void Dispose()
    {
        foreach (var service in _services) service.Dispose();
        _temp.Dispose();
    }

    private DesktopRemoteConfig Service(string url, double timeoutSeconds = 5)
    {
        var service = new DesktopRemoteConfig(
            new DesktopRemoteConfigOptions { Url = url, Timeout = TimeSpan.FromSeconds(timeoutSeconds) }, _main, _log, _data);
        _services.Add(service);
        return service;
    }

    private string DataFile(string name, string text)
    {
        var path = Path.Combine(_data.FullPath, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static readonly Dictionary<string, object> s_defaults = new()
    {
        ["Count"] = 4,
        ["Interval"] = 30.5f,
        ["Switch"] = true,
        ["Name"] = "Brightline Tales",
        ["List"] = "5,10,20,30",
    };

    [Fact]
    public async Task Registered_defaults_answer_until_fetched_values_are_activated_and_for_every_key_the_server_leaves_unset()
    {
        DataFile("remote.json", """{ "Count": 7.9, "List": "3;5", "Extra": "x" }""");
        var service = Service("remote.json");
        await service.SetDefaultsAsync(s_defaults);

        Assert.Equal((4.0, 30.5, true, "Brightline Tales", "5,10,20,30"),
            (service.GetDouble("Count"), service.GetDouble("Interval"), service.GetBoolean("Switch"), service.GetString("Name"), service.GetString("List")));
        Assert.Equal(RemoteFetchStatus.Pending, service.LastFetchStatus);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        Assert.Equal(RemoteFetchFailureReason.None, service.LastFetchFailureReason);
        // Fetched but not yet active.
        Assert.Equal(4.0, service.GetDouble("Count"));

        Assert.True(await service.ActivateAsync());
        Assert.False(await service.ActivateAsync());
        Assert.Equal(7.9, service.GetDouble("Count"));
        Assert.Equal("3;5", service.GetString("List"));
        Assert.Equal("x", service.GetString("Extra"));
        Assert.Equal(30.5, service.GetDouble("Interval"));
        Assert.Equal("Brightline Tales", service.GetString("Name"));
        Assert.Equal((0.0, false, ""), (service.GetDouble("Nobody"), service.GetBoolean("Nobody"), service.GetString("Nobody")));
        Assert.Contains((LogLevel.Info, $"Remote configuration: 3 values fetched from {Path.Combine(_data.FullPath, "remote.json")}"), _sink.Entries);
    }

    [Theory]
    [InlineData("7.9", 7.9, false, "7.9")]
    [InlineData("-1", -1.0, false, "-1")]
    [InlineData("1", 1.0, true, "1")]
    [InlineData("\"12.5\"", 12.5, false, "12.5")]
    [InlineData("true", 0.0, true, "true")]
    [InlineData("false", 0.0, false, "false")]
    [InlineData("\"TRUE\"", 0.0, true, "TRUE")]
    [InlineData("\"on\"", 0.0, true, "on")]
    [InlineData("\"abc\"", 0.0, false, "abc")]
    [InlineData("\"\"", 0.0, false, "")]
    [InlineData("[1, 2]", 0.0, false, "[1, 2]")]
    [InlineData("null", 4.0, false, "4")]
    public async Task A_server_value_reads_as_a_number_a_truth_value_and_a_text(string json, double asDouble, bool asBoolean, string asString)
    {
        DataFile("remote.json", "{ \"Count\": " + json + " }");
        var service = Service("remote.json");
        await service.SetDefaultsAsync(s_defaults);
        await service.FetchAsync(TimeSpan.Zero);
        await service.ActivateAsync();

        Assert.Equal((asDouble, asBoolean, asString), (service.GetDouble("Count"), service.GetBoolean("Count"), service.GetString("Count")));
    }

    [Fact]
    public async Task A_file_address_an_absolute_path_and_a_byte_order_mark_are_all_read()
    {
        var path = DataFile("sub/remote.json", "\uFEFF{ \"Name\": \"Other\" }");
        foreach (var address in new[] { new Uri(path).AbsoluteUri, path, "sub/remote.json" })
        {
            var service = Service(address);
            await service.FetchAsync(TimeSpan.Zero);
            Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
            await service.ActivateAsync();
            Assert.Equal("Other", service.GetString("Name"));
        }
    }

    public static TheoryData<string, string> UnusableAddresses => new()
    {
        { "../outside.json", "a file must be named inside the data folder" },
        { "/etc/passwd", "a file must be named inside the data folder" },
        { "file:///etc/passwd", "a file must be named inside the data folder" },
        { "outside-link.json", "it links to a file outside the data folder" },
        { "missing.json", "there is no such file" },
        { "folder", "it is a folder, not a file" },
        { "empty.json", "it is empty or not a regular file" },
        { "/dev/zero", "a file must be named inside the data folder" },
        { "big.json", $"the document is {DesktopRemoteConfig.MaxDocumentBytes + 1} bytes, more than the {DesktopRemoteConfig.MaxDocumentBytes} read" },
        { "array.json", "the document is a JSON array, not an object of keys and values" },
        { "text.json", "the document is not JSON (" },
        { "ftp://127.0.0.1/remote.json", "'ftp:' addresses are not read; use http, https or a file" },
    };

    [Theory]
    [MemberData(nameof(UnusableAddresses))]
    public async Task An_address_that_gives_no_object_of_values_fails_the_fetch_with_its_reason_logged(string address, string reason)
    {
        File.WriteAllText(_temp.File("outside.json"), "{ \"Count\": 9 }");
        File.CreateSymbolicLink(Path.Combine(_data.FullPath, "outside-link.json"), _temp.File("outside.json"));
        DataFile("big.json", "{\"Name\": \"" + new string('x', DesktopRemoteConfig.MaxDocumentBytes - 11) + "\"}");
        Directory.CreateDirectory(Path.Combine(_data.FullPath, "folder"));
        DataFile("empty.json", "");
        DataFile("array.json", "[ { \"Count\": 9 } ]");
        DataFile("text.json", "Count = 9");
        var service = Service(address);
        await service.SetDefaultsAsync(s_defaults);

        await service.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal(RemoteFetchFailureReason.Error, service.LastFetchFailureReason);
        Assert.False(await service.ActivateAsync());
        Assert.Equal(4.0, service.GetDouble("Count"));
        var warning = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Message);
    }

    [Fact]
    public async Task With_no_address_the_fetch_fails_at_once_and_says_why()
    {
        var service = Service("  ");
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal([(LogLevel.Info, "Remote configuration: no address set (RemoteConfig:Url); using defaults")], _sink.Entries);
    }

    [Fact]
    public async Task The_log_names_a_web_address_without_its_query_or_user_part()
    {
        int port = FreePort();
        var service = Service($"http://reader:hunter2@127.0.0.1:{port}/config/remote.json?key=s3cr3t-token#part");
        await service.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        var warning = Assert.Single(_sink.Entries).Message;
        Assert.StartsWith($"Remote configuration: fetching http://127.0.0.1:{port}/config/remote.json failed: ", warning);
        Assert.DoesNotContain("s3cr3t", warning);
        Assert.DoesNotContain("hunter2", warning);
    }

    [Fact]
    public async Task A_continuation_runs_on_the_main_thread_only_when_it_is_pumped_even_for_a_task_already_ended()
    {
        var service = Service("");
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var done = service.ContinueOnMainThread(Task.CompletedTask, _ => ranOn = Environment.CurrentManagedThreadId);

        Assert.True(_main.WaitForPost());
        Assert.Equal(-1, ranOn);
        Assert.False(done.IsCompleted);
        Assert.Equal(1, _main.Pump());
        Assert.Equal(mainThread, ranOn);
        await done;
    }

    [Fact]
    public async Task A_continuation_that_throws_is_logged_and_faults_the_returned_task()
    {
        var service = Service("");
        var done = service.ContinueOnMainThread(Task.CompletedTask, _ => throw new InvalidOperationException("listener broke"));
        Assert.True(_main.WaitForPost());
        _main.Pump();

        await Assert.ThrowsAsync<InvalidOperationException>(() => done);
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("listener broke", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, 5.0, false)]
    [InlineData("", 5.0, false)]
    [InlineData("0.5", 0.5, false)]
    [InlineData(" 12 ", 12.0, false)]
    [InlineData("0", 5.0, true)]
    [InlineData("-3", 5.0, true)]
    [InlineData("soon", 5.0, true)]
    [InlineData("NaN", 5.0, true)]
    public void The_timeout_setting_is_a_positive_number_of_seconds_or_else_reported_and_the_default(string? text, double seconds, bool reported)
    {
        var problems = new List<string>();
        var settings = new Dictionary<string, string?>
        {
            [DesktopRemoteConfigOptions.UrlSetting] = "  https://config.example/remote.json ",
            [DesktopRemoteConfigOptions.TimeoutSetting] = text,
        };

        var options = DesktopRemoteConfigOptions.FromSettings(key => settings.GetValueOrDefault(key), problems.Add);

        Assert.Equal("https://config.example/remote.json", options.Url);
        Assert.Equal(TimeSpan.FromSeconds(seconds), options.Timeout);
        Assert.Equal(reported, problems.Count == 1 && problems[0].StartsWith("Setting RemoteConfig:TimeoutSeconds=", StringComparison.Ordinal));
        Assert.Equal(reported ? 1 : 0, problems.Count);
    }

    public static TheoryData<string, string> HostileServers => new()
    {
        { "/to-file", "HTTP 302 redirects to a 'file:' address, which is not followed" },
        { "/loop", $"more than {DesktopRemoteConfig.MaxRedirects} redirects" },
        { "/big-declared", $"the document is {100L * 1024 * 1024} bytes, more than the {DesktopRemoteConfig.MaxDocumentBytes} read" },
        { "/big-chunked", $"the document is more than the {DesktopRemoteConfig.MaxDocumentBytes} bytes read" },
    };

    [Theory]
    [MemberData(nameof(HostileServers))]
    public async Task A_hostile_server_ends_the_fetch_in_one_warning_and_the_defaults(string path, string reason)
    {
        using var server = new RawHttpServer(async (asked, stream) =>
        {
            switch (asked)
            {
                case "/to-file":
                    await RawHttpServer.Write(stream, "HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n");
                    break;
                case "/loop":
                    await RawHttpServer.Write(stream, "HTTP/1.1 301 Moved\r\nLocation: /loop\r\nContent-Length: 0\r\n\r\n");
                    break;
                case "/big-declared":
                    await RawHttpServer.Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {100L * 1024 * 1024}\r\n\r\n{{");
                    break;
                case "/big-chunked":
                    await RawHttpServer.Write(stream, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n");
                    var piece = "10000\r\n" + new string(' ', 0x10000) + "\r\n";
                    for (int i = 0; i < 40; i++) await RawHttpServer.Write(stream, piece);
                    await RawHttpServer.Write(stream, "0\r\n\r\n");
                    break;
            }
        });
        var service = Service(server.Url(path));
        await service.SetDefaultsAsync(s_defaults);

        await service.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal(4.0, service.GetDouble("Count"));
        var warning = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Message);
    }

    [Fact]
    public async Task A_redirect_to_another_web_address_is_followed()
    {
        using var server = new RawHttpServer(async (asked, stream) =>
        {
            if (asked == "/old") await RawHttpServer.Write(stream, "HTTP/1.1 302 Found\r\nLocation: /new\r\nContent-Length: 0\r\n\r\n");
            else await RawHttpServer.Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 13\r\n\r\n{\"Count\": 12}");
        });
        var service = Service(server.Url("/old"));
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        await service.ActivateAsync();
        Assert.Equal(12.0, service.GetDouble("Count"));
    }

    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
