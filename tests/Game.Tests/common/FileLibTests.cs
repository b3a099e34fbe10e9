/*
 * Drives the FileLib downloads and disk helpers against a local HTTP server and the persistent
 * data folder. Downloads report through callbacks, so the Download helper starts one, runs frames
 * until the done callback arrives and hands back the outcome as a tuple. A test registers its
 * answers on the server before it starts a request, since an unregistered path gets a 404. The
 * disk tests call FileLib directly and need no answers.
 */
using System.Diagnostics;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// they change static state such as FileLib.requestTimeout.
/// </summary>
[Collection("engine")]
public sealed class FileLibTests : GameTest
{
    /// <summary>
    /// Has no behaviour of its own; the downloads just need a component to be started on.
    /// </summary>
    sealed class Host : Component;

    readonly LoopbackServer server = new();
    readonly Host host;

    public FileLibTests() => host = new SceneObject("Host").AddComponent<Host>();

    /// <summary>
    /// Sets the pixel at 0, 0 so that the tests have one known colour to check after decoding.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixel(0, 0, Color.red);
        return ImageCodec.EncodePng(texture);
    }

    /// <summary>Runs frames, with real time passing, until the condition holds.</summary>
    static void FramesUntil(Func<bool> done, double limitSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < limitSeconds)
        {
            Runner.Frame(Frame60);
            // The server answers in real time while the frames are simulated, so the short sleep
            // gives its tasks a chance to run.
            Thread.Sleep(2);
        }
        Assert.True(done(), "the download did not finish");
    }

    (bool ok, T? payload, int progressCalls) Download<T>(Func<Action<bool, T?>, Action<float>, Routine> start) where T : class
    {
        // Stays null until the done callback runs, so a failed download ends the wait just as a
        // successful one does.
        bool? ok = null;
        T? payload = null;
        var progress = 0;
        start((o, p) => { ok = o; payload = p; }, _ => progress++);
        FramesUntil(() => ok.HasValue);
        return (ok!.Value, payload, progress);
    }

    [Fact]
    public void A_text_download_reports_the_body_or_one_error_line()
    {
        server.On("/hello", new(200, "hello"u8.ToArray(), "text/plain"));
        var (ok, text, progress) = Download<string>((done, p) => FileLib.DownloadText(host, server.root + "hello", done, p));
        Assert.True(ok);
        Assert.Equal("hello", text);
        Assert.True(progress >= 1);

        (ok, text, _) = Download<string>((done, p) => FileLib.DownloadText(host, server.root + "missing", done, p));
        Assert.False(ok);
        Assert.Null(text);
        // The failure must log exactly one such error line, and it must carry the status code.
        Assert.Single(lines, l => l.StartsWith("[Error] Error: ", StringComparison.Ordinal) && l.Contains("404"));
    }

    /// <summary>
    /// Two well-formed addresses with other schemes and one string that is no absolute address; all
    /// three must end in the same refusal message.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/hostname")]
    [InlineData("not an address")]
    public void Only_http_and_https_are_fetched(string url)
    {
        var (ok, _, _) = Download<string>((done, p) => FileLib.DownloadText(host, url, done, p));
        Assert.False(ok);
        Assert.Contains(lines, l => l.Contains("only http and https", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        server.On("/stall", null);
        // The timeout is static, so it is put back in the finally block; otherwise later tests
        // would run with half a second.
        var before = FileLib.requestTimeout;
        FileLib.requestTimeout = TimeSpan.FromSeconds(0.5);
        try
        {
            var clock = Stopwatch.StartNew();
            var (ok, _, _) = Download<string>((done, p) => FileLib.DownloadText(host, server.root + "stall", done, p));
            Assert.False(ok);
            // The lower bound shows that the request really waited, with 0.1 s of slack; the upper
            // one stays below the 10 s limit of FramesUntil.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.4, 5);
            Assert.Contains(lines, l => l.Contains("no answer within 0.5 s", StringComparison.Ordinal));
        }
        finally
        {
            FileLib.requestTimeout = before;
        }
    }

    [Fact]
    public void An_image_download_decodes_the_picture_and_anything_else_fails()
    {
        server.On("/car.png", new(200, Png(64, 32), "image/png"));
        // Sent with status 200 and an image content type, so only decoding the body can show that
        // it is no picture.
        server.On("/fake.png", new(200, "<html>sorry</html>"u8.ToArray(), "image/png"));

        var (ok, image, _) = Download<Texture2D>((done, p) => FileLib.DownloadTexture(host, server.root + "car.png", done, p));
        Assert.True(ok);
        Assert.Equal((64, 32), (image!.width, image.height));
        Assert.Equal(Color.red, image.GetPixel(0, 0));

        (ok, image, _) = Download<Texture2D>((done, p) => FileLib.DownloadTexture(host, server.root + "fake.png", done, p));
        Assert.False(ok);
        Assert.Null(image);
    }

    [Fact]
    public void A_downloaded_file_is_saved_under_the_persistent_folder_and_a_bad_place_fails()
    {
        var bytes = new byte[100_000];
        // The fixed seed gives the same body on each run.
        new Random(3).NextBytes(bytes);
        server.On("/clip.mp4", new(200, bytes));

        var (ok, path, _) = Download<string>((done, p) => FileLib.DownloadAndSaveVideo(host, server.root + "clip.mp4", "clip.mp4", done, p));
        Assert.True(ok);
        Assert.Equal(Application.persistentDataPath + "/clip.mp4", path);
        Assert.Equal(bytes, File.ReadAllBytes(path!));

        (ok, path, _) = Download<string>((done, p) => FileLib.DownloadAndSaveVideo(host, server.root + "clip.mp4", "no/such/folder/clip.mp4", done, p));
        Assert.False(ok);
        (ok, path, _) = Download<string>((done, p) => FileLib.DownloadAndSaveVideo(host, server.root + "clip.mp4", "../clip.mp4", done, p));
        Assert.False(ok);
        // The refused path must leave no file behind in dataFolder either.
        Assert.False(File.Exists(Path.Combine(dataFolder, "clip.mp4")));
    }

    [Fact]
    public async Task Byte_files_round_trip_and_paths_out_of_the_folder_are_refused()
    {
        Assert.Equal(Application.persistentDataPath + "/a/b.mp4", FileLib.ConvertShortPathToFullPath("a/b.mp4"));
        Assert.Null(FileLib.LoadFileOnDisk("nothing.bin"));
        // The async loader returns a null task for a missing file, not a task with a null result,
        // so a caller must test the task before awaiting it.
        Assert.Null(FileLib.LoadFileOnDiskAsync("nothing.bin"));

        FileLib.SaveFileOnDisk("save.bin", [1, 2, 3]);
        Assert.Equal([1, 2, 3], FileLib.LoadFileOnDisk("save.bin"));
        // Replaces three bytes with one, so the load below also shows that nothing of the longer
        // file is left at the end.
        await FileLib.SaveFileOnDiskAsync("save.bin", [4]);
        Assert.Equal([4], await FileLib.LoadFileOnDiskAsync("save.bin")!);

        // A parent step, an absolute path and a climb that starts inside a subfolder: saving
        // throws, while loading gives null just as it does for a missing file.
        foreach (var bad in new[] { "../store.json", "/etc/passwd", "a/../../x" })
        {
            Assert.Throws<ArgumentException>(() => FileLib.SaveFileOnDisk(bad, [1]));
            Assert.Null(FileLib.LoadFileOnDisk(bad));
        }
        lines.Clear();
    }

    [Fact]
    public void Png_bytes_become_a_picture_of_their_size()
    {
        var sprite = FileLib.ConvertBytesToSprite(Png(64, 32));
        Assert.Equal((64, 32), (sprite!.width, sprite.height));
        Assert.Equal(Color.red, sprite.GetPixel(0, 0));
        // Encoding the decoded picture must give the same bytes as encoding the same pixels
        // afresh, so the round trip loses nothing.
        Assert.Equal(Png(64, 32), FileLib.ConvertSpriteToBytes(sprite));
        Assert.Null(FileLib.ConvertBytesToSprite([1, 2, 3]));
    }

    protected override void TearDown() => server.Dispose();
}
