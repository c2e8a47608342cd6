using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightline.Platform.Desktop.Tests.RemoteConfig;

/// <summary>
/// An HTTP server on the loopback that answers each request with raw bytes chosen by its path, so a
/// test can send what a well-behaved server would not: odd redirects, a huge body, a lying length.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Stream, Task> _answer;
    private readonly CancellationTokenSource _stop = new();

    public RawHttpServer(Func<string, Stream, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public static Task Write(Stream stream, string head) => stream.WriteAsync(Encoding.ASCII.GetBytes(head)).AsTask();

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        var request = new StringBuilder();
                        var one = new byte[1];
                        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
                            request.Append((char)one[0]);
                        var path = request.ToString().Split(' ') is { Length: > 1 } parts ? parts[1] : "/";
                        await _answer(path, stream);
                    }
                    catch (IOException)
                    {
                        // The client gave up on a long answer: what the test wanted.
                    }
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
