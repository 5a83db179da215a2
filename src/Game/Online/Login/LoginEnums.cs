namespace Ornica.Services.Data;

/// <summary>What a login provider does when its turn comes: log in, or attach its identity to the profile.</summary>
public enum TypeProviderLogin
{
    LOGIN = 0,
    STORE = 1,
    UPDATE = 2,
}

public enum InitProviderStatus
{
    Nope = 0,
    Successed = 1,
    Failed = 2,
}

/// <summary>How a run of the login queue ended: nothing ran, a provider validated, or every one failed.</summary>
public enum LoginStatus
{
    Nope = 0,
    Successed = 1,
    Failed = 2,
}
