using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The facade over the player's record on the backend: one operation per server event. A success callback gets
/// new records read from the answer in a fixed order; an error callback gets the backend's error text, and
/// without one an error takes the request sender's failure path. The facade keeps nothing.
/// </summary>
public static partial class UserDB
{
    private const string WalletMember = "UserResources";

    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    private static UserResources Wallet(EventResponse answer) =>
        Record(answer, WalletMember, WireContext.Default.UserResources);

    /// <summary>A member read by the wire's generated reader; an absent member reads as an empty object.</summary>
    private static T Record<T>(EventResponse answer, string name, JsonTypeInfo<T> reader) =>
        Wire.Read(answer.ScriptData?[name], reader);

    private static T Record<T>(EventResponse answer, string name, Func<string?, T> read) =>
        read(ExtensionDBData.GetJson(answer.ScriptData, name));

    /// <summary>An object whose members each hold one record, in member order; empty when absent.</summary>
    private static List<T> Records<T>(EventResponse answer, string name, Func<string?, T> read) =>
        answer.ScriptData is { } data ? new RecordReader(data).RecordList(name, read) : [];

    private static double Number(EventResponse answer, string name) => JsonValues.Number(answer.ScriptData?[name]);

    private static bool Has(EventResponse answer, string name) => answer.ScriptData?.ContainsKey(name) == true;

    private static double ServerTime(EventResponse answer) => Math.Truncate(Number(answer, "ServerTime"));

    private static void Ignore(EventResponse answer) { }

    private static JsonObject Document(Func<RequestObject, RequestObject> build) => build(new RequestObject()).Json;

    private static string Path(UserResourcesKey resource) => WalletMember + "." + resource;
}
