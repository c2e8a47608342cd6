using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brightline.Platform.Desktop.Tests.Window;

namespace Brightline.Platform.Desktop.Tests.Reliability;

/// <summary>
/// The keys of the outside services (ads, mediation, attribution, analytics) live in the deployment
/// settings only: never in the code, the log, the analytics file or the save. And the log names an
/// address without its query or user part, which may carry a token or a password.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class SecretsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brightline-secrets-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static string Repository()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightline.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository is not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Every setting that holds a key: any leaf named like one (the mediation key, the attribution key, ...).</summary>
    private static List<(string Name, string Value)> SecretSettings()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository(), "src", "Brightline.App", "appsettings.json")));
        var found = new List<(string, string)>();
        void Walk(JsonElement e, string path)
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in e.EnumerateObject()) Walk(p.Value, path.Length == 0 ? p.Name : path + ":" + p.Name);
                return;
            }
            if (IsSecret(path)) found.Add((path, e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText()));
        }
        Walk(doc.RootElement, "");
        return found;
    }

    private static bool IsSecret(string setting) => SecretName().IsMatch(setting.Split(':')[^1]);

    [GeneratedRegex("(key|secret|token|password)", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName();

    [Fact]
    public void No_key_from_the_settings_is_written_into_the_code()
    {
        var values = SecretSettings().Where(s => s.Value.Length >= 8).ToList();
        Assert.Contains(values, v => v.Name == "Ads:SdkKey");
        Assert.Contains(values, v => v.Name == "Attribution:ApiKey");
        string src = Path.Combine(Repository(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            string code = File.ReadAllText(file);
            foreach (var (name, value) in values)
                Assert.False(code.Contains(value, StringComparison.Ordinal), $"{Path.GetRelativePath(src, file)} holds the value of {name}");
        }
    }

    [SkippableFact]
    public void A_run_writes_no_key_and_no_query_or_user_part_of_an_address_to_its_files()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); .ci/run starts Xvfb for this test");

        // A configuration server on loopback, reached with a user part and a token in the address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serving = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    _ = await stream.ReadAsync(buffer);
                    var body = "{\"InterstitialFirstShow\": 6}"u8.ToArray();
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
                    await stream.WriteAsync(body);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
            {
                // Stopped.
            }
        });

        // Terms accepted earlier, so the ads, the analytics and the attribution start and write.
        using (var store = new SqlitePreferenceStore(Path.Combine(_data, SqlitePreferenceStore.FileName)))
            store.SetInt(Game.Engagement.GDPRManager.KEY, 0);

        // Every key setting gets a marker value no file may ever show.
        var canaries = SecretSettings().Select(s => (s.Name, Value: $"canary{Math.Abs(s.Name.GetHashCode(StringComparison.Ordinal)):x}Zq")).ToList();
        var arguments = new List<string>
        {
            "--scene", "GameScene", "--data-dir", _data, "--frames", "240", "--window-x", "0", "--window-y", "0",
            $"--RemoteConfig:Url=http://player:hunter2pw@127.0.0.1:{port}/remote.json?token=tokencanaryZq#fragcanaryZq",
        };
        foreach (var (name, value) in canaries) arguments.Add($"--{name}={value}");

        using (var game = GameProcess.Start(arguments))
        {
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), $"the game did not stop after its frames\n{game.Output}");
            var everything = new StringBuilder(game.Output);
            foreach (var file in Directory.EnumerateFiles(_data, "*", SearchOption.AllDirectories))
                everything.Append('\n').Append(Encoding.UTF8.GetString(File.ReadAllBytes(file)));
            string text = everything.ToString();

            Assert.Contains("Remote configuration", text, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(_data, "analytics.jsonl")), $"no analytics were recorded\n{game.Output}");
            foreach (var (name, value) in canaries)
                Assert.False(text.Contains(value, StringComparison.Ordinal), $"the value of {name} was written out");
            foreach (var secret in new[] { "hunter2pw", "tokencanaryZq", "fragcanaryZq", "player:" })
                Assert.False(text.Contains(secret, StringComparison.Ordinal), $"'{secret}' from the address was written out:\n{game.Output}");
            Assert.DoesNotMatch(AddressWithQuery(), text);
        }
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    // A web address followed by a query or carrying a user part.
    [GeneratedRegex(@"\b(?:https?|ftp)://(?:[^\s/'""]*@|[^\s'""]*\?)")]
    private static partial Regex AddressWithQuery();
}
