/*
 * Tests the two log outputs: the console drops debug entries and cuts a message to its first line,
 * while the file keeps debug entries and rotates by size.
 */
namespace QuietLantern.Platform.Tests.Startup;

public sealed class LogSinkTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ql-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_console_shows_information_and_above_one_line_each()
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when a write throws.
        var saved = Console.Error;
        var console = new StringWriter();
        // Replaced before the sink is built, in case the sink takes the writer at construction.
        Console.SetError(console);
        try
        {
            var sink = new ConsoleLogSink();
            sink.Write(new LogEntry(LogChannel.Error, "it failed\n   at somewhere"));
            sink.Write(new LogEntry(LogChannel.Information, "signed in"));
            sink.Write(new LogEntry(LogChannel.Debug, """{"Gold":2400}"""));
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Equal(["[error] it failed (more in the log file)", "[info] signed in"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_file_keeps_debug_lines_and_rotates_into_five_files()
    {
        var path = Path.Combine(_dir, "quiet-lantern.log");
        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            // A message has at least 67 characters, so 100 of them exceed 6,700 bytes: more than
            // five files of about 1000 can hold, and the oldest lines must go.
            for (int i = 0; i < 100; i++) sink.Write(new LogEntry(LogChannel.Debug, $"line {i} " + new string('x', 60)));
        }
        var files = Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["quiet-lantern.log", "quiet-lantern.log.1", "quiet-lantern.log.2", "quiet-lantern.log.3", "quiet-lantern.log.4"], files);
        // Allows 100 bytes above maxBytes, room for a last line that crosses the limit.
        Assert.All(Directory.GetFiles(_dir), f => Assert.InRange(new FileInfo(f).Length, 0, 1100));
        // The newest lines are in the current file, the ones before them in .1.
        Assert.EndsWith("[debug] line 99 " + new string('x', 60), File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        var previous = File.ReadAllLines(path + ".1")[^1];
        var current = File.ReadAllLines(path)[0];
        // Consecutive numbers across the two files show that rotation neither loses nor repeats a
        // line.
        Assert.Equal(Number(previous) + 1, Number(current));
    }

    /// <summary>
    /// Takes the fourth space-separated part: one part, then "[debug]", "line" and the number.
    /// </summary>
    private static int Number(string line) => int.Parse(line.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
}
