/*
 * Asks the service for each table in _cloudKeys and hands the answer to one of two completions.
 * ReadSuccess gives untyped entries a type, updates the local copies, and has Save and Store write
 * the values to the save store. ReadSuccessUseLocalData stores none of the answer's values and
 * queues the local ones that differ for upload. Failures go to ReadError, which retries, waits for
 * the connection or leaves a flag for the next launch. While _readingData is set,
 * SendChangedValues does not upload.
 */
using Tolvo.Core;

namespace Tolvo.Cloud;

/// <summary>Reading: the user's record comes back once per device and is stored locally, unless local changes win.</summary>
public sealed partial class CloudSaving
{
    private void ReadCloudData()
    {
        // A retry that is still scheduled is dropped, because this call takes its place.
        _readAttempt.Drop();
        if (_readingData)
        {
            return;
        }

        _readingData = true;
        Action<TableKey> completion = ReadSuccess;
        // The flag is cleared in memory and in the save store before the requests go out, so it
        // changes the completion of this one read. ReadError saves it again after a 5xx answer.
        if (_sendLocalDataOnLaunch)
        {
            _sendLocalDataOnLaunch = false;
            Saves.Save(SendLocalDataOnLaunchKey, false);
            completion = ReadSuccessUseLocalData;
        }

        foreach (var table in _cloudKeys)
        {
            Detolvo.Log(DetolvoTag, "-CloudSaving- Read being performed for table: " + table.TableName);
            CloudRequest.Read(TargetUrl, PublicId, new TableKey(table.TableName, []), completion, ReadError);
        }
    }

    private void ReadSuccess(TableKey answer)
    {
        // An answer that arrives while the device counts as offline is treated as a connection
        // error, so ReadError asks for a new read when the connection returns.
        if (!_isInternetReachable)
        {
            ReadError(new CloudRequestError(UnreachableInternet, HttpResult.ConnectionError, -1, answer));
            return;
        }

        _readingData = false;
        Saves.Save(ReadHasOccurredSaveKey, true);
        var local = FindTable(_cloudKeys, answer.TableName);
        // TakeLocalType also adds a key matched by a pattern to the local table, so the lookups
        // below can find it.
        answer.SaveKeys.RemoveAll(entry => entry.Type == KeyValue.UnknownType && !TakeLocalType(local, answer.TableName, entry));
        Detolvo.Log(DetolvoTag, "-CloudSaving- Read received a table key with values: " + answer);
        foreach (var entry in answer.SaveKeys)
        {
            // The local copy must hold the read value before Save runs. DetectChange compares a
            // saved text with this copy and would otherwise queue the value that was just read.
            local?.GetKeyValue(entry.KeyName)?.Value = entry.Value;
        }

        Save(answer);
        CompleteRead();
    }

    private void ReadSuccessUseLocalData(TableKey answer)
    {
        if (!_isInternetReachable)
        {
            ReadError(new CloudRequestError(UnreachableInternet, HttpResult.ConnectionError, -1, answer));
            return;
        }

        _readingData = false;
        Saves.Save(ReadHasOccurredSaveKey, true);
        Detolvo.Log(DetolvoTag, "-CloudSaving- Read UseLocalData received a table key with values: " + answer);
        var local = FindTable(_cloudKeys, answer.TableName);
        foreach (var entry in answer.SaveKeys)
        {
            // The loop follows the answer's keys, so a local key that the service did not return
            // is not queued here.
            if (local?.GetKeyValue(entry.KeyName) is { } own && own.IsDifferent(entry.Value))
            {
                AddUpdateRequest(own.KeyName, own.Value, local.TableName, own);
            }
        }

        CompleteRead();
    }

    /// <summary>Gives an entry that the service does not know by type the type of its local key or pattern.</summary>
    /// <returns>False for an entry that this device cannot place, or whose text does not decode.</returns>
    private bool TakeLocalType(TableKey? local, string tableName, KeyValue entry)
    {
        var declared = local?.GetKeyValue(entry.KeyName);
        // A pattern is tried only when the key itself is not declared, so an exact declaration
        // decides the type.
        var pattern = declared is null ? local?.GetWildcardKeyValue(entry.KeyName) : null;
        if ((declared ?? pattern) is not { } known)
        {
            return false;
        }

        entry.Type = known.Type;
        try
        {
            // Type has to be set first, because it tells whether the value is Base64 text.
            entry.Value = entry.Type == KeyValue.StringType && entry.Value is string text ? DecodeBase64(text) : entry.Value;
        }
        catch (FormatException)
        {
            return false;
        }

        // The key is remembered only after its text has decoded, so a broken entry leaves no
        // learnt key behind.
        if (pattern is not null)
        {
            (entry.IsEncrypted, entry.CancelRead) = (pattern.IsEncrypted, pattern.CancelRead);
            SaveWildcardKey(tableName, entry);
        }

        return true;
    }

