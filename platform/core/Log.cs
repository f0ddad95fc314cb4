using System.Globalization;

namespace QuietLantern.Platform;

/// <summary>The log channels, most severe first. Debug lines (data dumps: replies, whole records) go to the file only.</summary>
public enum LogChannel { Error, Warning, Information, Debug }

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
    public static void Debug(string text) => Write(LogChannel.Debug, text);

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

/// <summary>
/// Writes information and more severe lines to standard error with a channel prefix, one line each: a text of
/// several lines shows its first line here (the log file keeps it whole). Debug lines are left to the file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Channel == LogChannel.Debug) return;
        Console.Error.WriteLine($"[{Prefix(entry.Channel)}] {FirstLine(entry.Text)}");
    }

    internal static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end] + " (more in the log file)";
    }

    internal static string Prefix(LogChannel c) => c switch
    {
        LogChannel.Error => "error",
        LogChannel.Warning => "warn",
        LogChannel.Debug => "debug",
        _ => "info",
    };
}

/// <summary>
/// Appends lines with an invariant time stamp to a file in the data folder. The file rotates: once it holds
/// <see cref="MaxBytes"/> it becomes <c>NAME.1</c> (the older ones move up to <c>NAME.4</c>, the oldest is dropped),
/// so the log never takes more than five files of 5 MB.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size at which the file rotates.</summary>
    public const long MaxBytes = 5L * 1024 * 1024;

    /// <summary>Files kept in all, the current one included.</summary>
    public const int KeptFiles = 5;

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly object _gate = new();
    private StreamWriter _writer;

    public FileLogSink(string path, long maxBytes = MaxBytes)
    {
        _path = Path.GetFullPath(path);
        _maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _writer = Open();
    }

    public void Write(in LogEntry entry)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            try
            {
                if (_writer.BaseStream.Length >= _maxBytes)
                {
                    _writer.Dispose();
                    Rotate();
                    _writer = Open();
                }
                _writer.WriteLine($"{stamp} [{ConsoleLogSink.Prefix(entry.Channel)}] {entry.Text}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A log that can no longer be written (disk full, file taken away) must not stop the game.
            }
        }
    }

    public void Dispose() { lock (_gate) _writer.Dispose(); }

    private StreamWriter Open() =>
        new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Rotate()
    {
        File.Delete(Older(KeptFiles - 1));
        for (int i = KeptFiles - 2; i >= 1; i--)
            if (File.Exists(Older(i))) File.Move(Older(i), Older(i + 1), overwrite: true);
        File.Move(_path, Older(1), overwrite: true);
    }

    private string Older(int n) => _path + "." + n.ToString(CultureInfo.InvariantCulture);
}
