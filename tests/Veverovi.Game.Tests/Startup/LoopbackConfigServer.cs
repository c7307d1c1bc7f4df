using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Veverovi.Game.Tests.Startup;

/// <summary>A configuration server on the loopback address that answers every request with one document.</summary>
internal sealed class LoopbackConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _serving;
    private readonly TimeSpan _delay;

    /// <param name="delay">How long each answer takes, for a server slower than the loading screen waits.</param>
    public LoopbackConfigServer(string document, HttpStatusCode status = HttpStatusCode.OK, TimeSpan delay = default)
    {
        _delay = delay;
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/config");
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _serving = Task.Run(() => Serve(document, status));
    }

    public Uri Address { get; }
    public int Requests { get; private set; }

    public void Dispose()
    {
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve(string document, HttpStatusCode status)
    {
        var body = Encoding.UTF8.GetBytes(document);
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            Requests++;
            try
            {
                await Task.Delay(_delay);
                context.Response.StatusCode = (int)status;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // The server closed (or the client gave up) while the answer was on its way.
                return;
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
