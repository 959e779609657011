/*
 * Collects changed keys per table in _keysToSend and uploads them together. DetectChange, the
 * force sync and the last session's leftovers all queue through AddUpdateRequest, and
 * SendChangedValues moves the tables to _sentKeys when it sends them. UpdateSuccess then marks the
 * keys as sent, while UpdateError queues them again or leaves them for the next launch. A saved
 * marker per key, its name plus IsSentKeySuffix, is false from queueing until the service has the
 * value, so a change outlives a quit. Keys matched by a wildcard are learnt and kept in a saved
 * list.
 */
using Tolvo.Core;

namespace Tolvo.Cloud;

/// <summary>Sending: changed cloud keys wait in batches, go up together, and go again if the service did not take them.</summary>
public sealed partial class CloudSaving
{
    /// <summary>
    /// Both separators are part of the list saved under WildcardKeysSaveKey, so changing one makes
    /// lists already on a device split differently.
    /// </summary>
    private const char WildcardEntrySeparator = '|';
    private const char WildcardKeySeparator = '~';

    /// <summary>Uploads the pending changes, once the user is validated, online and not being read.</summary>
    public void SendChangedValues()
    {
        if (!_isUserValidated)
        {
            // Validation is asked for only when something waits, and this method is passed as the
            // success callback so that the upload follows by itself.
            if (_keysToSend.Count > 0)
            {
                ValidateUser(SendChangedValues, null);
            }

            return;
        }

        if (_readingData || !_isInternetReachable)
        {
            Detolvo.Log(DetolvoTag, "-CloudSaving- Attempted to send changed values but send was cancelled. Details: " +
                (_readingData ? "A read is in progress. " : "") + (_isInternetReachable ? "" : "Internet is unreachable."));
            return;
        }

        foreach (var pending in _keysToSend)
        {
            // The table is recorded before the request goes out, because both answer handlers
            // ignore a table that they do not find in _sentKeys.
            _sentKeys.Add(pending);
            var local = FindTable(_cloudKeys, pending.TableName);
            foreach (var entry in pending.SaveKeys)
            {
                // Only now does the local copy take the new value. Until here it holds the earlier
                // one, which is what lets DetectChange notice a change that was undone.
                if (local?.GetKeyValue(entry.KeyName) is { } own)
                {
                    (own.ForceSend, own.Value) = (false, entry.Value);
                }
            }

            _logger.Log($"Sending cloud save data to server. Data is: {pending}");
            CloudRequest.Update(TargetUrl, PublicId, PrivateId, _configuration!.AccountTable, pending, UpdateSuccess, UpdateError);
        }

        // This empties the list only. The table objects live on in _sentKeys until their answers
        // arrive.
        _keysToSend.Clear();
        _currentBatchCount = 0;
    }

    /// <summary>Queues local values by force: those the service holds, or those saved here, or all.</summary>
    public void ForceSyncLocalData(bool sendExistingLocalData, bool sendExistingRemoteData)
    {
        Detolvo.Log(DetolvoTag, "-CloudSaving- Forcing a sync of local data to the cloud. sendExistingLocalData: " +
            sendExistingLocalData + " sendExistingRemoteData: " + sendExistingRemoteData);
        foreach (var table in _cloudKeys)
        {
            if (!sendExistingRemoteData)
            {
                SelectForSync(table, null, sendExistingLocalData);
                continue;
            }

            // The answer only selects keys: the values that are queued are the local ones. If the
            // read fails, SelectForSync gets no remote table and picks by sendExistingLocalData
            // alone.
            CloudRequest.Read(TargetUrl, PublicId, table, remote => SelectForSync(table, remote, sendExistingLocalData), error =>
            {
                Detolvo.LogError(DetolvoTag, "-CloudSaving- An error has occurred when reading data from table: " +
                    table.TableName + " during the force sync process. Syncing all local data. Error: " + error.ErrorMessage);
                SelectForSync(table, null, sendExistingLocalData);
            });
        }
    }

