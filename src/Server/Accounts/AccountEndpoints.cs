using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;
using Glimmerdale.Server.Notifications;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Accounts;

/// <summary>Login by device or social token, session refresh, and the caller's own account.</summary>
internal static class AccountEndpoints
{
    public static void MapAccounts(this WebApplication app)
    {
        app.MapPost("/v2/account/authenticate/device", async (HttpContext context, AccountStore accounts, Sessions sessions) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            var (user, created) = accounts.AuthenticateDevice(body.Text("id"), context.Flag("create", true),
                context.Request.Query["username"].ToString());
            return Results.Json(sessions.Issue(user, created, body["vars"] as JsonObject));
        });

        app.MapPost("/v2/account/authenticate/facebook", async (HttpContext context, AccountStore accounts, Sessions sessions,
            NotificationCenter notifications, IOptions<ServerSettings> settings, TimeProvider clock) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            var identity = SocialIdentity.Read(settings.Value.SocialSecret, body.Text("token"), clock.GetUtcNow())
                ?? throw ApiError.Unauthenticated("Could not authenticate the social access token.");
            var (user, created) = accounts.AuthenticateSocial(identity, context.Flag("create", true),
                context.Request.Query["username"].ToString(), context.Flag("sync", false));
            var session = sessions.Issue(user, created, body["vars"] as JsonObject);
            var loginId = sessions.Read((string)session["token"]!)!.LoginId;
            await notifications.SocialLoginElsewhereAsync(user.Id, loginId);
            return Results.Json(session);
        });

        app.MapPost("/v2/account/session/refresh", async (HttpContext context, AccountStore accounts, Sessions sessions) =>
        {
            context.RequireServerKey();
            var body = await context.ReadObjectAsync();
            return Results.Json(sessions.Refresh(body.Text("token"), accounts));
        });

        app.MapGet("/v2/account", (HttpContext context, AccountStore accounts) =>
        {
            var caller = context.RequireCaller();
            var user = accounts.Find(caller.UserId) ?? throw ApiError.NotFound("User account not found.");
            return Results.Json(new JsonObject
            {
                ["user"] = new JsonObject
                {
                    ["id"] = user.Id,
                    ["username"] = user.Username,
                    ["display_name"] = user.DisplayName,
                    ["facebook_id"] = user.FacebookId ?? "",
                    ["create_time"] = Times.Text(user.CreateTime),
                    ["update_time"] = Times.Text(user.UpdateTime),
                },
            });
        });
    }
}
