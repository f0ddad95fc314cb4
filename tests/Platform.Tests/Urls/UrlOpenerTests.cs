/*
 * Checks which addresses an opener accepts, what it passes on and what it logs. The acceptance
 * rules are tested through RecordingUrlOpener, which keeps the addresses in a list. UrlOpener
 * itself is given a delegate in place of the process start, so no test launches a program. Open
 * reports failure by returning false and writing one error line, which the tests read from a log
 * capture begun before the call.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace QuietLantern.Platform.Tests.Urls;

public class UrlOpenerTests
{
    /// <summary>
    /// The second value is the address as passed on, in normalised form: scheme and host become
    /// lower case and an empty path becomes a slash, while escapes, queries and fragments stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/term-of-service/", "https://example.com/term-of-service/")]
    [InlineData("http://example.com/p?a=1&b=2;c=(x)", "http://example.com/p?a=1&b=2;c=(x)")]
    [InlineData("HTTPS://Example.COM", "https://example.com/")]
    [InlineData("https://example.com/a%20b#top", "https://example.com/a%20b#top")]
    [InlineData("mailto:help@example.com", "mailto:help@example.com")]
    [InlineData("mailto:help@example.com?subject=Feedback", "mailto:help@example.com?subject=Feedback")]
    public void Web_and_mail_addresses_are_opened(string url, string opened)
    {
        using var log = Log.Capture();
        var opener = new RecordingUrlOpener();
        Assert.True(opener.Open(url));
        Assert.Equal([opened], opener.Opened);
        Assert.Equal(["would open " + opened], log.Texts(LogChannel.Information));
    }

    /// <summary>
    /// Each row expects a single reason, which also fixes the order of the checks. The row starting
    /// with a semicolon is not an absolute address either, but is reported for its character, so
    /// characters are checked before the address is parsed.
    /// </summary>
    [Theory]
    [InlineData(null, "it is empty")]
    [InlineData("", "it is empty")]
    [InlineData("file:///etc/passwd", "its scheme is not http, https or mailto")]
    [InlineData("javascript:alert(1)", "its scheme is not http, https or mailto")]
    [InlineData("ftp://example.com/x", "its scheme is not http, https or mailto")]
    [InlineData("data:text/html,hi", "its scheme is not http, https or mailto")]
    // On Unix a rooted path parses as a file address.
    [InlineData("/home/player/.bashrc", "its scheme is not http, https or mailto")]
    [InlineData("example.com", "it is not an absolute address")]
    [InlineData("--help", "it is not an absolute address")]
    [InlineData("mailto:", "it has no host")]
    [InlineData("https://", "it is not an absolute address")]
    [InlineData("https://example.com/ x", "it holds a character that is not allowed in an address")]
    [InlineData("https://example.com/\nrm -rf ~", "it holds a character that is not allowed in an address")]
    [InlineData("https://example.com/`id`", "it holds a character that is not allowed in an address")]
    [InlineData("https://example.com/$(reboot)", "it holds a character that is not allowed in an address")]
    [InlineData("https://example.com/a|b", "it holds a character that is not allowed in an address")]
    [InlineData("https://example.com/\"x\"", "it holds a character that is not allowed in an address")]
    [InlineData("https://ví-dụ.vn/", "it holds a character that is not allowed in an address")]
    [InlineData("; xdg-open https://example.com", "it holds a character that is not allowed in an address")]
    public void Anything_else_is_refused_and_logged(string? url, string reason)
    {
        using var log = Log.Capture();
        var opener = new RecordingUrlOpener();
        Assert.False(opener.Open(url));
        Assert.Empty(opener.Opened);
        var line = Assert.Single(log.Texts(LogChannel.Error));
        // Only the ending is compared, which leaves the start of the message free to change.
        Assert.EndsWith(": " + reason, line, StringComparison.Ordinal);
        // One refused address contains a line break, which must not reach the log and split the
        // entry in two.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_real_opener_starts_xdg_open_without_a_shell_with_the_address_as_its_one_argument()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(info =>
        {
            started.Add(info);
            // Any live Process object will do: it stands for a successful start, so Open returns
            // true.
            return Process.GetCurrentProcess();
        });

        Assert.True(opener.Open("https://example.com/?q=a&b='c';d"));
        Assert.False(opener.Open("file:///etc/passwd"));

        // Two calls but one start: the file address is refused before the delegate is reached.
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ProcessStartInfo takes either Arguments or ArgumentList, not both. An entry in the list
        // reaches the program as one argument, so the quotes, ampersand and semicolon need no
        // escaping.
        Assert.Equal("", info.Arguments);
        Assert.Equal(["https://example.com/?q=a&b='c';d"], info.ArgumentList);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        using var log = Log.Capture();
        // Process.Start throws this exception type when the executable cannot be found. Open must
        // turn it into a false result and put its message at the end of the log line.
        var opener = new UrlOpener(_ => throw new Win32Exception("No such file or directory"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.Equal(["could not open the address https://example.com/: No such file or directory"], log.Texts(LogChannel.Error));
    }
}
