/*
 * Confirms the user with the service before anything is uploaded. ValidateUser checks the
 * conditions, keeps the callbacks and sends one request at a time; later callers join the one
 * under way. ValidateSuccess sorts the answer: a usable identifier goes to AcceptIdentifier, which
 * starts a read or a sync, while a bad one goes to ValidateError. That method retries, waits for
 * the connection or gives up until the next launch. TakeValidationCallbacks hands over the waiting
 * callbacks and clears them.
 */
using Tolvo.Core;
using Tolvo.Telemetry;
using Tolvo.UserData;

namespace Tolvo.Cloud;

/// <summary>Validation: the accounts service confirms the user, or gives a new device its public identifier.</summary>
public sealed partial class CloudSaving
{
    /// <summary>
    /// The limit is inclusive: an answer of 128 characters can pass IsIdentifier, one of 129 is
    /// treated as a data error.
    /// </summary>
    private const int MaxIdentifierLength = 128;
    private const string NotAnIdentifier = "The answer is not a user identifier";

    private void ValidateUser(Action? validateSuccess, Action? validateFailure)
    {
        _logger.Log("Attempting to validate user...");
        // A scheduled retry is dropped, because this call takes its place.
        _validationAttempt.Drop();
        // This also ends the round trip of SendChangedValues: as a success callback it finds the
        // user still not validated, calls here again and stops.
        if (_validationInProgress && _validationGaveNoId)
        {
            // The service gave this device no identifier in this run, so no answer is coming for these callbacks.
            validateFailure?.Invoke();
            return;
        }

        if (_validationInProgress)
        {
            _logger.Log("Validate user in progress. Appending callbacks...");
            (_onValidateSuccess, _onValidateFailure) = (_onValidateSuccess + validateSuccess, _onValidateFailure + validateFailure);
            return;
        }

        // CanValidate is also false for a user who is already validated, so validateFailure runs
        // then too. Callers should check _isUserValidated first, as SendChangedValues does.
        if (!CanValidate())
        {
            LogWhyNotValidated();
            validateFailure?.Invoke();
            return;
        }

        // The flag and the callbacks are set before the request goes out, so that its answer finds
        // them in place.
        _validationInProgress = true;
        (_onValidateSuccess, _onValidateFailure) = (validateSuccess, validateFailure);
        CloudRequest.Validate(TargetUrl, PublicId, PrivateId, _configuration!.AccountTable, _configuration.DistributeNewIDs,
            ValidateSuccess, ValidateError);
    }

    /// <summary>Without an address nothing is sent at all: the shipped game names none.</summary>
    private bool CanValidate() =>
        !_isUserValidated && _configurationFileReceived && !TolvoUserData.IsInstanceNull && !CloudUserData.IsInstanceNull
        && !_validationInProgress && _configuration is { Enabled: true } && TargetUrl.Length > 0 && PrivateId.Length > 0
        && (PublicId.Length > 0 || Saves.Load(CloudSavingActiveSaveKey, false));

    /// <summary>
    /// Repeats the conditions of CanValidate one by one, so a condition added there needs a line
    /// here. The instance checks come before the identifiers are read, because this runs precisely
    /// when something may not have loaded.
    /// </summary>
    private void LogWhyNotValidated()
    {
        _logger.Log("Unable to validate user due to one of the following being false.");
        _logger.Log($"User is not validated: {!_isUserValidated}");
        _logger.Log($"Configuration file has been received from the server: {_configurationFileReceived}");
        _logger.Log($"Tolvo user data has finished loading: {!TolvoUserData.IsInstanceNull}");
        _logger.Log($"Cloud user data has finished loading: {!CloudUserData.IsInstanceNull}");
        _logger.Log($"Validation is not in-progress: {!_validationInProgress}");
        _logger.Log($"Configuration instance is not null: {_configuration is not null}");
        if (_configuration is not null)
        {
            _logger.Log($"CloudSaving configuration is enabled: {_configuration.Enabled}");
            _logger.Log($"Accounts service address is not empty: {TargetUrl.Length > 0}");
        }

        _logger.Log($"Private ID is not null/empty: {!TolvoUserData.IsInstanceNull && PrivateId.Length > 0}");
        _logger.Log(!CloudUserData.IsInstanceNull && PublicId.Length > 0
            ? "Public ID is not null/empty: true"
            : $"No Public ID found and SaveManager key \"{CloudSavingActiveSaveKey}\" (if cloud saving is active) is: " +
                Saves.Load(CloudSavingActiveSaveKey, false));
    }

    /// <summary>Answers a validation: an answer offline, not an identifier or empty goes no further.</summary>
    private void ValidateSuccess(string answer)
    {
        if (!_isInternetReachable)
        {
            // With the device offline, ValidateError takes its first branch and asks for a new
            // validation when the connection returns.
            ValidateError(new CloudRequestError(UnreachableInternet, HttpResult.ConnectionError, -1, null));
            return;
        }

        // An empty answer passes this test on purpose, since it has a meaning of its own below.
        if (answer.Length > 0 && !IsIdentifier(answer))
        {
            // A network's sign-in page or a broken answer would otherwise replace the identifier of the child's record.
            ValidateError(new CloudRequestError(NotAnIdentifier, HttpResult.DataProcessingError, 200, null));
            return;
        }

        if (answer.Length == 0)
        {
            // Stays in progress: without an identifier there is nothing more to ask the service for in this run.
            _validationGaveNoId = true;
            _logger.Log("Validate user success but empty string received from the server. This could indicate " +
                "CloudSaving.DistributeNewIDs is false in the configuration file and this device has no pre-existing public ID.");
            // Success is reported although _isUserValidated stays false, so a callback must not
            // take the call as proof of a validated user.
            TakeValidationCallbacks().Success?.Invoke();
            return;
        }

        AcceptIdentifier(answer);
    }

