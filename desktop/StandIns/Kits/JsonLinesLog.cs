using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Tolvo.Desktop.StandIns;

/// <summary>
/// A file of JSON records, one a line, written behind the caller's back. Texts and maps in a record are cut short, and a full
/// file moves aside to one older copy, so the kits' files stay small however long the app runs.
/// </summary>
internal sealed class JsonLinesLog : IThreadPoolWorkItem
{
    public const int MaxTextLength = 256;
    public const int MaxEntries = 64;

    private static readonly JsonSerializerOptions Format = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ConcurrentQueue<string> _pending = new();
    private readonly ArrayBufferWriter<byte> _line = new();
    private readonly Utf8JsonWriter _writer;
    private readonly Lock _writing = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private int _isScheduled;

    public JsonLinesLog(string path, long maxBytes)
    {
        (_path, _maxBytes) = (path, maxBytes);
        _writer = new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = Format.Encoder });
        Application.Quitting += Flush;
    }

    /// <summary>Returns at once; the line is written on a worker.</summary>
    /// <remarks>The record is written out as it is cut, into one reused buffer: a kit may add a line at every tap.</remarks>
    public void Add(Dictionary<string, object?> record)
    {
        lock (_line)
        {
            _line.ResetWrittenCount();
            _writer.Reset();
            WriteBound(record);
            _writer.Flush();
            _pending.Enqueue(Encoding.UTF8.GetString(_line.WrittenSpan));
        }

        if (Interlocked.Exchange(ref _isScheduled, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>The worker's turn: the log is its own work item, so that scheduling a write allocates nothing.</summary>
    void IThreadPoolWorkItem.Execute() => Flush();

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

    /// <summary>Writes a value as <see cref="Bound"/> would cut it, without making the copy.</summary>
    private void WriteBound(object? value)
    {
        switch (value)
        {
            case null:
                _writer.WriteNullValue();
                break;
            case string text:
                _writer.WriteStringValue((string)Bound(text)!);
                break;
            case bool flag:
                _writer.WriteBooleanValue(flag);
                break;
            case IDictionary map:
                _writer.WriteStartObject();
                var entries = map.GetEnumerator();
                for (var count = 0; count < MaxEntries && entries.MoveNext(); count++)
                {
                    _writer.WritePropertyName((string)Bound(entries.Key.ToString() ?? "")!);
                    WriteBound(entries.Value);
                }

                _writer.WriteEndObject();
                break;
            case IEnumerable items:
                _writer.WriteStartArray();
                var each = items.GetEnumerator();
                for (var count = 0; count < MaxEntries && each.MoveNext(); count++)
                {
                    WriteBound(each.Current);
                }

                _writer.WriteEndArray();
                break;
            default:
                JsonSerializer.Serialize(_writer, value, value.GetType(), Format);
                break;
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
