/*
 * Turns the many request forms into one event key with attributes and sends them all through
 * SendGenericRequest, which starts the slow-answer timer and passes the result to HandleAnswer.
 * That method calls the caller's success or error callback, and whatever is thrown on the way goes
 * to Fail, which either resends or closes the connection. The player's id, the availability flag
 * and the list of timers are shared with the connection handling, which clears the id and stops
 * the timers on close. An empty id therefore blocks sending until a login sets it again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Engine;
using Spindrift.Game.Services;
using Spindrift.Platform.Backend;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The request sender: every named event goes out here with the player's id, is timed for the slow-answer
/// overlay, is sent again while the backend reports a long-running script, and closes the connection when an
/// error has nobody to handle it.
/// </summary>
public sealed partial class GamesparksPlugin
{
    private const string LongRunningScript = "Long running script";
    /// <summary>
    /// Looked for in the failure's message, which for an unhandled backend error is the whole error
    /// document.
    /// </summary>
    private const string WrongVersionMark = "WRONGVERSION";

    public void SendRequest(string scriptName, Action<EventResponse> logSuccess, Action<string>? logError) =>
        Send(scriptName, Own(), logSuccess, logError);

    public void SendRequest(
        string scriptName,
        int intValue,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("intValue", intValue), logSuccess, logError);

    public void SendRequest(
        string scriptName,
        int intValue1,
        int intValue2,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("intValue1", intValue1).With("intValue2", intValue2), logSuccess, logError);

    public void SendRequest(
        string scriptName,
        string target,
        int intValue,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("target", target).With("intValue", intValue), logSuccess, logError);

    public void SendRequest(
        string scriptName,
        string target,
        int intValue1,
        int intValue2,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) =>
        Send(
            scriptName,
            Own().With("target", target).With("intValue1", intValue1).With("intValue2", intValue2),
            logSuccess,
            logError
        );

    public void SendStrToDB(
        string scriptName,
        string key,
        string value,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("key", key).With("value", value), logSuccess, logError);

    /// <summary>The value goes out as a whole number, halves to the even neighbour.</summary>
    public void SendNumToDB(
        string scriptName,
        string key,
        double value,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("key", key).With("value", WholeNumber(value)), logSuccess, logError);

    public void SendJsonTODB(
        string scriptName,
        JsonObject json,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, Own().With("json", json), logSuccess, logError);

    /// <summary>
    /// The given user id takes the place of the player's own; if it is empty, the connection closes
    /// as it does for an empty own id.
    /// </summary>
    public void SendJsonTODB(
        string userId,
        string scriptName,
        JsonObject json,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, new RequestAttributes().With("id", userId).With("json", json), logSuccess, logError);

    /// <summary>
    /// A typed event: the request goes out as the "json" attribute (or member by member beside "id", as the
    /// event places it), and the answer's script data is read into
    /// the event's answer record (an answer without script data reads as an empty object). A read that fails
    /// takes the failure path, as any answer the success callback cannot take.
    /// </summary>
    public void Send<TRequest, TAnswer>(
        WireEvent<TRequest, TAnswer> wire,
        TRequest request,
        Action<TAnswer> success,
        Action<string>? error
    ) => Send(wire, request, Own(), success, error);

    /// <summary>A typed event that reads another player, named by <paramref name="userId"/>.</summary>
    public void Send<TRequest, TAnswer>(
        string userId,
        WireEvent<TRequest, TAnswer> wire,
        TRequest request,
        Action<TAnswer> success,
        Action<string>? error
    ) => Send(wire, request, new RequestAttributes().With("id", userId), success, error);

    private void Send<TRequest, TAnswer>(
        WireEvent<TRequest, TAnswer> wire,
        TRequest request,
        RequestAttributes sender,
        Action<TAnswer> success,
        Action<string>? error
    )
    {
        // A request that serializes to null, an array or a plain value throws here, to the caller,
        // before anything is sent; the error callback does not hear of it.
        var json =
            JsonSerializer.SerializeToNode(request, wire.Request) as JsonObject
            ?? throw new ArgumentException($"{typeof(TRequest).Name} is not written as an object", nameof(request));
        // The two "Alone" placements start from empty attributes and so drop the id. Json sends id
        // and "json", JsonAlone only "json", AttributesAlone only the members, and the remaining
        // case the id beside the members.
        var attributes = wire.Placement is RequestPlacement.JsonAlone or RequestPlacement.AttributesAlone
            ? new RequestAttributes()
            : sender;
        if (wire.Placement is RequestPlacement.Json or RequestPlacement.JsonAlone)
            attributes.With("json", json);
        else
            foreach (var (name, value) in json.ToList())
            {
                // A JSON node can have only one parent, so it is detached before it joins the
                // attributes. The loop runs over a copied list because removing members would
                // break an enumeration of the object itself.
                json.Remove(name);
                attributes.With(name, value!);
            }
        // The answer is read inside the success callback, which HandleAnswer runs in its try
        // block. An unreadable answer thus ends in Fail and closes the connection, without calling
        // the error callback.
        Send(wire.Key, attributes, answer => success(Read(answer, wire.Answer)), error);
    }

    /// <summary>A typed event that carries nothing but the player's id.</summary>
    public void Send<TAnswer>(WireQuery<TAnswer> wire, Action<TAnswer> success, Action<string>? error) =>
        SendRequest(wire.Key, answer => success(Read(answer, wire.Answer)), error);

    /// <summary>
    /// Members of the wrong shape throw from the deserializer, and a null result is turned into an
    /// exception too, so a success callback never receives null from here.
    /// </summary>
    private static TAnswer Read<TAnswer>(EventResponse answer, JsonTypeInfo<TAnswer> reader) =>
        (answer.ScriptData ?? new JsonObject()).Deserialize(reader)
        ?? throw new FormatException($"The answer is no {typeof(TAnswer).Name}.");

    public void GetFromDB(string scriptName, string key, Action<EventResponse> logSuccess, Action<string>? logError) =>
        Send(scriptName, Own().With("key", key), logSuccess, logError);

    public void GetFromDB(
        string userId,
        string scriptName,
        string key,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, new RequestAttributes().With("id", userId).With("key", key), logSuccess, logError);

    /// <summary>
    /// Carries no "id" at all, which is different from an empty one: the empty-id check lets it
    /// pass, so it can go out before a login.
    /// </summary>
    public void GetRawFromDB(string scriptName, Action<EventResponse> logSuccess, Action<string>? logError) =>
        Send(scriptName, new RequestAttributes(), logSuccess, logError);

    public void GetRawFromDB(
        string scriptName,
        string id,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, new RequestAttributes().With("id", id), logSuccess, logError);

    public void GetRawFromDB(
        string scriptName,
        JsonObject json,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, new RequestAttributes().With("json", json), logSuccess, logError);

    public void GetRawFromDB(
        string scriptName,
        IEnumerable<string> ids,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, new RequestAttributes().With("strList", ids), logSuccess, logError);

    /// <summary>Named attributes without the player's id.</summary>
    public void GetRawFromDB(
        string scriptName,
        RequestAttributes attributes,
        Action<EventResponse> logSuccess,
        Action<string>? logError
    ) => Send(scriptName, attributes, logSuccess, logError);

    /// <summary>The one sender. A request whose "id" is empty is never sent: the connection closes instead.</summary>
    public void SendGenericRequest(
        EventRequestData request,
        Action<EventResponse> success,
        Action<string>? error,
        int tries
    )
    {
        // True for the player's own requests before a login and after a close, when the stored id
        // is empty. Neither callback runs in this case.
        if (request.HasEmptyId)
        {
            Host.Log.Info("backend", request.ToJsonText());
            Host.Log.Warn("backend", "Player was disconnected: Empty id.");
            CloseConnection(false, CloseType.UNKNOWN);
            return;
        }
        // Replaces the timer of an earlier request, so the wait counts from the latest send. The
        // new timer starts before the send, so an answer that came during the call would still
        // find it and stop it.
        StopRequestTimers();
        _requestRoutines.Add(StartRoutine(RequestTimer()));
        Transport.SendEvent(
            request.EventKey,
            request.Attributes,
            TimeSpan.FromMilliseconds(timeoutLimit),
            result => HandleAnswer(request, result, success, error, tries)
        );
    }

    private void Send(
        string scriptName,
        RequestAttributes attributes,
        Action<EventResponse> success,
        Action<string>? error
    ) => SendGenericRequest(new EventRequestData(scriptName, attributes.Json), success, error, tries: 1);

    /// <summary>
    /// The id is read when the request is built; a resend keeps that id even if another player has
    /// logged in since.
    /// </summary>
    private RequestAttributes Own() => new RequestAttributes().With("id", _userId);

    private void HandleAnswer(
        EventRequestData request,
        EventResult result,
        Action<EventResponse> success,
        Action<string>? error,
        int tries
    )
    {
        // The callbacks run inside the try as well, so an exception in the caller's own code is
        // treated as a failed request.
        try
        {
            if (result.Error is { } errorText)
            {
                // Without an error callback the error becomes an exception, and this is what
                // brings it to Fail and its resend. With a callback, the error goes to the caller
                // at once, long-running script or not.
                if (error is null)
                    throw new BackendErrorException(errorText);
                StopRequestTimers();
                Overlay.DismissOverlay();
                error(errorText);
                return;
            }
            // A success that arrives after the connection closed is dropped, since the game is
            // restarting; errors are handled above this check and are still reported.
            if (!_available)
                return;
            // Timers are not tied to a request, so any answer that gets this far ends the current
            // wait.
            StopRequestTimers();
            Overlay.DismissOverlay();
            success(EventResponse.FromText(result.ScriptData));
        }
        catch (Exception failure)
        {
            Fail(request, result, failure, success, error, tries);
        }
    }

    private void Fail(
        EventRequestData request,
        EventResult result,
        Exception failure,
        Action<EventResponse> success,
        Action<string>? error,
        int tries
    )
    {
        // Counting starts at 1, so triesLimit is the total number of sends: with a limit of 3, the
        // sends carry 1, 2 and 3, and a failure of the third falls through to the close. The
        // resend is immediate. A success callback that throws is not repeated, because its result
        // holds no error text.
        if (tries < triesLimit && IsLongRunningScript(result.Error))
        {
            SendGenericRequest(request, success, error, tries + 1);
            return;
        }
        var text = request.ToJsonText() + " : " + failure;
        AnalyticsPlugin.LogError("ERROR", text);
        Host.Log.Warn("backend", text);
        var wrongVersion = failure.Message.Contains(WrongVersionMark, StringComparison.Ordinal);
        // Closing does nothing when the connection is already closed, so several requests failing
        // together bring up one popup.
        CloseConnection(false, wrongVersion ? CloseType.WrongVersion : CloseType.UNKNOWN);
    }

    /// <summary>
    /// Needs an object whose "message" is a string containing the phrase in exactly this case; a
    /// missing message or one of another kind gives false.
    /// </summary>
    private static bool IsLongRunningScript(string? error)
    {
        if (error is null || JsonNode.Parse(error) is not JsonObject document)
            return false;
        return document["message"]?.GetValueKind() == System.Text.Json.JsonValueKind.String
            && document["message"]!.GetValue<string>().Contains(LongRunningScript, StringComparison.Ordinal);
    }

    /// <summary>Only the newest request is timed: after five whole seconds without an answer, the overlay shows.</summary>
    private IEnumerable<Wait> RequestTimer()
    {
        var started = Host.Clock.UtcNow;
        // The cast cuts off fractions, so 4.9 seconds count as 4 and the wait goes on; the overlay
        // appears on the first frame at or past the limit.
        while ((int)(Host.Clock.UtcNow - started).TotalSeconds < connectingTimer)
            yield return Wait.Frame;
        Overlay.ShowOverlay();
    }

    /// <summary>
    /// Leaves the overlay as it is, so one already showing stays up during a resend until an answer
    /// or a close dismisses it.
    /// </summary>
    private void StopRequestTimers()
    {
        foreach (var routine in _requestRoutines)
            routine.Stop();
        _requestRoutines.Clear();
    }

    /// <summary>
    /// Rounds 2.5 to 2 and 3.5 to 4. The upper bound is 2^63, one more than the largest long, and
    /// is refused; -2^63 fits exactly and is accepted. NaN and infinities throw as well, and the
    /// exception reaches the caller before a request is made.
    /// </summary>
    internal static long WholeNumber(double value)
    {
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (!double.IsFinite(rounded) || rounded >= 9.2233720368547758E18 || rounded < -9.2233720368547758E18)
            throw new ArgumentOutOfRangeException(nameof(value), value, "A number field must fit a 64-bit integer.");
        return (long)rounded;
    }
}
