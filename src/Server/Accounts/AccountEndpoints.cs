/*
 * Maps the account routes onto AccountStore, which holds the users, and Sessions, which issues and
 * reads the tokens. The login and refresh handlers ask for the server key, since their caller has
 * no session to show yet; the account, link and logout handlers ask for a caller and act on that
 * caller's own id. After that check, a handler reads the JSON body if it needs one, calls the
 * store or the sessions and answers in JSON. Refusals are thrown as ApiError.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Glimmerdale.Server.Notifications;

namespace Glimmerdale.Server.Accounts;

/// <summary>Login by device or social token, session refresh and logout, the caller's own account and its device
/// links, and the health check.</summary>
internal static class AccountEndpoints
{
    public static void MapAccounts(this WebApplication app)
    {
        app.MapPost("/v2/account/authenticate/device", async (HttpContext context, AccountStore accounts, Sessions sessions) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            // A query without a username arrives as an empty string, not as null, so the store has
            // to treat empty as "none given".
            var (user, created) = accounts.AuthenticateDevice(body.Text("id"), context.Flag("create", true),
                context.Request.Query["username"].ToString());
            // If "vars" is present but not a JSON object, the cast gives null and the login goes
            // on without them.
            return Results.Json(sessions.Issue(user, created, body["vars"] as JsonObject));
        });

        app.MapPost("/v2/account/authenticate/facebook", async (HttpContext context, AccountStore accounts, Sessions sessions,
            NotificationCenter notifications, Secrets secrets, TimeProvider clock) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            // The identity is read from the token with the server's secret and the current time. A
            // null result ends the request here, before an account is looked up or created.
            var identity = SocialIdentity.Read(secrets.SocialSecret, body.Text("token"), clock.GetUtcNow())
                ?? throw ApiError.Unauthenticated("Could not authenticate the social access token.");
            var (user, created) = accounts.AuthenticateSocial(identity, context.Flag("create", true),
                context.Request.Query["username"].ToString(), context.Flag("sync", false));
            var session = sessions.Issue(user, created, body["vars"] as JsonObject);
            // The login id is taken by reading back the token just issued, so the session has to
            // be issued before the notice goes out.
            var loginId = sessions.Read((string)session["token"]!)!.LoginId;
            // The notice carries the new login's id, which tells this login apart from the user's
            // others. It is awaited, so the reply leaves after it completes.
            await notifications.SocialLoginElsewhereAsync(user.Id, loginId);
            return Results.Json(session);
        });

        app.MapPost("/v2/account/session/refresh", async (HttpContext context, AccountStore accounts, Sessions sessions) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            // The token in the body stands for the session here, so no caller is required.
            return Results.Json(sessions.Refresh(body.Text("token"), accounts));
        });

        app.MapPost("/v2/session/logout", async (HttpContext context, Sessions sessions) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            sessions.Logout(caller, body.Text("token"), body.Text("refresh_token"));
            return Results.Json(new JsonObject());
        });

        app.MapGet("/v2/account", (HttpContext context, AccountStore accounts) =>
        {
            var caller = context.RequireCaller();
            // A session can name a user the store no longer finds; that gives a not-found error
            // rather than an empty account.
            var user = accounts.Find(caller.UserId) ?? throw ApiError.NotFound("User account not found.");
            var (details, devices) = accounts.Details(user.Id);
            // An account without a social link reports an empty "facebook_id", not null. Each
            // device id is wrapped in an object, so ids a and b become [{"id":"a"},{"id":"b"}].
            return Results.Json(new JsonObject
            {
                ["user"] = new JsonObject
                {
                    ["id"] = user.Id,
                    ["username"] = user.Username,
                    ["display_name"] = user.DisplayName,
                    ["avatar_url"] = details.AvatarUrl,
                    ["lang_tag"] = details.LangTag,
                    ["location"] = details.Location,
                    ["timezone"] = details.Timezone,
                    ["facebook_id"] = user.FacebookId ?? "",
                    ["create_time"] = Times.Text(user.CreateTime),
                    ["update_time"] = Times.Text(user.UpdateTime),
                },
                ["devices"] = new JsonArray([.. devices.Select(id => (JsonNode)new JsonObject { ["id"] = id })]),
            });
        });

        app.MapPut("/v2/account", async (HttpContext context, AccountStore accounts) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            // An empty username, as a client sends for "leave it", changes nothing.
            var username = body.Text("username") is { Length: > 0 } name ? name : null;
            // Only the username has its empty value turned into null; the other fields go to the
            // store as they were read, so an empty display name arrives there as empty.
            accounts.Update(caller.UserId, new AccountChange(username, body.Text("display_name"), body.Text("avatar_url"),
                body.Text("lang_tag"), body.Text("location"), body.Text("timezone")));
            return Results.Json(new JsonObject());
        });

        app.MapPost("/v2/account/link/device", async (HttpContext context, AccountStore accounts) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            // The account comes from the session and the body supplies just the device id, so a
            // device is linked to the caller's own account.
            accounts.LinkDevice(caller.UserId, body.Text("id"));
            return Results.Json(new JsonObject());
        });

        // Needs neither key nor session and touches no store, so a reply shows that the server
        // answers requests and says nothing about its data.
        app.MapGet("/healthcheck", () => Results.Json(new JsonObject()));
    }
}
