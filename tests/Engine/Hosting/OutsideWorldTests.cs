/*
 * Checks how the game deals with what lies outside it: posting JSON over HTTP, opening addresses,
 * and reading the memory of its own process. The post goes to a loopback listener on a port the
 * system picks, and the test plays the server by hand. Game code runs inside Sandbox.Run, whose
 * pilot waits for web answers and records opened addresses.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests;

public class OutsideWorldTests
{
    [Theory]
    [InlineData("200 OK", null)]
    [InlineData("500 Broken", "HTTP 500 Broken")]
    [InlineData(null, "Request timeout")]
    public void A_post_is_answered_once_in_a_later_frame_on_the_main_thread(string? status, string? error)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Sandbox.Run(pilot =>
        {
            List<(HttpAnswer Answer, int Thread)> answers = [];
            Http.PostJson($"http://{server.LocalEndpoint}/path", "{\"uid\":\"é\"}\n", status is null ? 0.05f : 60,
                answer => answers.Add((answer, Environment.CurrentManagedThreadId)));
            // Without a status nothing accepts or replies, so the limit of 0.05 seconds runs out.
            if (status is not null)
            {
                using var client = server.AcceptTcpClient();
                using var request = new StreamReader(client.GetStream());
                // The newline that ends the posted text lets ReadLine return the body while the
                // connection is still open.
                while (request.ReadLine() is not (null or "{\"uid\":\"é\"}"))
                {
                    Assert.Empty(answers);
                }

                // Content-Length counts bytes, and é takes two in UTF-8.
                client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 2\r\n\r\né"));
            }
            pilot.WaitForWeb();

            var (answer, thread) = Assert.Single(answers);
            Assert.Equal((error, status is null ? "" : "é"), (answer.Error, answer.Text));
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
        });
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened() => Sandbox.Run(pilot =>
    {
        Assert.All(["file:///etc/passwd", "/bin/sh", "--help", ""], url => Assert.False(App.OpenUrl(url)));
        App.OpenUrl("https://example.org/a b");
        App.OpenUrl("mailto:a@example.org?subject=a%20b");
        // Comparing the whole list also shows that no refused address got through, and that an
        // existing %20 is not escaped twice.
        Assert.Equal(["https://example.org/a%20b", "mailto:a@example.org?subject=a%20b"], pilot.OpenedUrls);
    });

    [Fact]
    public void The_memory_that_the_process_holds_is_read_without_allocating()
    {
        // Read once before counting, so that one-time work is not measured.
        long first = Machine.ReservedMemory;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long again = Machine.ReservedMemory;
        // Elsewhere the runtime's own figure serves.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() == before || !OperatingSystem.IsLinux());
        Assert.InRange(again, Environment.WorkingSet / 2, Environment.WorkingSet * 2);
        Assert.InRange(first, Environment.WorkingSet / 2, Environment.WorkingSet * 2);
    }
}