    private void SelectForSync(TableKey table, TableKey? remote, bool sendExistingLocalData)
    {
        var pending = FindTable(_keysToSend, table.TableName);
        // ToList copies the selection, so the loop holds even if table.SaveKeys changes while it
        // runs.
        foreach (var entry in table.SaveKeys.Where(entry => !entry.IsWildcard).ToList())
        {
            // A remote table selects the keys it contains. Without one, sendExistingLocalData true
            // selects the keys present in the save store, and false selects every key that is not
            // a wildcard.
            var selected = remote is not null ? remote.ContainsKey(entry.KeyName)
                : !sendExistingLocalData || Saves.ContainsKey(entry.KeyName);
            // A key that already waits is left alone, since its queued value is newer than
            // entry.Value, which changes only at sending or reading.
            if (selected && pending?.ContainsKey(entry.KeyName) != true)
            {
                entry.ForceSend = true;
                AddUpdateRequest(entry.KeyName, entry.Value, table.TableName, entry);
            }
        }
    }

    /// <summary>
    /// Tables are tried in order and the first match ends the search. Within a table the exact key
    /// goes before a pattern, but a pattern in an earlier table goes before an exact key in a later
    /// one.
    /// </summary>
    private void DetectChange(string key, string text)
    {
        foreach (var table in _cloudKeys)
        {
            if (table.GetKeyValue(key) is { } entry)
            {
                // A value equal to the local copy withdraws the queued change. If 5 was last sent,
                // saving 7 queues 7, and saving 5 again removes it. ForceSend and Undeclared
                // switch this off, because then the service may not hold the value although the
                // texts match.
                if (!entry.ForceSend && !entry.Undeclared && Equals(entry.Value?.ToString(), text))
                {
                    RemoveExistingRequest(key, table.TableName);
                    return;
                }

                entry.Undeclared = false;
                AddUpdateRequest(key, text, table.TableName, entry);
                return;
            }

            // The sent markers are kept in the save store too. Without the suffix test a broad
            // pattern could match a marker and turn it into a cloud key of its own.
            if (key.EndsWith(IsSentKeySuffix, StringComparison.Ordinal) || table.GetWildcardKeyValue(key) is not { } pattern)
            {
                continue;
            }

            var learnt = new KeyValue
            {
                KeyName = key,
                Type = pattern.Type,
                Value = text,
                IsEncrypted = pattern.IsEncrypted,
                CancelRead = pattern.CancelRead,
            };
            SaveWildcardKey(table.TableName, learnt);
            AddUpdateRequest(key, text, table.TableName, learnt);
            return;
        }
    }

    /// <param name="again">A change that the service did not take: a newer pending value of its key wins, and it waits for
    /// the batch timer rather than filling the batch and going straight back to a service that just refused it.</param>
    private void AddUpdateRequest(string key, object? value, string tableName, KeyValue entry, bool again = false)
    {
        // ForceSend is reset as well, so an entry that may not go up does not stay forced.
        if (!entry.CanBeUploaded)
        {
            entry.ForceSend = false;
            return;
        }

        var pending = FindTable(_keysToSend, tableName);
        // A key waits at most once per table. A second change replaces the queued value and leaves
        // the batch count alone.
        if (pending?.GetKeyValue(key) is { } queued)
        {
            if (!again && queued.IsDifferent(value))
            {
                queued.Value = value;
            }

            return;
        }

        if (pending is null)
        {
            _keysToSend.Add(pending = new TableKey(tableName, []));
        }

        var previous = FindTable(_cloudKeys, tableName)?.GetKeyValue(key)?.Value?.ToString() ?? "null";
        // The new KeyValue keeps the pending value apart from the local entry, whose Value must
        // stay as it was until sending.
        pending.SaveKeys.Add(new KeyValue(entry) { Value = value });
        // The marker goes to false before any upload, so SendLastSessionChangedValues finds the
        // key if the game quits first.
        Saves.Save(key + IsSentKeySuffix, false);
        Detolvo.LogFormat(DetolvoTag, "-CloudSaving- Key is different, marking for upload. Key: {0} from value: {1} to value: " +
            "{2} force send: {3}", key, previous, value?.ToString() ?? "null", entry.ForceSend);
        if (again)
        {
            _currentBatchCount++;
        }
        else
        {
            CurrentBatchCount++;
        }

        // A change to such a key before the first read means local data should win. The read is
        // recorded as done, and AcceptIdentifier later acts on the saved request for a sync.
        if (!_isUserValidated && entry.CancelRead && !IsReadComplete)
        {
            Detolvo.Log(DetolvoTag, "-CloudSaving- A request has been made and a read will no longer occur. A force sync of " +
                "data has been requested. A force sync will not occur if the user is new.");
            Saves.Save(ReadHasOccurredSaveKey, true);
            Saves.Save(ForceSyncRequestedSaveKey, true);
        }
    }

