using System.Globalization;

namespace QuietLantern.Platform;

/// <summary>The three log channels.</summary>
public enum LogChannel { Error, Warning, Information }

/// <summary>One written log line, as tests see it.</summary>
public readonly record struct LogEntry(LogChannel Channel, string Text);

/// <summary>Receives log lines (console, file, test recorder).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The debug log of the game: error, warning and information lines, to every attached sink.
/// Game code writes here instead of throwing for expected failures (missing rows, failed calls).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    public static void Error(string text) => Write(LogChannel.Error, text);
    public static void Warning(string text) => Write(LogChannel.Warning, text);
    public static void Info(string text) => Write(LogChannel.Information, text);

    public static void Write(LogChannel channel, string text)
    {
        var entry = new LogEntry(channel, text);
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks) sink.Write(entry);
    }

    public static void Attach(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void Detach(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    /// <summary>Records every line written until disposed; tests assert exact texts and channels.</summary>
    public static LogRecorder Capture()
    {
        var recorder = new LogRecorder();
        Attach(recorder);
        return recorder;
    }
}

/// <summary>A sink that keeps the lines in memory.</summary>
public sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries { get { lock (_entries) return _entries.ToArray(); } }

    public IEnumerable<string> Texts(LogChannel channel) => Entries.Where(e => e.Channel == channel).Select(e => e.Text);

    public void Write(in LogEntry entry) { lock (_entries) _entries.Add(entry); }

    public void Clear() { lock (_entries) _entries.Clear(); }

    public void Dispose() => Log.Detach(this);
}

/// <summary>Writes lines to standard error with a channel prefix.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry) => Console.Error.WriteLine($"[{Prefix(entry.Channel)}] {entry.Text}");

    internal static string Prefix(LogChannel c) => c switch
    {
        LogChannel.Error => "error",
        LogChannel.Warning => "warn",
        _ => "info",
    };
}

/// <summary>Appends lines with an invariant time stamp to a file in the data folder.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (_writer) _writer.WriteLine($"{stamp} [{ConsoleLogSink.Prefix(entry.Channel)}] {entry.Text}");
    }

    public void Dispose() { lock (_writer) _writer.Dispose(); }
}
