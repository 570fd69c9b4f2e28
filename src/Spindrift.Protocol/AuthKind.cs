namespace Spindrift.Protocol;

public enum AuthKind
{
    /// <summary>Guest login by a device identifier.</summary>
    Device,

    /// <summary>Login or account link with a token of the sign-in service.</summary>
    Connect,

    /// <summary>A new account by user name and password.</summary>
    Register,

    /// <summary>Login by user name and password.</summary>
    Login,

    /// <summary>Take up an earlier session again after the connection came back.</summary>
    Resume,
}