    private void RemoveExistingRequest(string key, string tableName)
    {
        if (FindTable(_keysToSend, tableName) is not { } pending || pending.GetKeyValue(key) is not { } entry)
        {
            return;
        }

        CurrentBatchCount--;
        // The value is back to what the local copy holds, so nothing is left for the next launch
        // to send.
        Saves.Save(key + IsSentKeySuffix, true);
        pending.SaveKeys.Remove(entry);
        // An empty table is removed, so a count above zero in _keysToSend means that a key is
        // waiting.
        if (pending.SaveKeys.Count == 0)
        {
            _keysToSend.Remove(pending);
        }
    }

    /// <summary>Only now are the values marked sent, unless a newer value waits: until the service has them, a quit leaves
    /// them to go next launch.</summary>
    private void UpdateSuccess(TableKey answer)
    {
        // Several batches of one table can be under way. If {A} and {B} were sent, an answer
        // naming B skips the first and settles the second.
        var sent = _sentKeys.Find(table => table.TableName == answer.TableName
            && answer.SaveKeys.TrueForAll(entry => table.ContainsKey(entry.KeyName)));
        if (sent is null)
        {
            return;
        }

        _sentKeys.Remove(sent);
        var newer = FindTable(_keysToSend, sent.TableName);
        // If 1 was sent and 2 has been queued since, the answer for 1 must not mark the key, or a
        // quit now would lose 2.
        foreach (var entry in sent.SaveKeys.Where(entry => newer?.ContainsKey(entry.KeyName) != true))
        {
            Saves.Save(entry.KeyName + IsSentKeySuffix, true);
        }

        _logger.Log($"Cloud save data successfully sent to server. Data sent was: {sent}");
    }

    private void UpdateError(CloudRequestError error)
    {
        // An error without a table, or for one already settled, has nothing to queue again.
        if (error.TableKeyUsed is not { } table || !_sentKeys.Contains(table))
        {
            return;
        }

        if (error.Result == HttpResult.ConnectionError || (IsProtocolOrData(error) && error.ResponseCode < 500))
        {
            if (IsTooLarge(error.ResponseCode))
            {
                Detolvo.LogError(DetolvoTag, "-CloudSaving- Update error. URI/Payload too long/large.");
                LogHttpError(error.ResponseCode, "update");
            }

            // The table leaves _sentKeys before its values are queued again, so a second error for
            // it is ignored.
            _sentKeys.Remove(table);
            var local = FindTable(_cloudKeys, table.TableName);
            foreach (var entry in table.SaveKeys)
            {
                // The local copy took the value at sending; forcing it keeps a save of that same value from withdrawing it.
                local?.GetKeyValue(entry.KeyName)?.ForceSend = true;
                AddUpdateRequest(entry.KeyName, entry.Value, table.TableName, entry, again: true);
            }
        }
        else if (IsProtocolOrData(error) && error.ResponseCode < 600)
        {
            // After a 5xx nothing is queued again in this run. The markers stay false, so the next
            // launch can still find these keys.
            Saves.Save(SendLocalDataOnLaunchKey, true);
            LogHttpError(error.ResponseCode, "update");
        }
    }

