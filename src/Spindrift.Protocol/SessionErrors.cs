namespace Spindrift.Protocol;

/// <summary>The error documents of a refused resume: why the session cannot be taken up again.</summary>
public static class SessionErrors
{
    /// <summary>A newer login of the same player replaced the session.</summary>
    public const string Ended = """{"session":"ENDED"}""";

    /// <summary>The server does not know the session: it was restarted since, or the session logged out.</summary>
    public const string Unknown = """{"session":"UNKNOWN"}""";
}
