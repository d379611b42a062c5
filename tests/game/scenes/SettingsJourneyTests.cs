/*
 * Covers the settings panel and the message fetched from a server at start. The first test clicks
 * through the tutorial, the volume slider and the game reset in one scene. The second runs a small
 * HTTP server on the loopback address and starts the game twice on one data folder, so that the
 * preference written by the first start decides what the second one shows. Serve supplies the
 * address and Start passes it to the runtime.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using Platform;

namespace Game.Tests;

public class SettingsJourneyTests
{
    private static T Widget<T>(string name) where T : Component => SceneObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void The_tutorial_highlights_each_control_in_turn_without_adding_a_part_then_volume_and_reset()
    {
        using var host = EarthHost.Open();
        host.Click(SceneObject.Find("Settings")!);
        Assert.True(SceneObject.FindWithTag(Tags.SettingsCanvas)!.GetComponent<Canvas>()!.Enabled);
        host.Click(SceneObject.Find("Tutorial")!);
        var tutorial = SceneObject.FindFirst<Tutorial>()!;
        Assert.True(tutorial.GetComponent<Canvas>()!.Enabled);
        for (int i = 0; i < tutorial.page.Length; i++)
        {
            Assert.Equal(Tutorial.Highlight, tutorial.page[i].Color);
            // Moving on must give the previous control its own colour back, kept in colors at the
            // same index.
            if (i > 0) Assert.Equal(tutorial.colors[i - 1], tutorial.page[i - 1].Color);
            Assert.Equal(tutorial.contents[i], tutorial.content!.Content);
            Assert.Equal(tutorial.pictures[i], tutorial.picture!.Texture);
            host.Click(SceneObject.Find("Next")!);
        }
        // The last Next click came on the last page, so the tutorial wraps round to the first.
        Assert.Equal(0, tutorial.currentPage);
        Assert.Equal(Tutorial.Highlight, tutorial.page[0].Color);
        // The clicks on the tutorial must not have reached the build menu underneath.
        Assert.Equal(0, EarthHost.Builder.partsCount);
        Assert.Equal("earth", host.Runtime.SceneManager.ActiveScene!.Name);
        host.Click(SceneObject.Find("Close")!);
        Assert.False(tutorial.GetComponent<Canvas>()!.Enabled);

        host.Click(SceneObject.Find("Settings")!);
        var slider = Widget<Slider>("Volume");
        var r = slider.GetComponent<RectTransform>()!.ScreenRect;
        // Three eighths along the widget gives a value in the 37 range. The label must show 37, so
        // the fraction is cut off: rounding 37.5 could give 38.
        host.Click(new Vector2(r.X + r.Width * 0.375f, r.Center.Y));
        Assert.InRange(slider.Value, 37f, 37.99f);
        Assert.Equal("Volume 37%", Widget<Text>("Volume Text").Content);
        Assert.Equal(slider.Value / 100f, AudioListener.Volume, 4);

        var saver = Widget<StateSaver>("StateSaver");
        // Puts a file in the save folder, so the reset has to delete a folder that is not empty.
        host.Runtime.Files.WriteAllText(saver.FolderPath + "/4711.json", "{}");
        host.Click(SceneObject.Find("Reset Game")!);
        Assert.False(host.Runtime.Files.DirectoryExists(saver.FolderPath));
        var notice = SceneObject.Find("Connecting Message")!.GetComponentInChildren<Text>(true)!;
        Assert.True(notice.Enabled);
        Assert.Equal("Game Data are deleted!", notice.Content);
        // The notice was visible right after the click and must be gone after 2.1 seconds of
        // stepped time.
        host.StepSeconds(2.1);
        Assert.False(notice.Enabled);
    }

    /// <summary>A loopback server that answers every request with <paramref name="body"/>.</summary>
    private static (TcpListener Listener, string Url) Serve(string body)
    {
        // Port 0 lets the system pick a free port, which is read back from the listener for the
        // returned address.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Runs in the background and serves one client after another. Stopping the listener makes
        // the pending accept throw, and that ends the loop.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                TcpClient client;
                try { client = await listener.AcceptTcpClientAsync(); }
                catch (Exception) { return; }
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    _ = await stream.ReadAsync(buffer);
                    // Content-Length counts bytes, not characters, so the body is encoded before
                    // the header is written.
                    var bytes = Encoding.UTF8.GetBytes(body);
                    var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(head);
                    await stream.WriteAsync(bytes);
                }
            }
        });
        return (listener, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/notice.json");
    }

    private static HeadlessHost Start(string folder, string url)
    {
        var options = new RuntimeOptions { DataFolder = folder, NoticeUrl = url };
        GameScenes.Register(options.Content);
        var host = new HeadlessHost(options);
        host.LoadScene(EarthScene.Name);
        return host;
    }

    [Theory]
    [InlineData("{\"version\": 2, \"isMessage\": true, \"message\": \"New <b>parts</b> in the hangar! https://example.com\"}", "New parts in the hangar! https://example.com")]
    [InlineData("{\"version\": \"two\", \"isMessage\": tru", null)]
    public void A_new_notice_shows_once_across_two_starts_and_a_malformed_one_never(string body, string? shown)
    {
        var folder = Path.Combine(Path.GetTempPath(), "orbivant-notice-" + Guid.NewGuid().ToString("N"));
        var (listener, url) = Serve(body);
        try
        {
            // The host is disposed at the end of each pass, so the second start sees only what the
            // first left in the folder.
            for (int start = 0; start < 2; start++)
            {
                using var host = Start(folder, url);
                // The request runs on the thread pool in real time; the frames only need to see it done.
                var notice = SceneObject.FindFirst<ServerData>()!;
                Assert.True(SpinWait.SpinUntil(() => notice.connection is { IsDone: true }, 10_000), "no answer");
                bool appeared = host.StepUntil(() => EarthHost.Popup.shownMessage is not null, 10);
                // The first start stores version 2 and the second finds it already stored, so the
                // message appears once. The malformed body shows nothing and leaves the preference
                // at 0.
                Assert.Equal(shown is not null && start == 0, appeared);
                if (appeared)
                {
                    Assert.Equal("Message:", EarthHost.Popup.shownTitle);
                    Assert.Equal(shown, EarthHost.Popup.shownMessage);
                }
                Assert.Equal(shown is null ? 0 : 2, host.Runtime.Preferences.GetInt(PreferenceKeys.NoticeVersion));
            }
        }
        finally
        {
            // The server stops first; the folder goes last, when the hosts using it are already
            // disposed.
            listener.Stop();
            Directory.Delete(folder, true);
        }
    }
}
