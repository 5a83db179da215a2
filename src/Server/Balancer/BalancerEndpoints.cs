using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Balancer;

/// <summary>Tells the game which game server serves its project: this one, on the port it was asked on, unless the
/// settings name another.</summary>
internal static class BalancerEndpoints
{
    private const string Region = "local";
    private const string LoopbackHost = "127.0.0.1";
    private static readonly string[] Targets = ["dev", "prod"];

    public static void MapBalancer(this WebApplication app)
    {
        app.MapGet("/ping", () => "ok");

        app.MapGet("/get-server/{target}/{project}", (HttpContext context, string target, string project, IOptions<ServerSettings> settings) =>
        {
            var refusal = Refusal(target, project, settings.Value);
            return refusal is null
                ? Results.Json(new JsonObject { ["server"] = Named(context, settings.Value), ["error"] = "" })
                : Results.Json(new JsonObject { ["error"] = refusal }, statusCode: StatusCodes.Status404NotFound);
        });

        app.MapGet("/get-servers/{target}/{project}", (HttpContext context, string target, string project, IOptions<ServerSettings> settings) =>
        {
            var refusal = Refusal(target, project, settings.Value);
            return refusal is null
                ? Results.Json(new JsonObject { ["error"] = "", ["servers"] = new JsonArray(Named(context, settings.Value)) })
                : Results.Json(new JsonObject { ["error"] = refusal, ["servers"] = new JsonArray() }, statusCode: StatusCodes.Status404NotFound);
        });
    }

    private static string? Refusal(string target, string project, ServerSettings settings)
    {
        if (!Targets.Contains(target))
        {
            return "Unknown target: expected dev or prod.";
        }

        return settings.Projects.Contains(project) ? null : "Unknown project.";
    }

    private static JsonObject Named(HttpContext context, ServerSettings settings) => new()
    {
        ["region"] = Region,
        ["url"] = string.IsNullOrWhiteSpace(settings.GameServerHost) ? LoopbackHost : settings.GameServerHost,
        ["port"] = settings.GameServerPort > 0 ? settings.GameServerPort : context.Connection.LocalPort,
    };
}