    /// <summary>Stores a read table in the save store; a pending local change of a key wins over the answer.</summary>
    private void Save(TableKey table)
    {
        Detolvo.Log(DetolvoTag, "-CloudSaving- Saving cloud data to disk from table: " + table);
        // Both loops run backwards because they remove items by index. If 7 is pending and the
        // answer says 5, the entry leaves the answer and 7 stays queued. If the answer also says
        // 7, the pending change is withdrawn and marked sent, and the entry goes on to be stored.
        for (var i = _keysToSend.Count - 1; i >= 0; i--)
        {
            var pending = _keysToSend[i];
            if (pending.TableName != table.TableName)
            {
                continue;
            }

            for (var j = table.SaveKeys.Count - 1; j >= 0; j--)
            {
                if (pending.GetKeyValue(table.SaveKeys[j].KeyName) is not { } change)
                {
                    continue;
                }

                if (change.IsDifferent(table.SaveKeys[j].Value))
                {
                    table.SaveKeys.RemoveAt(j);
                }
                else
                {
                    pending.SaveKeys.Remove(change);
                    _currentBatchCount--;
                    Saves.Save(change.KeyName + IsSentKeySuffix, true);
                }
            }

            if (pending.SaveKeys.Count == 0)
            {
                _keysToSend.RemoveAt(i);
            }
        }

        var local = FindTable(_cloudKeys, table.TableName);
        foreach (var entry in table.SaveKeys)
        {
            Store(entry, local?.GetKeyValue(entry.KeyName));
        }
    }

    private static void Store(KeyValue entry, KeyValue? local)
    {
        if (entry.IsEncrypted && !Saves.ContainsEncryptedKey(entry.KeyName))
        {
            Saves.AddEncryptedKey(entry.KeyName);
        }

        var text = entry.Value?.ToString() ?? "";
        // With the invariant culture "1.5" reads as one and a half on a device that writes
        // decimals with a comma.
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var style = System.Globalization.NumberStyles.Float;

        // The local entry is declared before the save store hears of the value, so the value is not sent straight back.
        switch (entry.Type)
        {
            // A number that does not parse matches no case, so the stored value and Undeclared
            // stay as they were. "12" is stored as an int, while "1.5" for an int key is not.
            case KeyValue.IntType when int.TryParse(text, invariant, out var number):
                local?.Undeclared = false;
                Saves.Save(entry.KeyName, number);
                break;
            case KeyValue.FloatType when float.TryParse(text, style, invariant, out var number):
                local?.Undeclared = false;
                Saves.Save(entry.KeyName, number);
                break;
            case KeyValue.StringType:
                local?.Undeclared = false;
                Saves.Save(entry.KeyName, text);
                break;
        }
    }

    private void ReadError(CloudRequestError error)
    {
        // Cleared before any branch, so that a scheduled ReadCloudData does not return early. The
        // _readComplete handlers are kept and wait for a read that succeeds.
        _readingData = false;
        if (error.Result == HttpResult.ConnectionError && !_isInternetReachable)
        {
            _readUserDataOnInternetReturn = true;
        }
        else if (error.Result == HttpResult.ConnectionError)
        {
            _readAttempt.TrySchedule(ReadCloudData);
        }
        else if (IsProtocolOrData(error) && IsTooLarge(error.ResponseCode))
        {
            // A request that is too large is only logged, while the other codes below 500 are
            // retried.
            Detolvo.LogError(DetolvoTag, "-CloudSaving- Read error. URI/Payload too long/large. Error code: " + error.ResponseCode);
            LogHttpError(error.ResponseCode, "read");
        }
        else if (IsProtocolOrData(error) && error.ResponseCode < 500)
        {
            _readAttempt.TrySchedule(ReadCloudData);
        }
        else if (IsProtocolOrData(error) && error.ResponseCode < 600)
        {
            Saves.Save(SendLocalDataOnLaunchKey, true);
            LogHttpError(error.ResponseCode, "read");
        }
    }

    private void CompleteRead()
    {
        // The field is emptied before the call, so a handler runs once and may register a new one
        // while it runs.
        var handlers = _readComplete;
        _readComplete = null;
        handlers?.Invoke();
    }

    private static TableKey? FindTable(List<TableKey> tables, string name) => tables.Find(table => table.TableName == name);
}