    /// <summary>
    /// Takes the service's identifier for this child: a new one is kept and asks for a sync; a known one reads the
    /// record first if it has not been read in this run.
    /// </summary>
    private void AcceptIdentifier(string answer)
    {
        _logger.Log("Validate user success");
        (_validationInProgress, _isUserValidated) = (false, true);
        // The comparison has to come before SavePublicId, which stores the answer as the public
        // identifier.
        var isNew = answer != PublicId;
        var privateId = SecretText.Mask(PrivateId);
        if (isNew)
        {
            Saves.Save(ForceSyncRequestedSaveKey, true);
            CloudUserData.Instance.SavePublicId(answer);
            Detolvo.Log(DetolvoTag, "-CloudSaving- User ID is new: " + answer + " Matching private ID is: " + privateId);
            // A new identifier has no record to fetch, so the read counts as done and the sync
            // below sends the local data.
            Saves.Save(ReadHasOccurredSaveKey, true);
        }
        else
        {
            Detolvo.Log(DetolvoTag, "-CloudSaving- User ID is NOT new: " + answer + " Matching private ID is: " + privateId);
            // The read starts before the callbacks run. A SendChangedValues among them then finds
            // _readingData set and does not upload ahead of the read.
            if (!IsReadComplete)
            {
                ReadCloudData();
                TakeValidationCallbacks().Success?.Invoke();
                return;
            }
        }

        if (Saves.Load(ForceSyncRequestedSaveKey, false))
        {
            TolvoTelemetry.LogEvent(TelemetryReadCancelled, null);
            // The request is cleared before the sync starts, so it is acted on once.
            Saves.Save(ForceSyncRequestedSaveKey, false);
            // A new user sends the keys saved on this device. A known user sends local values for
            // the keys that the service already holds.
            ForceSyncLocalData(sendExistingLocalData: isNew, sendExistingRemoteData: !isNew);
        }

        // The callbacks come last, so a SendChangedValues among them can upload what the sync has
        // queued by then.
        TakeValidationCallbacks().Success?.Invoke();
    }

    /// <summary>An identifier is one short word of visible characters; a page, a document or a message is not.</summary>
    private static bool IsIdentifier(string answer) => answer.Length <= MaxIdentifierLength
        && answer.All(character => character is > ' ' and < '\x7f' and not ('<' or '>' or '{' or '}' or '[' or ']' or '"'));

    private void ValidateError(CloudRequestError error)
    {
        // Must be cleared before a retry, or ValidateUser would only append to a request that has
        // already ended.
        _validationInProgress = false;
        _logger.Log("Validate user error occurred. Error message: " + error.ErrorMessage + ".");
        _logger.Log($"Has result: {error.Result}.");
        _logger.Log($"HTTP error code: {error.ResponseCode}.");
        _logger.Log($"Tolvo Internet is reachable: {_isInternetReachable}");
        // The callbacks are taken once, up front. A branch that retries passes both on, and one
        // that gives up calls only the failure.
        var (success, failure) = TakeValidationCallbacks();
        if (error.Result == HttpResult.ConnectionError && !_isInternetReachable)
        {
            // The failure is reported at once, and the later validation does not carry these
            // callbacks.
            _validateUserOnInternetReturn = true;
            failure?.Invoke();
        }
        else if (error.Result == HttpResult.ConnectionError)
        {
            RetryValidation(success, failure, "Re-attempting to validate user in {0} seconds...");
        }
        else if (IsProtocolOrData(error) && error.ResponseCode < 500)
        {
            if (IsTooLarge(error.ResponseCode))
            {
                Detolvo.LogError(DetolvoTag, "-CloudSaving- Validation user error. URI/Payload too long/large.");
                LogHttpError(error.ResponseCode, "validation");
            }

            // Codes below 500 are retried, even the too large ones logged above. A 404 therefore
            // tries again, while a 503 waits for the next launch.
            RetryValidation(success, failure, "Due to HTTP error 400 series re-attempting to validate user in {0} seconds...");
        }
        else if (IsProtocolOrData(error) && error.ResponseCode < 600)
        {
            Saves.Save(SendLocalDataOnLaunchKey, true);
            LogHttpError(error.ResponseCode, "validation");
            _logger.Log("Unable to re-attempt validate user due HTTP error 500 series. Attempt to validate will occur again " +
                "next app launch.");
            failure?.Invoke();
        }
        else if (IsProtocolOrData(error))
        {
            failure?.Invoke();
        }
    }

    private void RetryValidation(Action? success, Action? failure, string message)
    {
        // The lambda holds both callbacks until the retry runs, so neither is called in the
        // meantime. When no further attempt is granted, the failure is called below.
        if (_validationAttempt.TrySchedule(() => ValidateUser(success, failure)))
        {
            _logger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, _validationAttempt.Delay));
            return;
        }

        _logger.Log("Unable to re-attempt validate user due to timeout. Attempt again next app launch.");
        failure?.Invoke();
    }

    private (Action? Success, Action? Failure) TakeValidationCallbacks()
    {
        // The fields are cleared before the caller invokes anything, so a callback that starts
        // another validation does not have its own callbacks wiped.
        var callbacks = (_onValidateSuccess, _onValidateFailure);
        (_onValidateSuccess, _onValidateFailure) = (null, null);
        return callbacks;
    }
}
