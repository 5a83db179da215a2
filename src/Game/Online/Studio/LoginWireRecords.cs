/// <summary>The token record a login or store reply carries; the studio client holds it in memory only.</summary>
public class jwtToken
{
    public string? token;
    public long status;
    public long server_time;
}

/// <summary>Who logs in to the studio API: an id and a secret of one login kind ("fb" for the social network).</summary>
public class ProfileDuzData
{
    public string? auth_id;
    public string? auth_secret;
    public string? auth_app;
    public string? auth_provider;
}

/// <summary>The same login body as the older layer builds it.</summary>
public class ProfileRequestData
{
    public string? auth_id;
    public string? auth_secret;
    public string? auth_app;
    public string? auth_provider;
}

/// <summary>A social login's id and token, as the login chain names them.</summary>
public class logDataFB
{
    public string? fb_id;
    public string? fb_token;
}

/// <summary>A device login's id, token and app, with its secret.</summary>
public class loginDataOS
{
    public string? os_id;
    public string? os_token;
    public string? os_app;
    public string? auth_secret;
}
