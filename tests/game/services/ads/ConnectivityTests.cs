/*
 * Tests the connection watcher against a fake probe, and the probe itself against a small local
 * web server. The first test steers the network through FakeProbe and records each change the
 * watcher reports. The second sends a real request over the loopback address, so it depends on the
 * server being started and its address placed in the settings before the game is played.
 */
using System.Net;
using System.Net.Sockets;
using Quillbex.Services;

namespace Quillbex.Tests.Services;

public class ConnectivityTests
{
    [Fact]
    public void The_watcher_probes_every_five_minutes_and_reports_each_change() => Player.Play(player =>
    {
        var probe = FakeProbe.Install();
        var watcher = InternetConnectionWatcher.Instance;
        List<bool> changes = [];
        watcher.onNoConnection += () => changes.Add(false);
        watcher.onHaveConnection += () => changes.Add(true);
        // At 299 seconds only the probe from the start has gone out; the five seconds below cross
        // the 300 mark and bring the second.
        player.Wait(299);
        Assert.Equal(1, probe.Sent);

        // A failed probe on a reachable network holds only until the next look at the network.
        probe.Succeeds = false;
        player.Wait(5);
        Assert.Equal(2, probe.Sent);
        Assert.Equal([false, true], changes);

        // An unreachable network is noticed within seven seconds, long before the next five-minute
        // probe.
        probe.IsNetworkReachable = false;
        player.Wait(7);
        Assert.Equal([false, true, false], changes);
    });

    /// <summary>
    /// Only a success status counts as online. With a null status the server listens but never
    /// replies, so the probe must end by its own timeout.
    /// </summary>
    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("503 Service Unavailable", false)]
    [InlineData(null, false)]
    public void With_an_address_the_probe_is_a_real_request_that_can_time_out(string? status, bool isOnline)
    {
        // Port 0 lets the system choose a free port, which the settings below read back from
        // LocalEndpoint.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        if (status is not null)
            _ = Answer(server, status);
        using var network = new NetworkWatch();
        Player.Play(new Setup { Settings = $$"""{"connectivityProbeUrl": "http://{{server.LocalEndpoint}}/"}""" }, player =>
        {
            bool? answer = null;
            // The silent server gets a short timeout to keep the test quick, the answering ones a
            // long one so that a slow machine does not fail them.
            Sdk.WebProbe.Send(TimeSpan.FromSeconds(status is null ? 0.2 : 60), result => answer = result);
            player.Frame();
            Assert.Equal(isOnline, answer);
        });
        // Shows that a connection was really tried, so an offline result did not come about
        // without any request.
        Assert.NotEmpty(network.Attempts);
    }

    static async Task Answer(TcpListener server, string status)
    {
        using var client = await server.AcceptTcpClientAsync().ConfigureAwait(false);
        using var request = new StreamReader(client.GetStream());
        // Reads up to the blank line that ends the request headers; a closed connection gives null
        // and ends the loop too.
        while (await request.ReadLineAsync() is { Length: > 0 }) { }
        // The zero content length tells the client that the reply is complete, with no body to
        // wait for.
        await client.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\n\r\n"));
    }
}
