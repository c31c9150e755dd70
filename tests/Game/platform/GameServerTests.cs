/*
 * Sends the game's reward requests to an HTTP listener on the loopback address and checks what its
 * events report. One thread plays both sides: GetReward sends, the test takes the request and
 * answers it, and WaitForWeb followed by a Step brings the answer to the listeners. The listener
 * has to exist before the services start, because its address is part of their settings.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests;

public class GameServerTests
{
    [Fact]
    public void The_client_reads_every_kind_of_answer_from_a_real_server() => Sandbox.Run(pilot =>
    {
        using var server = Listen(out string address);
        pilot.StartServices($$"""{ "gameServer": "{{address}}" }""");
        string heard = "";
        // Joins the three values as result|error|id, so an answer without an error reads
        // {"err":3}||7. An empty body leaves the first two blank.
        SaIServer.Current.eventGetRewards += (result, error, posted) =>
            heard = $"{result?.ToJsonString()}|{error}|{posted["id"]}";
        List<bool> claims = [];
        SaRewardMgr.Instance!.eventRewardResult += (_, success) => claims.Add(success);

        (int Status, string Body, string Heard)[] cases =
        [
            (200, """{"status":1}""", """{"status":1}||7"""),
            (200, """{"err":3}""", """{"err":3}||7"""),
            (200, "", "||7"),
            (200, """{"err":"too late"}""", "|too late|7"),
            (200, "<html>", "|JsonException|7"),
            (500, """{"status":1}""", "|HTTP 500 Internal Server Error|7"),
        ];
        foreach (var (status, body, expected) in cases)
        {
            SaRewardMgr.Instance.GetReward(7);
            // Blocks until the request arrives, so the client has to send it without any frame
            // being stepped in between.
            var exchange = server.GetContext();
            Assert.Equal(("/user/get_reward", "application/json"), (exchange.Request.RawUrl, exchange.Request.ContentType));
            string sent = new StreamReader(exchange.Request.InputStream).ReadToEnd();
            Assert.Equal($$"""{"uid":"{{ZRJni.GetDeviceId()}}","id":7}""", sent);
            exchange.Response.StatusCode = status;
            exchange.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
            pilot.WaitForWeb();
            pilot.Step();
            Assert.Equal(expected, heard);
        }

        // Nobody takes this request from the listener, so it stays unanswered and runs into the
        // shortened limit.
        SaIServer.Current.TimeoutSeconds = 0.05f;
        SaRewardMgr.Instance.GetReward(7);
        pilot.WaitForWeb();
        pilot.Step();
        Assert.Equal("|Request timeout|7", heard);
        // A number in err still counts as a successful claim, as does an empty body. The text
        // error, the HTML page, the status 500 and the timeout make up the four failures.
        Assert.Equal([true, true, true, false, false, false, false], claims);
    });

    [Fact]
    public void Without_an_address_a_request_fails_cleanly_and_later() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        string? failure = null;
        SaIServer.Current.eventRewardData += (_, error, _) => failure = error;
        SaIServer.Current.QueryRewards();
        // The failure must not be raised inside QueryRewards itself, only in a later step.
        Assert.Null(failure);
        pilot.Step(2);
        Assert.NotNull(failure);
    });

    private static HttpListener Listen(out string address)
    {
        // Port 0 lets the system pick a free port, which can be read only after Start. The probe
        // is closed before the HttpListener takes over the port, as HttpListener needs a fixed one
        // in its prefix.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }

        var server = new HttpListener { Prefixes = { address } };
        server.Start();
        return server;
    }
}
