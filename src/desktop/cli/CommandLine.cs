/*
 * Declares the options, lets System.CommandLine parse the arguments, then checks what the option
 * types alone don't: the window size, the frame count and the two addresses. Parse drives this,
 * passing the raw strings to ParseSize and CheckUrl, and returns a record only when all of them
 * pass. Input refused by the library or by these checks ends in a StartupException. Nothing is
 * kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>.</summary>
internal static class CommandLine
{
    /// <summary>The parsed options; null when help or the version was printed instead.</summary>
    /// <exception cref="StartupException">An unknown option or a bad value, as one sentence.</exception>
    public static LaunchOptions? Parse(string[] args, TextWriter output)
    {
        var scene = new Option<string>("--scene") { Description = "the first scene (default: loading)", HelpName = "NAME" };
        var list = new Option<bool>("--list-scenes") { Description = "print each scene's name and what it shows, then exit" };
        var dataDir = new Option<string>("--data-dir") { Description = "folder for saves, preferences and the log", HelpName = "DIR" };
        var size = new Option<string>("--size") { Description = "window size, for example 1280x720", HelpName = "WxH" };
        var seed = new Option<int>("--seed") { Description = "random seed", HelpName = "N" };
        var notice = new Option<string>("--notice-url") { Description = "address of the server notice", HelpName = "URL" };
        var promo = new Option<string>("--promo-url") { Description = "address of the promotion", HelpName = "URL" };
        // Nullable, so that leaving the option out gives null (no frame limit) and can be told
        // from a typed 0, which is refused below.
        var frames = new Option<int?>("--frames") { Description = "run N frames of 1/60 s as fast as possible, then close", HelpName = "N" };
        var shot = new Option<string>("--screenshot") { Description = "write the last frame as PNG", HelpName = "FILE" };
        var root = new RootCommand("Orbivant: build a rocket, fly it into orbit.")
        {
            scene, list, dataDir, size, seed, notice, promo, frames, shot,
        };

        var result = root.Parse(args);
        // Only the first error is reported. This test must precede the one on Action, since the
        // library also supplies an action for a failed parse, and a bad option would then return
        // null instead of throwing.
        if (result.Errors.Count > 0) throw new StartupException(Sentence(result.Errors[0].Message));
        // The root command is given no action of its own, so an ordinary run leaves this null.
        if (result.Action is not null)
        {
            // --help or --version: let the library print it.
            result.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }

        var (w, h) = result.GetResult(size) is null ? (1280, 720) : ParseSize(result.GetValue(size)!);
        int? n = result.GetValue(frames);
        // A null count doesn't match the pattern and passes; 0 and -5 throw.
        if (n is <= 0) throw new StartupException("The number of frames must be at least 1.");
        return new LaunchOptions
        {
            Scene = result.GetValue(scene) ?? LaunchOptions.DefaultScene,
            ListScenes = result.GetValue(list),
            DataDir = result.GetValue(dataDir),
            Width = w,
            Height = h,
            Seed = result.GetValue(seed),
            NoticeUrl = CheckUrl(result.GetValue(notice), "--notice-url"),
            PromoUrl = CheckUrl(result.GetValue(promo), "--promo-url"),
            Frames = n,
            Screenshot = result.GetValue(shot),
        };
    }

    /// <summary>Parses "WxH" (both between 64 and 16384).</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail. "800X600" gives (800,
        // 600); "63x600" fails the range and "1x2x3" the part count.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            return (w, h);
        }
        throw new StartupException($"The window size '{text}' is not of the form WxH with each side from 64 to 16384, such as 1280x720.");
    }

    private static string? CheckUrl(string? url, string option)
    {
        if (url is null) return null;
        // Uri lower-cases the scheme, so "HTTP" passes too. The text is returned as typed, not in
        // Uri's normalised form.
        if (Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)) return url;
        throw new StartupException($"The address given to {option} must be an http or https address, not '{url}'.");
    }

    private static string Sentence(string message)
    {
        message = message.Trim();
        // Adds a full stop only where the library's message lacks one.
        return message.EndsWith('.') ? message : message + ".";
    }
}
