/*
 * These tests run the desktop notifier against a real dbus-daemon started for the test, so nothing
 * reaches the user's own session bus. The constructor starts the daemon and keeps the address it
 * prints; both tests skip when there is none, and Dispose ends the process. One test puts
 * FakeNotifications on the bus and waits for the title and text it received. The other leaves the
 * bus without a service and follows the reminder into the log.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Veverovi.Desktop;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Desktop;

/// <summary>Reminders on a private session bus of the test's own, with and without a notification service on it.</summary>
public sealed class DbusNotifierTests : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private readonly Process? _bus;
    private readonly string? _address;
    private readonly HeadlessHost _host = new();

    public DbusNotifierTests()
    {
        if (!File.Exists("/usr/bin/dbus-daemon"))
        {
            return;
        }
        var start = new ProcessStartInfo("/usr/bin/dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // --nofork keeps the daemon in the process started here, so Dispose can kill it, and
        // --print-address=1 writes the address to the redirected standard output.
        foreach (var argument in new[] { "--session", "--nofork", "--print-address=1" })
        {
            start.ArgumentList.Add(argument);
        }
        _bus = Process.Start(start);
        // ReadLine blocks until the daemon has printed its address, which also means the bus is up
        // before a test connects. It gives null if the daemon ends without printing.
        _address = _bus?.StandardOutput.ReadLine();
    }

    public void Dispose()
    {
        if (_bus is { HasExited: false })
        {
            _bus.Kill();
            _bus.WaitForExit();
        }
        _bus?.Dispose();
    }

    [SkippableFact]
    public async Task A_reminder_goes_to_the_desktops_notification_service_with_its_title_and_text()
    {
        Skip.If(string.IsNullOrEmpty(_address), "no dbus-daemon on this machine");
        // Asynchronous continuations keep the rest of the test from running inside TrySetResult,
        // on the thread that is still handling the D-Bus call.
        var received = new TaskCompletionSource<(string summary, string body)>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new DBusConnection(_address!);
        await server.ConnectAsync();
        // The handler is added before the name is requested, so a caller that finds the service by
        // name also finds something that answers.
        server.AddMethodHandler(new FakeNotifications(received));
        await server.RequestNameAsync(Service, RequestNameOptions.Default);

        var notifier = DbusNotifier.For(_host, _address);
        Assert.True(notifier.Show("Veverovi", "Your viewers are waiting!"));

        var shown = await received.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(("Veverovi", "Your viewers are waiting!"), shown);
        (notifier as IDisposable)?.Dispose();
    }

    [SkippableFact]
    public void Without_a_notification_service_the_reminder_is_written_to_the_log_after_one_warning()
    {
        Skip.If(string.IsNullOrEmpty(_address), "no dbus-daemon on this machine");
        using var log = new LogCapture();
        var notifier = DbusNotifier.For(_host, _address);

        notifier.Show("Veverovi", "Come back!");
        // Polls for at most 500 rounds of 10 ms, about five seconds, stepping the host by hand as
        // no game loop runs here. A timeout throws nothing here; the assertions below then fail.
        for (var attempt = 0; attempt < 500 && !log.Entries.Any(entry => entry.Message.Contains("Come back!")); attempt++)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        // The second reminder gets no waiting or stepping, so by now it must reach the log
        // directly.
        notifier.Show("Veverovi", "Still waiting!");

        // Two reminders were shown but one warning is expected: the failure is reported once,
        // while both texts are still logged.
        Assert.Single(log.Entries, entry => entry.Message.Contains("did not answer"));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("Come back!"));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("Still waiting!"));
        (notifier as IDisposable)?.Dispose();
    }

    /// <summary>Answers Notify as a desktop would, handing the summary and body to the test.</summary>
    private sealed class FakeNotifications(TaskCompletionSource<(string summary, string body)> received) : IPathMethodHandler
    {
        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = context.Request.GetBodyReader();
            // D-Bus arguments are read in order, so the three values ahead of the summary (string,
            // unsigned integer, string) must be consumed first even though they are dropped.
            reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            // The signature "u" promises a single unsigned 32-bit value, so the body must hold
            // exactly one WriteUInt32.
            using (var writer = context.CreateReplyWriter("u"))
            {
                writer.WriteUInt32(7);
                context.Reply(writer.CreateMessage());
            }
            // The result is set after the reply is sent, because it lets the test go on and
            // dispose this connection. TrySetResult ignores a second Notify instead of throwing.
            received.TrySetResult((summary, body));
            return ValueTask.CompletedTask;
        }
    }
}