    private void UpdateLocalTable()
    {
        foreach (var entry in _cloudKeys.SelectMany(table => table.SaveKeys).Where(entry => !entry.IsWildcard))
        {
            // The key is registered as encrypted before its value is loaded below.
            if (entry.IsEncrypted && !Saves.ContainsEncryptedKey(entry.KeyName))
            {
                Saves.AddEncryptedKey(entry.KeyName);
            }

            // A key missing from the save store loads as a default such as 0. Undeclared records
            // this, so that a first save of 0 is still queued although it equals the local copy.
            entry.Undeclared = !Saves.ContainsKey(entry.KeyName);
            entry.Value = entry.Type switch
            {
                KeyValue.IntType => Text(Saves.Load(entry.KeyName, 0)),
                KeyValue.FloatType => Text(Saves.Load(entry.KeyName, 0f)),
                KeyValue.StringType => Saves.Load(entry.KeyName, ""),
                _ => entry.Value,
            };
        }
    }

    private void SendLastSessionChangedValues()
    {
        foreach (var table in _cloudKeys)
        {
            // A missing marker counts as sent, so only keys queued earlier and never confirmed are
            // taken. Their values come from the local table, so UpdateLocalTable has to run before
            // this.
            foreach (var entry in table.SaveKeys.Where(entry => !entry.IsWildcard && !Saves.Load(entry.KeyName + IsSentKeySuffix, true)))
            {
                entry.ForceSend = true;
                AddUpdateRequest(entry.KeyName, entry.Value, table.TableName, entry);
            }
        }
    }

    /// <summary>
    /// Restores learnt keys to the local tables. It has to run before UpdateLocalTable and
    /// SendLastSessionChangedValues, which visit only the keys that are already there.
    /// </summary>
    private void LoadWildcardKeys()
    {
        foreach (var (tableName, keys) in ReadWildcardList())
        {
            foreach (var table in _cloudKeys.Where(table => table.TableName == tableName))
            {
                foreach (var key in keys.Where(key => !table.ContainsKey(key)))
                {
                    // A saved key that no pattern of its table matches any longer is skipped.
                    if (table.GetWildcardKeyValue(key) is { } pattern)
                    {
                        table.SaveKeys.Add(new KeyValue(pattern) { KeyName = key, IsWildcard = false, ForceSend = false, Undeclared = false, CanBeUploaded = true });
                    }
                }
            }
        }
    }

    private void SaveWildcardKey(string tableName, KeyValue entry)
    {
        foreach (var table in _cloudKeys.Where(table => table.TableName == tableName && !table.ContainsKey(entry.KeyName)))
        {
            table.SaveKeys.Add(new KeyValue(entry) { IsWildcard = false });
        }

        var list = ReadWildcardList();
        if (list.FindIndex(item => item.Table == tableName) is >= 0 and var index)
        {
            // A key already on the list needs no new save. Otherwise, adding B to "Table*A" gives
            // "Table*A~B".
            if (list[index].Keys.Contains(entry.KeyName))
            {
                return;
            }

            list[index].Keys.Add(entry.KeyName);
        }
        else
        {
            list.Add((tableName, [entry.KeyName]));
        }

        Saves.Save(WildcardKeysSaveKey, string.Join(WildcardEntrySeparator,
            list.Select(item => item.Table + TableKey.WildcardCharacter + string.Join(WildcardKeySeparator, item.Keys))));
    }

    /// <summary>"Table*KeyA~KeyB|Other*KeyC"; an entry that does not split in two at the star is ignored.</summary>
    private static List<(string Table, List<string> Keys)> ReadWildcardList() =>
    [
        .. (Saves.Load(WildcardKeysSaveKey, "") ?? "").Split(WildcardEntrySeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(TableKey.WildcardCharacter))
            .Where(parts => parts.Length == 2)
            .Select(parts => (parts[0], parts[1].Split(WildcardKeySeparator).ToList())),
    ];
}
