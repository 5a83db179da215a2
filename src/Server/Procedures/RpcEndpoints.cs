using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;

namespace Glimmerdale.Server.Procedures;

/// <summary>Remote procedures over HTTP. Clients send the payload as a JSON string; a raw JSON body is taken too.</summary>
internal static class RpcEndpoints
{
    public static void MapRpc(this WebApplication app)
    {
        app.MapPost("/v2/rpc/{id}", async (HttpContext context, string id, ProcedureRunner procedures) =>
        {
            var caller = context.RequireCaller();
            var payload = Unwrap(await context.ReadTextAsync());
            return Results.Json(new JsonObject { ["id"] = id, ["payload"] = await procedures.RunAsync(caller, id, payload) });
        });

        app.MapGet("/v2/rpc/{id}", async (HttpContext context, string id, ProcedureRunner procedures) =>
        {
            var caller = context.RequireCaller();
            var payload = context.Request.Query["payload"].ToString();
            return Results.Json(new JsonObject { ["id"] = id, ["payload"] = await procedures.RunAsync(caller, id, payload) });
        });
    }

    private static string Unwrap(string body)
    {
        var trimmed = body.Trim();
        if (!trimmed.StartsWith('"'))
        {
            return trimmed;
        }

        try
        {
            return JsonSerializer.Deserialize<string>(trimmed) ?? "";
        }
        catch (JsonException)
        {
            throw ApiError.BadInput("Payload is not a valid JSON string.");
        }
    }
}
