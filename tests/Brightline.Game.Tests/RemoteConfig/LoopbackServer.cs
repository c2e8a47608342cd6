/*
 * Serves HTTP on loopback so that a test can fetch from a real socket and choose the answer. The
 * constructor picks a port, starts the listener and then the accept loop, which hands each request
 * to its own task running the respond delegate. Answering and Silent supply ready-made delegates.
 * Dispose cancels the token shared by the answers and stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port that answers every request with <c>respond</c>;
/// stopped, with any answer still waiting released, on disposal.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, CancellationToken, Task> _respond;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    /// <summary>
    /// Written by the accept loop and read from the test's thread, hence the Interlocked and
    /// Volatile access.
    /// </summary>
    private int _requests;

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> respond)
    {
        _respond = respond;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        // Started last, because the loop uses the listener and the delegate at once.
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/remote-config.json";
    public int Requests => Volatile.Read(ref _requests);

    public static LoopbackServer Answering(int status, string body, string contentType = "application/json")
        => new(async (context, _) =>
        {
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            // The length is that of the UTF-8 bytes and not of the string: "é" is one character
            // but two bytes.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
        });

    /// <summary>Accepts the request and never answers it.</summary>
    public static LoopbackServer Silent() => new((_, stop) => Task.Delay(Timeout.Infinite, stop));

    /// <summary>A port that nothing listens on, for as long as nobody takes it.</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to pick an unused port, which is known once the probe has
        // started; the probe then stops so that the number can be used.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending GetContextAsync throw, which is the
                // normal way out of the loop.
                return;
            }
            // Counted on acceptance, before the answer begins, so a request to a silent server
            // counts too.
            Interlocked.Increment(ref _requests);
            // Not awaited, so that an answer that waits does not keep the loop from accepting the
            // next request.
            _ = Task.Run(async () =>
            {
                try
                {
                    await _respond(context, _stop.Token);
                }
                catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException)
                {
                    // The client went away or the server is stopping.
                }
                finally
                {
                    // Closing ends the exchange even if the delegate threw or was cancelled. It
                    // can throw itself once the client has gone or the listener has stopped.
                    try { context.Response.Close(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
                }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling comes first to release answers that wait on the token; stopping the listener
        // then ends the loop, which gets up to ten seconds to finish before the token source is
        // disposed.
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(10));
        _stop.Dispose();
    }
}
