using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Tolvo.Desktop.StandIns;

/// <summary>
/// A file of JSON records, one a line, written behind the caller's back. Texts and maps in a record are cut short, and a full
/// file moves aside to one older copy, so the kits' files stay small however long the app runs.
/// </summary>
internal sealed class JsonLinesLog
{
    public const int MaxTextLength = 256;
    public const int MaxEntries = 64;

    private static readonly JsonSerializerOptions Format = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ConcurrentQueue<string> _pending = new();
    private readonly Lock _writing = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private int _isScheduled;

    public JsonLinesLog(string path, long maxBytes)
    {
        (_path, _maxBytes) = (path, maxBytes);
        Application.Quitting += Flush;
    }

    /// <summary>Returns at once; the line is written on a worker.</summary>
    public void Add(Dictionary<string, object?> record)
    {
        _pending.Enqueue(JsonSerializer.Serialize(Bound(record), Format));
        if (Interlocked.Exchange(ref _isScheduled, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => Flush(), null);
        }
    }

    /// <summary>Writes whatever waits.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            Volatile.Write(ref _isScheduled, 0);
            var text = new StringBuilder();
            var length = File.Exists(_path) ? new FileInfo(_path).Length : 0;
            while (_pending.TryDequeue(out var line))
            {
                var size = Encoding.UTF8.GetByteCount(line) + 1;
                if (length + size > _maxBytes && length > 0)
                {
                    Write(text.ToString(), startsAnew: true);
                    (text, length) = (new StringBuilder(), 0);
                }

                text.Append(line).Append('\n');
                length += size;
            }

            if (text.Length > 0)
            {
                Write(text.ToString(), startsAnew: false);
            }
        }
    }

    /// <summary>A copy of a value with long texts cut and large maps and lists trimmed.</summary>
    public static object? Bound(object? value)
    {
        switch (value)
        {
            case string text:
                return text.Length > MaxTextLength ? text[..MaxTextLength] + "…" : text;
            case System.Collections.IDictionary map:
                var copy = new Dictionary<string, object?>();
                foreach (var key in map.Keys.Cast<object>().Take(MaxEntries))
                {
                    copy.TryAdd((string)Bound(key.ToString() ?? "")!, Bound(map[key]));
                }

                return copy;
            case System.Collections.IEnumerable items:
                return items.Cast<object?>().Take(MaxEntries).Select(Bound).ToList();
            default:
                return value;
        }
    }

    /// <summary>Appends the lines; then, when the file is full, moves it aside so that the next lines start a new one.</summary>
    private void Write(string lines, bool startsAnew)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, lines);
            if (startsAnew)
            {
                File.Move(_path, _path + ".1", overwrite: true);
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // The kits report nothing to the app; a record that cannot be written is lost.
        }
    }
}
